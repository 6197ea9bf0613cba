namespace NumberIsles;

/// <summary>A big boss: keeps its template's look, hurts the hero on the "hit" of its attack, hands over no weapon.</summary>
public sealed class BigBossData : LevelOpponent
{
    public BigBossAnim BigBossAnim = null!;

    protected override SkeletonAnimation? Body => BigBossAnim.anim;
    protected override string StrikeEvent => "hit";
    protected override string? WeaponReward => null;

    protected override void PlayIdle() => BigBossAnim.ChangeAnimationState(0, EBigBossState.idle, true, 1f);
    protected override void PlayAttack() => BigBossAnim.ChangeAnimationState(0, EBigBossState.attack, false, 1f);
    protected override void PlayGetHit() => BigBossAnim.ChangeAnimationState(0, EBigBossState.get_hit, false, 1f);
    protected override void PlayDie() => BigBossAnim.ChangeAnimationState(0, EBigBossState.die, false, 1f);
}
