namespace NumberIsles;

/// <summary>The hero's eight looks by its number: body skin and the weapon it starts a level with.</summary>
public static class HeroTier
{
    private static readonly float[] Above = { float.NegativeInfinity, 10f, 100f, 300f, 500f, 700f, 1000f, 1500f };

    /// <summary>1 to 8: the last row whose lower bound the number is strictly above (tier 1 for everything else).</summary>
    public static int Of(float number)
    {
        int tier = 1;
        for (int i = 1; i < Above.Length; i++)
            if (number > Above[i]) tier = i + 1;
        return tier;
    }

    public static string Body(int tier) => "character/1." + tier;

    public static string StartWeapon(int tier) => tier == 1 ? "weapon/1" : "weapon/1." + tier;

    /// <summary>From tier 6 on the hero keeps its own weapon rather than the beaten opponent's.</summary>
    public static bool HasOwnWeapon(int tier) => tier >= 6;
}
