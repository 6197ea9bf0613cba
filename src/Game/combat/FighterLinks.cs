/*
 * Gives opponents null-tolerant access to the hero and to their skeleton's animation events.
 */
namespace NumberIsles;

/// <summary>What the level's opponents share: finding the hero and listening to their own skeleton.</summary>
internal static class FighterLinks
{
    public static PlayerController? Hero()
    {
        var gc = GameController.Instance;
        return gc != null && gc.Player ? gc.Player.GetComponent<PlayerController>() : null;
    }

    /// <summary>
    /// Returns the state it attached to, which the caller keeps for Unsubscribe; null means nothing
    /// was attached.
    /// </summary>
    public static AnimationState? Subscribe(SkeletonAnimation? anim, Action<TrackEntry> complete, Action<TrackEntry, AnimationEvent> evt)
    {
        var state = SkeletonAccess.State(anim);
        if (state == null) return null;
        state.Complete += complete;
        state.Event += evt;
        return state;
    }

    /// <summary>
    /// Needs the same handlers that were attached; clearing the reference makes a second call do
    /// nothing.
    /// </summary>
    public static void Unsubscribe(ref AnimationState? state, Action<TrackEntry> complete, Action<TrackEntry, AnimationEvent> evt)
    {
        if (state == null) return;
        state.Complete -= complete;
        state.Event -= evt;
        state = null;
    }

    public static bool Track0Is(SkeletonAnimation? anim, string name) => SkeletonAccess.State(anim)?.GetCurrent(0)?.animation.name == name;
}
