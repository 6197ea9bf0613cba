/*
 * Dresses a level mob and supplies what LevelOpponent needs to run its fight, much as a boss does,
 * except that the weapon it wears is also the one the hero receives when it dies.
 */
namespace NumberIsles;

/// <summary>The level mob: shows its number, takes the hero's blows and dies, or strikes the hero down.</summary>
public sealed class EnemyData : LevelOpponent
{
    public EnemyAnim EnemyAnim = null!;
    public Bridge.EnemyType Type;
    public Bridge.EnemyWeapon WType;
    public string mob1Skin = "character/2.1";
    public string BotWeapon = "weapon/1";
    public int BotInt;

    public void SetEnemySkin(Bridge.EnemyType enemyType, Bridge.EnemyWeapon enemyWeapon)
    {
        Type = enemyType;
        var anim = EnemyAnim.anim;
        var mixed = new Skin("MixSkin");
        if (enemyType == Bridge.EnemyType.Mob1)
        {
            SkinMixer.Add(anim?.skeletonData, mixed, mob1Skin);
            BotInt = 1;
        }
        WType = enemyWeapon;
        // SkinName returns null outside 0 to 19, and BotWeapon then keeps its earlier value. Value
        // 7 gives 7 / 5 + 1 = 2 and 7 % 5 + 1 = 3, so "weapon/2.3".
        BotWeapon = EnemyWeapons.SkinName(enemyWeapon) ?? BotWeapon;
        SkinMixer.Add(anim?.skeletonData, mixed, BotWeapon);
        SkeletonAccess.Wear(anim, mixed);
    }

    protected override SkeletonAnimation? Body => EnemyAnim.anim;
    protected override string StrikeEvent => "final";
    protected override string? WeaponReward => BotWeapon;

    protected override void PlayIdle() => EnemyAnim.ChangeAnimationState(0, EEnemyState.idle, true, 1f);
    protected override void PlayAttack() => EnemyAnim.ChangeAnimationState(0, EEnemyState.attack, false, 1f);
    protected override void PlayGetHit() => EnemyAnim.ChangeAnimationState(0, EEnemyState.get_hit, false, 1f);
    protected override void PlayDie() => EnemyAnim.ChangeAnimationState(0, EEnemyState.die, false, 1f);

    /// <summary>
    /// Replaces the base version without calling it, so "Lose" has to be played here as well.
    /// </summary>
    protected override void OnAttackFinished()
    {
        AudioManager.instance?.Play("Dead");
        AudioManager.instance?.Play("Lose");
    }
}
