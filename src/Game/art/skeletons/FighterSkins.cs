namespace NumberIsles;

/// <summary>Skin names of the fighter skeleton that scene data and level code refer to.</summary>
public static class FighterSkins
{
    /// <summary>Body skin of the level mob.</summary>
    public const string mob1Skin = "mob/1";
    public const string boss1Skin = "boss/1";
    public const string boss2Skin = "boss/2";
    public const string boss3Skin = "boss/3";

    /// <summary>Body ranks of each "character/" colour variant (1 is the hero's series).</summary>
    public const int CharacterRanks = Looks.Ranks;
    public const int CharacterVariants = Looks.Variants;

    public static string Character(int variant, int rank) => $"character/{variant}.{rank}";

    /// <summary>Every weapon skin: "weapon/1", "weapon/1.1" … "weapon/1.8", then groups 2–4 with ranks 1–5.</summary>
    public static IReadOnlyList<string> Weapons { get; } = BuildWeaponNames();

    private static string[] BuildWeaponNames()
    {
        var names = new List<string> { "weapon/1" };
        for (int r = 1; r <= 8; r++) names.Add($"weapon/1.{r}");
        for (int g = 2; g <= 4; g++)
            for (int r = 1; r <= 5; r++) names.Add($"weapon/{g}.{r}");
        return names.ToArray();
    }
}
