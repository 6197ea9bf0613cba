namespace NumberIsles;

/// <summary>States of a big boss's animation; idle comes first here.</summary>
public enum EBigBossState
{
    idle = 0,
    attack = 1,
    die = 2,
    get_hit = 3,
}
