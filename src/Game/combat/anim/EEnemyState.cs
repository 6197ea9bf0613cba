namespace NumberIsles;

/// <summary>States of a mob's or endless enemy's animation.</summary>
public enum EEnemyState
{
    run = 0,
    idle = 1,
    lose = 2,
    attack = 3,
    die = 4,
    get_hit = 5,
    win = 6,
    die3 = 7,
}
