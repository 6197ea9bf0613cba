namespace NumberIsles;

/// <summary>What an exhaustive search over tile orders found for one level.</summary>
/// <param name="index">The level's index in the catalogue.</param>
/// <param name="winningOrders">Orders of taps that win every fight.</param>
/// <param name="allOrders">Every order of taps the boards allow.</param>
/// <param name="bestNumber">The hero's highest number after the last fight, or null when no order wins.</param>
/// <param name="idleTiles">Offered tiles (bridge, place on its board) that no winning order taps: bait, or spares.</param>
public sealed record LevelVerdict(int index, UInt128 winningOrders, UInt128 allOrders, float? bestNumber, IReadOnlyList<(int bridge, int tile)> idleTiles)
{
    public bool winnable => winningOrders > 0;
    public bool losable => winningOrders < allOrders;
    public double winShare => allOrders == 0 ? 0 : (double)winningOrders / (double)allOrders;
}
