/*
 * Draws the pickup looks, each on a 160 × 160 canvas with a faint ground ellipse at y = 146 and
 * the object painted over it. GameSprites registers the entries of Names and later hands the same
 * string to Build, so a new look needs both a name in the array and a branch in the switch. Later
 * shapes cover earlier ones, which makes the drawing order part of each picture.
 */
namespace NumberIsles;

/// <summary>Looks of the endless arena's bonus pickup; each shows the multiplier over it.</summary>
internal static class PickupArt
{
    public static readonly string[] Names = { "pickup_gem", "pickup_chest", "pickup_potion", "pickup_star" };

    public static Drawing Build(string name) => name switch
    {
        "pickup_gem" => Gem(),
        "pickup_chest" => Chest(),
        "pickup_potion" => Potion(),
        "pickup_star" => StarCoin(),
        _ => throw new ArgumentException($"No pickup look named '{name}'.", nameof(name)),
    };

    private static Drawing Gem()
    {
        var d = new Drawing("pickup_gem", 160, 160);
        d.Ellipse(80, 146, 50, 10, Paint.Fill(Palette.Outline.WithAlpha(0.25f)));
        d.Path(PathData.Polygon(new(40, 50), new(120, 50), new(146, 76), new(80, 140), new(14, 76)), Paint.FillStroke(Color.Hex("#4FD1FF"), Palette.Outline, 6));
        d.Path(PathData.Polygon(new(40, 50), new(120, 50), new(146, 76), new(14, 76)), Paint.Fill(Color.Hex("#A9EBFF")));
        d.Path(new PathData().MoveTo(14, 76).LineTo(146, 76).MoveTo(56, 76).LineTo(80, 140).LineTo(104, 76), Paint.Stroke(Palette.Outline.WithAlpha(0.5f), 3));
        d.Path(Shapes.Star(118, 40, 14, 4, 4), Paint.Fill(Palette.White));
        return d;
    }

    private static Drawing Chest()
    {
        var d = new Drawing("pickup_chest", 160, 160);
        d.Ellipse(80, 146, 60, 10, Paint.Fill(Palette.Outline.WithAlpha(0.25f)));
        d.Rect(16, 70, 128, 70, Paint.FillStroke(Palette.Wood, Palette.Outline, 6), 10);
        d.Path(new PathData().MoveTo(16, 74).QuadTo(16, 26, 80, 26).QuadTo(144, 26, 144, 74).Close(), Paint.FillStroke(Palette.WoodLight, Palette.Outline, 6));
        // The band from y = 68 to 80 hides the seam where the lid, ending at 74, overlaps the
        // body, starting at 70.
        d.Rect(16, 68, 128, 12, Paint.FillStroke(Palette.Gold, Palette.Outline, 4));
        d.Rect(66, 62, 28, 34, Paint.FillStroke(Palette.Gold, Palette.Outline, 4), 6);
        d.Circle(80, 78, 5, Paint.Fill(Palette.Outline));
        return d;
    }

    private static Drawing Potion()
    {
        var d = new Drawing("pickup_potion", 160, 160);
        d.Ellipse(80, 146, 44, 9, Paint.Fill(Palette.Outline.WithAlpha(0.25f)));
        d.Rect(62, 14, 36, 34, Paint.FillStroke(Palette.Cream, Palette.Outline, 5), 6);
        d.Rect(58, 10, 44, 14, Paint.FillStroke(Palette.Wood, Palette.Outline, 4), 5);
        // The bulb's top edge is at 96 - 50 = 46, so drawing it after the neck, which ends at 48,
        // closes the joint.
        d.Circle(80, 96, 50, Paint.FillStroke(Palette.Purple, Palette.Outline, 6));
        d.Path(new PathData().MoveTo(34, 92).QuadTo(80, 76, 126, 92).QuadTo(124, 140, 80, 144).QuadTo(36, 140, 34, 92).Close(), Paint.Fill(Color.Hex("#FF6FD8")));
        d.Ellipse(62, 80, 10, 16, Paint.Fill(Palette.White.WithAlpha(0.6f)));
        return d;
    }

    private static Drawing StarCoin()
    {
        var d = new Drawing("pickup_star", 160, 160);
        d.Ellipse(80, 146, 50, 10, Paint.Fill(Palette.Outline.WithAlpha(0.25f)));
        d.Circle(80, 76, 64, Paint.FillStroke(Palette.Gold, Palette.Outline, 6));
        d.Circle(80, 76, 50, Paint.Stroke(Palette.GoldDark, 5));
        // Centred 2 below the coin's centre because a five-pointed star of radius 38 reaches 38 up
        // but only about 31 down.
        d.Path(Shapes.Star(80, 78, 38, 17), Paint.FillStroke(Palette.White, Palette.GoldDark, 3));
        return d;
    }
}
