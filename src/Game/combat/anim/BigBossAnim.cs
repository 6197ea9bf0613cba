namespace NumberIsles;

/// <summary>The bigboss's animation state machine. Requesting the current state again replays its animation from the start.</summary>
public class BigBossAnim : Behaviour
{
    public EBigBossState CurrentState = EBigBossState.idle;
    public SkeletonAnimation? anim;

    public void ChangeAnimationState(int strackId, EBigBossState newState, bool loop, float timeScale)
    {
        CurrentState = newState;
        FighterAnimator.Play(anim, strackId, BigBossState.GetAnimationName(newState), loop, timeScale);
    }

    public void NextAnimationState(EBigBossState newState, bool isLoop)
        => StartCoroutine(FighterAnimator.WaitForTrack0(anim, () => ChangeAnimationState(0, newState, isLoop, 1f)));

    public void ChangeSkin(string skinName) => FighterAnimator.ChangeSkin(anim, skinName);
}
