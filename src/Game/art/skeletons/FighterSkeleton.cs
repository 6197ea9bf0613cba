namespace NumberIsles;

/// <summary>The one skeleton every fighter of the game wears: hero, mob, bosses and endless enemies differ by skin.</summary>
internal static class FighterSkeleton
{
    public static SkeletonData Build()
    {
        var data = new SkeletonData("Fighter");
        var rig = FighterRig.Build(data, null);
        FighterBodySkins.Defaults(rig, data.defaultSkin);
        FighterBodySkins.AddAll(rig);
        FighterAnimations.AddAll(data);
        data.referenceBounds = (new Vector2(FighterRig.U(-100), FighterRig.U(-10)), new Vector2(FighterRig.U(100), FighterRig.U(230)));
        return data;
    }
}
