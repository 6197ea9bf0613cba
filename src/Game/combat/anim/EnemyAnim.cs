namespace NumberIsles;

/// <summary>The enemy's animation state machine. Requesting the current state again replays its animation from the start.</summary>
public class EnemyAnim : Behaviour
{
    public EEnemyState CurrentState = EEnemyState.idle;
    public SkeletonAnimation? anim;

    public void ChangeAnimationState(int strackId, EEnemyState newState, bool loop, float timeScale)
    {
        CurrentState = newState;
        FighterAnimator.Play(anim, strackId, EnemyState.GetAnimationName(newState), loop, timeScale);
    }

    public void NextAnimationState(EEnemyState newState, bool isLoop)
        => StartCoroutine(FighterAnimator.WaitForTrack0(anim, () => ChangeAnimationState(0, newState, isLoop, 1f)));

    public void ChangeSkin(string skinName) => FighterAnimator.ChangeSkin(anim, skinName);
}
