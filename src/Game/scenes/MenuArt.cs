namespace NumberIsles;

/// <summary>The menu and boot screens' backdrop: a sky over a sea with two far islands.</summary>
internal static class MenuArt
{
    /// <summary>Where the sea meets the sky, in canvas units from the top.</summary>
    public const float Horizon = 1160f;

    /// <summary>Where the near sea in front of the boat begins, from the top.</summary>
    public const float NearSeaTop = 1210f;

    private static readonly Lazy<Sprite> _backdrop = new(() => Sprite.FromDrawing(Backdrop(), 1f));
    private static readonly Lazy<Sprite> _nearSea = new(() => Sprite.FromDrawing(NearSea(), 1f));

    public static Sprite BackdropSprite => _backdrop.Value;

    /// <summary>The sea in front of the menu's boat: it hides the hull's keel so the boat sits in the water.</summary>
    public static Sprite NearSeaSprite => _nearSea.Value;

    private static Drawing Backdrop()
    {
        const float w = 1080, h = 1920, sea = Horizon;
        var d = new Drawing("menu_backdrop", w, h);
        d.Rect(0, 0, w, sea + 40, Paint.Linear(Color.Hex("#3C8DE0"), Color.Hex("#A9E4FA"), new(0, 0), new(0, sea)));
        d.Circle(860, 300, 120, Paint.Radial(Palette.White.WithAlpha(0.9f), Palette.Gold.WithAlpha(0f), new(860, 300), 240));
        d.Circle(860, 300, 70, Paint.Fill(Color.Hex("#FFF3B0")));
        Cloud(d, 170, 420, 1f);
        Cloud(d, 700, 620, 0.7f);
        Cloud(d, 330, 860, 0.55f);
        Island(d, 150, sea, 260, 90);
        Island(d, 930, sea, 200, 70);
        d.Rect(0, sea, w, h - sea, Paint.Linear(Palette.Water, Palette.WaterDeep, new(0, sea), new(0, h)));
        Ripples(d, sea + 70, h);
        return d;
    }

    private static Drawing NearSea()
    {
        const float w = 1080, h = 1920 - NearSeaTop;
        var d = new Drawing("menu_near_sea", w, h);
        // The same gradient as the sea behind, so only the crest line shows where the two meet.
        var sea = Paint.Linear(Palette.Water, Palette.WaterDeep, new(0, Horizon - NearSeaTop), new(0, h));
        var top = new PathData().MoveTo(0, 14);
        for (float x = 0; x < w; x += 90) top.QuadTo(x + 22, 0, x + 45, 14).QuadTo(x + 67, 28, x + 90, 14);
        top.LineTo(w, h).LineTo(0, h).Close();
        d.Path(top, sea);
        var crest = new PathData().MoveTo(0, 14);
        for (float x = 0; x < w; x += 90) crest.QuadTo(x + 22, 0, x + 45, 14).QuadTo(x + 67, 28, x + 90, 14);
        d.Path(crest, Paint.Stroke(Palette.WaterLight, 6));
        Ripples(d, Horizon + 70 - NearSeaTop, h);
        return d;
    }

    private static void Ripples(Drawing d, float from, float to)
    {
        for (int row = 0; from + row * 110 < to - 20; row++)
        {
            float y = from + row * 110;
            if (y < 40) continue;
            float shift = row % 2 == 0 ? 0 : 90;
            for (float x = -60 + shift; x < d.width; x += 180)
                d.Rect(x, y, 90, 10, Paint.Fill(Palette.WaterLight.WithAlpha(0.45f)), 5);
        }
    }

    internal static void Cloud(Drawing d, float x, float y, float s)
    {
        var white = Paint.Fill(Palette.White.WithAlpha(0.92f));
        d.Ellipse(x, y, 150 * s, 55 * s, white);
        d.Circle(x - 55 * s, y - 30 * s, 60 * s, white);
        d.Circle(x + 35 * s, y - 50 * s, 75 * s, white);
    }

    internal static void Island(Drawing d, float cx, float sea, float rx, float ry)
    {
        d.Ellipse(cx, sea + 6, rx + 20, ry * 0.35f, Paint.Fill(Palette.Sand));
        d.Ellipse(cx, sea, rx, ry, Paint.Fill(Palette.GrassDark));
        d.Ellipse(cx - rx * 0.2f, sea - ry * 0.25f, rx * 0.6f, ry * 0.7f, Paint.Fill(Palette.Grass));
        // Water hides the island's lower half.
        d.Rect(cx - rx - 40, sea, rx * 2 + 80, ry + 20, Paint.Fill(Palette.Water));
    }
}
