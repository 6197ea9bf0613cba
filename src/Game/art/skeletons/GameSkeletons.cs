namespace NumberIsles;

/// <summary>The game's skeleton data, each built once on first use. World size: a map cell is one unit.</summary>
public static class GameSkeletons
{
    private static readonly Lazy<SkeletonData> _fighter = new(FighterSkeleton.Build);
    private static readonly Lazy<SkeletonData> _big1 = new(() => BigBossSkeletons.Build(1));
    private static readonly Lazy<SkeletonData> _big2 = new(() => BigBossSkeletons.Build(2));
    private static readonly Lazy<SkeletonData> _big3 = new(() => BigBossSkeletons.Build(3));
    private static readonly Lazy<SkeletonData> _boat = new(BoatSkeleton.Build);
    private static readonly Lazy<SkeletonData> _reward = new(RewardPreviewSkeleton.Build);

    /// <summary>Hero, mob, bosses and endless enemies; they differ by skin.</summary>
    public static SkeletonData Fighter => _fighter.Value;
    public static SkeletonData BigBoss1 => _big1.Value;
    public static SkeletonData BigBoss2 => _big2.Value;
    public static SkeletonData BigBoss3 => _big3.Value;
    /// <summary>The figure on its boat (menu and win screens).</summary>
    public static SkeletonData Boat => _boat.Value;
    /// <summary>The figure of the endless reward popup.</summary>
    public static SkeletonData RewardPreview => _reward.Value;

    /// <summary>Every skeleton, for tools that show them all.</summary>
    public static IReadOnlyList<SkeletonData> All => new[] { Fighter, BigBoss1, BigBoss2, BigBoss3, Boat, RewardPreview };

    /// <summary>Idle animations of the boat figure and the reward preview, for their scenes' animation lists.</summary>
    public static readonly string[] FigureIdles = { "idle", "idle2", "idle3" };
}
