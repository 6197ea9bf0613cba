namespace NumberIsles;

/// <summary>Reaches a figure's skeleton and animation state only when it has art; a figure without data has neither.</summary>
internal static class SkeletonAccess
{
    public static AnimationState? State(SkeletonAnimation? a) => a != null && a.skeletonData != null ? a.state : null;

    public static AnimationState? State(SkeletonGraphic? g) => g != null && g.skeletonData != null ? g.state : null;

    public static void Wear(SkeletonAnimation? a, Skin skin)
    {
        if (a != null && a.skeletonData != null) SkinMixer.Wear(a.skeleton, skin);
    }

    public static void Wear(SkeletonGraphic? g, Skin skin)
    {
        if (g != null && g.skeletonData != null) SkinMixer.Wear(g.skeleton, skin);
    }
}
