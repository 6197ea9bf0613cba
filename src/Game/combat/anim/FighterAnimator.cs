using System.Collections;

namespace NumberIsles;

/// <summary>What the four fighter state machines share: playing a name on a track, waiting for track 0, changing skin.</summary>
internal static class FighterAnimator
{
    public static void Play(SkeletonAnimation? anim, int track, string animationName, bool loop, float timeScale)
    {
        if (anim == null) { Debug.LogError($"No skeleton to play '{animationName}' on."); return; }
        anim.state.SetAnimation(track, animationName, loop);
        anim.state.timeScale = timeScale;
    }

    public static void ChangeSkin(SkeletonAnimation? anim, string skinName)
    {
        if (anim == null) { Debug.LogError($"No skeleton to wear skin '{skinName}'."); return; }
        var skeleton = anim.skeleton;
        if (!skeleton.SetSkin(skinName)) return;
        skeleton.SetSlotsToSetupPose();
        anim.ApplyPose();
    }

    /// <summary>Checks track 0 now and every half second; runs <paramref name="change"/> once it has completed.</summary>
    public static IEnumerator WaitForTrack0(SkeletonAnimation? anim, Action change)
    {
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            // Nothing on track 0 at all: there is nothing to wait for.
            var entry = anim == null ? null : anim.state.GetCurrent(0);
            if (entry == null) yield break;
            if (entry.isComplete) { change(); yield break; }
            yield return wait;
        }
    }
}
