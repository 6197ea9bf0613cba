/*
 * Draws the boat as three separate vector pictures, hull, sail and waves, which BoatSkeleton
 * places on their own slots so they can move apart. Each call makes a new Drawing, and shapes
 * added later lie over earlier ones. Coordinates are pixels with y growing downwards.
 */
namespace NumberIsles;

/// <summary>The little sailing boat the hero rides on the menu and win screens.</summary>
internal static class BoatArt
{
    public static Drawing Hull()
    {
        var d = new Drawing("boat/hull", 300, 110);
        var hull = new PathData().MoveTo(8, 24).QuadTo(150, 40, 292, 14).QuadTo(280, 70, 236, 96).QuadTo(150, 108, 64, 96).QuadTo(24, 72, 8, 24).Close();
        d.Path(hull, Ink.Solid(Palette.Wood, 6));
        // Each plank line sits 16 lower and is shorter at both ends, following the narrowing hull:
        // the last runs from (38, 78) to (256, 70).
        for (int i = 0; i < 3; i++)
            d.Path(new PathData().MoveTo(22 + i * 8, 46 + i * 16).QuadTo(150, 58 + i * 16, 280 - i * 12, 38 + i * 16), Ink.Stroke(Palette.WoodDark, 3.5f));
        // This curve and the next repeat the hull's top edge, so change all three together.
        d.Path(new PathData().MoveTo(8, 24).QuadTo(150, 40, 292, 14), Ink.Stroke(Palette.WoodLight, 10));
        d.Path(new PathData().MoveTo(8, 24).QuadTo(150, 40, 292, 14), Ink.Stroke(Palette.Outline, 3));
        d.Circle(232, 54, 12, Ink.Solid(Palette.Cream, 4));
        d.Circle(232, 54, 5, Paint.Fill(Palette.Blue));
        d.Path(Shapes.Star(90, 66, 11, 4.5f), Ink.Solid(Palette.Gold, 3));
        return d;
    }

    public static Drawing Sail()
    {
        var d = new Drawing("boat/sail", 200, 250);
        // The mast's foot is centred at (41, 246), the point BoatSkeleton uses to place the sail.
        d.Rect(36, 10, 10, 236, Ink.Solid(Palette.WoodDark, 4.5f), 4);
        var sail = new PathData().MoveTo(48, 28).QuadTo(150, 60, 178, 170).QuadTo(110, 178, 48, 190).Close();
        d.Path(sail, Ink.Solid(Palette.Cream, 5));
        d.Path(new PathData().MoveTo(56, 80).QuadTo(120, 96, 150, 150), Ink.Stroke(Palette.Red.WithAlpha(0.8f), 12));
        d.Path(PathData.Polygon(Ink.V(46, 8), Ink.V(86, 18), Ink.V(46, 30)), Ink.Solid(Palette.Red, 3.5f));
        return d;
    }

    /// <summary>A band of waves, repeating every 60 pixels.</summary>
    public static Drawing Waves()
    {
        var d = new Drawing("boat/waves", 480, 60);
        var p = new PathData().MoveTo(0, 20);
        // Each pass adds a crest and a trough, 30 wide each, and ends at y 20 where the next
        // begins; eight passes reach 480, the full width.
        for (int i = 0; i < 8; i++) p.QuadTo(i * 60 + 15, 4, i * 60 + 30, 20).QuadTo(i * 60 + 45, 36, i * 60 + 60, 20);
        p.LineTo(480, 60).LineTo(0, 60).Close();
        d.Path(p, new Paint { fill = Palette.Water, stroke = Palette.WaterDeep, strokeWidth = 5 });
        for (int i = 0; i < 8; i++) d.Path(new PathData().MoveTo(i * 60 + 8, 16).QuadTo(i * 60 + 15, 10, i * 60 + 24, 13), Ink.Stroke(Palette.White.WithAlpha(0.8f), 4));
        return d;
    }
}
