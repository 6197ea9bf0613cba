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

    /// <summary>Whether track 0 has completed its entry; null when it holds none.</summary>
    public static bool? Track0Done(SkeletonAnimation? anim)
    {
        var entry = anim == null ? null : anim.state.GetCurrent(0);
        return entry?.isComplete;
    }
}
