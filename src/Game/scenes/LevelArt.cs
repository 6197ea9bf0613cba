namespace NumberIsles;

/// <summary>The skeletons the level scene dresses its fighters and figures with.</summary>
internal static class LevelArt
{
    public static SkeletonData? Fighter => null;
    public static SkeletonData? BigBoss1 => null;
    public static SkeletonData? BigBoss2 => null;
    public static SkeletonData? BigBoss3 => null;
    public static SkeletonData? Boat => null;
}
