namespace NumberIsles.Engine;

/// <summary>Resumes after the given seconds of game time (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>Game seconds to wait.</summary>
    public float seconds { get; } = seconds;
}
