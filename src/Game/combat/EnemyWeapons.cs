namespace NumberIsles;

/// <summary>The weapon skin each mob weapon value wears.</summary>
public static class EnemyWeapons
{
    public static string? SkinName(Bridge.EnemyWeapon weapon)
    {
        int v = (int)weapon;
        if (v < 0 || v > 19) return null;
        if (v == 0) return "weapon/1";
        return "weapon/" + (v / 5 + 1) + "." + (v % 5 + 1);
    }
}
