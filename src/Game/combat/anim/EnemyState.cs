namespace NumberIsles;

/// <summary>Animation names of the mob's states; anything outside the table plays "idle".</summary>
public static class EnemyState
{
    private static readonly string[] Names = { "run", "idle", "lose", "attack", "die", "get hit", "win", "die3" };

    public static string GetAnimationName(EEnemyState e) => (uint)e < (uint)Names.Length ? Names[(int)e] : "idle";
}
