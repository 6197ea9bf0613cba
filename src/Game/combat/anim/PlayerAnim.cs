using System.Collections;

namespace NumberIsles;

/// <summary>The hero's animation state machine. A request for the state it is already in is ignored, whatever the track.</summary>
public class PlayerAnim : Behaviour
{
    public EPlayerState CurrentState = EPlayerState.idle;
    public SkeletonAnimation? anim;

    // The machine begins in a state it would refuse to be asked for again, so it shows that state itself;
    // otherwise the hero would stand frozen in its setup pose until its first walk.
    protected override void Start()
    {
        if (anim != null && anim.state.GetCurrent(0) == null)
            FighterAnimator.Play(anim, 0, PlayerState.GetAnimationName(CurrentState), true, 1f);
    }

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
