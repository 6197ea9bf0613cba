/*
 * Dresses a level boss and supplies what LevelOpponent needs to run its fight. SetEnemySkin merges
 * a body and a weapon into one skin and puts it on the skeleton. The overrides name the skeleton,
 * the strike event and the animations, and the base class calls on them as the fight goes on.
 */
namespace NumberIsles;

/// <summary>The level boss of the three boss types: dressed in its type's body and a weapon of that series.</summary>
public sealed class BossData : LevelOpponent
{
    public BossAnim BossAnim = null!;
    public Bridge.EnemyType Type;
    public Bridge.EnemyWeapon WType;
    public string boss1Skin = "character/3.1", boss2Skin = "character/3.2", boss3Skin = "character/3.3";
    public int BotInt;

    public void SetEnemySkin(Bridge.EnemyType enemyType, Bridge.EnemyWeapon enemyWeapon)
    {
        Type = enemyType;
        var anim = BossAnim.anim;
        var data = anim?.skeletonData;
        var mixed = new Skin("MixSkin");
        switch (enemyType)
        {
            case Bridge.EnemyType.Boss1: SkinMixer.Add(data, mixed, boss1Skin); BotInt = 1; break;
            case Bridge.EnemyType.Boss2: SkinMixer.Add(data, mixed, boss2Skin); BotInt = 2; break;
            case Bridge.EnemyType.Boss3: SkinMixer.Add(data, mixed, boss3Skin); BotInt = 3; break;
        }
        WType = enemyWeapon;
        int w = (int)enemyWeapon;
        // BotInt selects the weapon series, so the switch has to run first: Boss2 with weapon
        // value 3 wears "weapon/2.4". A value outside 0 to 4 adds no weapon to the body.
        if (w >= 0 && w <= 4) SkinMixer.Add(data, mixed, "weapon/" + BotInt + "." + (w + 1));
        SkeletonAccess.Wear(anim, mixed);
    }

    protected override SkeletonAnimation? Body => BossAnim.anim;
    protected override string StrikeEvent => "final";
    protected override string? WeaponReward => "weapon/3.3";

    protected override void PlayIdle() => BossAnim.ChangeAnimationState(0, EBossState.idle, true, 1f);
    protected override void PlayAttack() => BossAnim.ChangeAnimationState(0, EBossState.attack, false, 1f);
    protected override void PlayGetHit() => BossAnim.ChangeAnimationState(0, EBossState.get_hit, false, 1f);
    protected override void PlayDie() => BossAnim.ChangeAnimationState(0, EBossState.die, false, 1f);
}
