namespace NumberIsles;

/// <summary>States of a boss's animation.</summary>
public enum EBossState
{
    run = 0,
    idle = 1,
    lose = 2,
    attack = 3,
    die = 4,
    get_hit = 5,
    win = 6,
}
