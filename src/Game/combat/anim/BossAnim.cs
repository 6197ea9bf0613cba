namespace NumberIsles;

/// <summary>The boss's animation state machine. Requesting the current state again replays its animation from the start.</summary>
public class BossAnim : Behaviour
{
    public EBossState CurrentState = EBossState.idle;
    public SkeletonAnimation? anim;

    public void ChangeAnimationState(int strackId, EBossState newState, bool loop, float timeScale)
    {
        CurrentState = newState;
        FighterAnimator.Play(anim, strackId, BossState.GetAnimationName(newState), loop, timeScale);
    }

    public void NextAnimationState(EBossState newState, bool isLoop)
        => StartCoroutine(FighterAnimator.WaitForTrack0(anim, () => ChangeAnimationState(0, newState, isLoop, 1f)));

    public void ChangeSkin(string skinName) => FighterAnimator.ChangeSkin(anim, skinName);
}
