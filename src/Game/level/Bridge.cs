namespace NumberIsles;

/// <summary>One bridge of a level: its length, the tiles offered for it and the enemy at its far end.</summary>
[Serializable]
public sealed class Bridge
{
    public enum EnemyType { Mob1 = 0, Boss1 = 1, Boss2 = 2, Boss3 = 3, Big1 = 4, Big2 = 5, Big3 = 6 }

    public enum EnemyWeapon
    {
        Weapon1, Weapon2, Weapon3, Weapon4, Weapon5, Weapon6, Weapon7, Weapon8, Weapon9, Weapon10,
        Weapon11, Weapon12, Weapon13, Weapon14, Weapon15, Weapon16, Weapon17, Weapon18, Weapon19, Weapon20,
    }

    public int bridgeLength;
    public List<Math> MathList = new();
    public int EnemyScore;
    public EnemyType enemyType;
    public EnemyWeapon enemyWeapon;
}
