using System.Collections;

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

    public void NextAnimationState(EBigBossState newState, bool isLoop) => StartCoroutine(CheckAnimationDone(newState, isLoop));

    private IEnumerator CheckAnimationDone(EBigBossState newState, bool isLoop)
    {
        var wait = new WaitForSeconds(0.5f);
        // Nothing on track 0 at all: there is nothing to wait for.
        while (FighterAnimator.Track0Done(anim) is bool done)
        {
            if (done) { ChangeAnimationState(0, newState, isLoop, 1f); yield break; }
            yield return wait;
        }
    }

    public void ChangeSkin(string skinName) => FighterAnimator.ChangeSkin(anim, skinName);
}
