namespace NumberIsles;

/// <summary>Animation names of the boss's states; anything outside the table plays "idle".</summary>
public static class BossState
{
    private static readonly string[] Names = { "run", "idle", "lose", "attack", "die", "get hit", "win" };

    public static string GetAnimationName(EBossState e) => (uint)e < (uint)Names.Length ? Names[(int)e] : "idle";
}
