namespace NumberIsles;

/// <summary>Animation names of the big boss's states; the table starts at 1, so 0 and anything outside play "idle".</summary>
public static class BigBossState
{
    private static readonly string[] Names = { "attack", "die", "get hit" };

    public static string GetAnimationName(EBigBossState e)
    {
        uint i = (uint)e - 1u;
        return i < (uint)Names.Length ? Names[i] : "idle";
    }
}
