namespace NumberIsles;

/// <summary>The skeletons the level scene dresses its fighters and figures with.</summary>
internal static class LevelArt
{
    public static SkeletonData? Fighter => GameSkeletons.Fighter;
    public static SkeletonData? BigBoss1 => GameSkeletons.BigBoss1;
    public static SkeletonData? BigBoss2 => GameSkeletons.BigBoss2;
    public static SkeletonData? BigBoss3 => GameSkeletons.BigBoss3;
    public static SkeletonData? Boat => GameSkeletons.Boat;
}
