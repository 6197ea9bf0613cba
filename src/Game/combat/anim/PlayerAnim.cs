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

    public void NextAnimationState(EPlayerState newState, bool isLoop)
        => StartCoroutine(FighterAnimator.WaitForTrack0(anim, () => ChangeAnimationState(0, newState, isLoop, 1f)));

    public void ChangeSkin(string skinName) => FighterAnimator.ChangeSkin(anim, skinName);
}
