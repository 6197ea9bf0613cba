namespace NumberIsles;

/// <summary>States of the hero's animation; each plays the animation named in <see cref="PlayerState"/>.</summary>
public enum EPlayerState
{
    run = 0,
    idle = 1,
    lose = 2,
    attack = 3,
    die = 4,
    get_hit = 5,
    win = 6,
    combo1 = 7,
    combo2 = 8,
    combo3 = 9,
    atk_run = 10,
    Laugh = 11,
    endless_runattack = 12,
}
