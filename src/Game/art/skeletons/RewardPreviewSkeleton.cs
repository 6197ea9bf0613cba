/*
 * Builds a fighter rig with an extra stand slot, puts the stand in the default skin, then adds the
 * hero's skins without colour variants or foes.
 */
namespace NumberIsles;

/// <summary>The figure shown in the endless reward popup: a glowing stand ("default") and the hero's looks and weapons.</summary>
internal static class RewardPreviewSkeleton
{
    public static SkeletonData Build()
    {
        var data = new SkeletonData("RewardPreview");
        var rig = FighterRig.Build(data, null, behind: d => d.AddSlot("stand", "body", "stand"));
        rig.Place(data.defaultSkin, "stand", "stand", Stand(), 110, 150);
        FighterBodySkins.Defaults(rig, data.defaultSkin);
        FighterBodySkins.AddAll(rig, variants: false, foes: false);
        // These three names are the ones listed in GameSkeletons.FigureIdles, so rename them in
        // both places.
        FighterAnimations.Idle(data, "idle");
        FighterAnimations.Wave(data, "idle2");
        FighterAnimations.Cheer(data, "idle3");
        data.referenceBounds = (new Vector2(FighterRig.U(-115), FighterRig.U(-30)), new Vector2(FighterRig.U(115), FighterRig.U(240)));
        return data;
    }

    /// <summary>
    /// The glow fades to clear at its rim; the dark base is followed by a smaller, higher top,
    /// which leaves a visible edge. Build places the drawing by the point 110, 150 on that top.
    /// </summary>
    private static Drawing Stand()
    {
        var d = new Drawing("reward/stand", 220, 180);
        d.Ellipse(110, 90, 105, 88, Paint.Radial(Palette.Gold.WithAlpha(0.55f), Palette.Gold.WithAlpha(0f), new(110, 90), 105));
        d.Ellipse(110, 152, 80, 20, Ink.Solid(Palette.PurpleDark, 5));
        d.Ellipse(110, 146, 72, 15, Paint.Fill(Palette.Purple));
        d.Ellipse(92, 142, 26, 5, Ink.Shine(0.5f));
        return d;
    }
}
