using System.Collections;

namespace NumberIsles;

/// <summary>The hero's animation state machine. A request for the state it is already in is ignored, whatever the track.</summary>
public class PlayerAnim : Behaviour
{
    public EPlayerState CurrentState = EPlayerState.idle;
    public SkeletonAnimation? anim;

    public void ChangeAnimationState(int strackId, EPlayerState newState, bool loop, float timeScale)
    {
        if (newState == CurrentState) return;
        CurrentState = newState;
        FighterAnimator.Play(anim, strackId, PlayerState.GetAnimationName(newState), loop, timeScale);
    }

    public void NextAnimationState(EPlayerState newState, bool isLoop) => StartCoroutine(CheckAnimationDone(newState, isLoop));

    private IEnumerator CheckAnimationDone(EPlayerState newState, bool isLoop)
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
