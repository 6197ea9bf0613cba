/*
 * Draws the ground tiles, hero, palm and cloud from vector shapes, for ShowcaseScene.Build to
 * place in the scene. Each method fills a new Drawing from back to front, so that later shapes
 * cover earlier ones, and then turns it into a Sprite. Colours come from Palette or from hex
 * values written in place. Sky is not used in a picture here: the scene takes it as the camera's
 * background.
 */
namespace NumberIsles.Tools.Showcase;

/// <summary>The few pictures the showcase needs that the game's art does not have.</summary>
internal static class ShowcaseArt
{
    public static readonly Color Sky = Color.Hex("#8EE3F5");
    private static readonly Color Water = Palette.Water;
    private static readonly Color WaterLight = Palette.WaterLight;
    private static readonly Color Grass = Palette.Grass;
    private static readonly Color GrassLight = Palette.GrassLight;
    private static readonly Color Sand = Palette.Sand;
    private static readonly Color Outline = Palette.Outline;

    public static Sprite WaterTile(int variant)
    {
        var d = new Drawing("showcase_water_" + variant, 100, 100);
        d.Rect(0, 0, 100, 100, Paint.Fill(Water));
        var wave = Paint.Stroke(WaterLight.WithAlpha(0.8f), 4f);
        // The variant shifts the wave: 0 gives (0, 0), 1 gives (30, 15) and 2 gives (0, 30).
        // Unshifted it spans x 15 to 47, so the largest shift ends at 77, inside the tile.
        float ox = variant % 2 == 0 ? 0 : 30, oy = variant % 3 * 15;
        d.Path(new PathData().MoveTo(15 + ox, 30 + oy).QuadTo(23 + ox, 22 + oy, 31 + ox, 30 + oy).QuadTo(39 + ox, 38 + oy, 47 + ox, 30 + oy), wave);
        return Sprite.FromDrawing(d, 100f);
    }

    public static Sprite GrassTile(bool sandy)
    {
        var d = new Drawing(sandy ? "showcase_sand" : "showcase_grass", 100, 100);
        d.Rect(0, 0, 100, 100, Paint.Fill(sandy ? Sand : Grass));
        if (!sandy)
        {
            d.Circle(28, 34, 6, Paint.Fill(GrassLight));
            d.Circle(70, 68, 5, Paint.Fill(GrassLight));
        }
        else d.Circle(60, 40, 4, Paint.Fill(Color.Hex("#DDB25C")));
        return Sprite.FromDrawing(d, 100f);
    }

    public static Sprite Hero()
    {
        var d = new Drawing("showcase_hero", 120, 140);
        d.Ellipse(60, 128, 40, 10, Paint.Fill(Outline.WithAlpha(0.3f)) with { blur = 4 });
        d.Circle(60, 72, 48, Paint.Linear(Color.Hex("#FF8A5C"), Color.Hex("#E04E39"), new(60, 24), new(60, 120)).WithStroke(Outline, 6));
        d.Circle(44, 64, 9, Paint.Fill(Color.white));
        d.Circle(78, 64, 9, Paint.Fill(Color.white));
        d.Circle(46, 66, 4.5f, Paint.Fill(Outline));
        d.Circle(80, 66, 4.5f, Paint.Fill(Outline));
        d.Path(new PathData().MoveTo(46, 92).QuadTo(61, 104, 76, 92), Paint.Stroke(Outline, 5));
        d.Ellipse(40, 44, 12, 7, Paint.Fill(Color.white.WithAlpha(0.45f)));
        // Drawing y grows downwards. 0.12 of the height 140 is about 17 from the lower edge, close
        // to the body's bottom, so the hero's position marks where he stands.
        return Sprite.FromDrawing(d, 100f, new Vector2(0.5f, 0.12f));
    }

    public static Sprite Palm()
    {
        var d = new Drawing("showcase_palm", 140, 200);
        d.Ellipse(70, 190, 36, 9, Paint.Fill(Outline.WithAlpha(0.25f)) with { blur = 3 });
        d.Path(new PathData().MoveTo(62, 190).QuadTo(60, 120, 78, 70).LineTo(88, 74).QuadTo(74, 124, 78, 190).Close(),
            Paint.FillStroke(Color.Hex("#B9814A"), Outline, 4));
        var leaf = Paint.FillStroke(Color.Hex("#3FB34F"), Outline, 4);
        d.Path(new PathData().MoveTo(82, 70).QuadTo(40, 30, 8, 62).QuadTo(44, 52, 82, 70).Close(), leaf);
        d.Path(new PathData().MoveTo(82, 70).QuadTo(120, 26, 136, 66).QuadTo(104, 50, 82, 70).Close(), leaf);
        d.Path(new PathData().MoveTo(82, 70).QuadTo(72, 10, 104, 6).QuadTo(86, 36, 82, 70).Close(), leaf);
        d.Circle(78, 76, 7, Paint.FillStroke(Color.Hex("#8C5427"), Outline, 3));
        // 0.05 of the height 200 is 10, which matches the trunk's foot at y 190.
        return Sprite.FromDrawing(d, 100f, new Vector2(0.5f, 0.05f));
    }

    public static Sprite Cloud()
    {
        var d = new Drawing("showcase_cloud", 220, 110);
        var p = Paint.Fill(Color.white.WithAlpha(0.95f));
        d.Circle(70, 64, 38, p);
        d.Circle(120, 50, 46, p);
        d.Circle(165, 70, 32, p);
        // The bar ends at y 102, level with the outer two circles, and gives the cloud a flat
        // base.
        d.Rect(40, 66, 150, 36, p, 18);
        return Sprite.FromDrawing(d, 100f);
    }
}
