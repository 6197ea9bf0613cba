namespace NumberIsles;

/// <summary>Animation names of the hero's states; anything outside the table plays "idle".</summary>
public static class PlayerState
{
    private static readonly string[] Names =
    {
        "run", "idle", "lose", "attack", "die", "get hit", "win", "combo1", "combo2", "combo 3", "0.attack", "idle", "0.run",
    };

    public static string GetAnimationName(EPlayerState e) => (uint)e < (uint)Names.Length ? Names[(int)e] : "idle";
}
