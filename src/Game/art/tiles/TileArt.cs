namespace NumberIsles;

/// <summary>
/// Pictures of the map tiles, seen from above: 100 × 100 drawings, one per grid cell. Islands are two
/// columns wide; the left column carries the west shore, the right column the east shore, and the walking
/// row a dirt path that meets the bridges. Edges are kept plain so tiles join without seams when stacked.
/// </summary>
internal static class TileArt
{
    public const float Size = 100f;

    public static Drawing Water()
    {
        var d = new Drawing("bg", Size, Size);
        d.Rect(0, 0, Size, Size, Paint.Fill(Palette.Water));
        // Little wave marks away from the edges so neighbouring cells never cut them.
        var wave = Paint.Stroke(Palette.WaterLight.WithAlpha(0.75f), 4f);
        d.Path(new PathData().MoveTo(18, 30).QuadTo(26, 22, 34, 30).QuadTo(42, 38, 50, 30), wave);
        d.Path(new PathData().MoveTo(52, 72).QuadTo(60, 64, 68, 72).QuadTo(76, 80, 84, 72), wave);
        d.Circle(76, 22, 2.5f, Paint.Fill(Palette.WaterLight.WithAlpha(0.6f)));
        d.Circle(24, 80, 2f, Paint.Fill(Palette.WaterLight.WithAlpha(0.6f)));
        return d;
    }

    /// <summary>An island piece: <paramref name="west"/> puts the shore on the left, otherwise on the right.</summary>
    public static Drawing Land(string name, bool west, bool path, int variant)
    {
        var d = new Drawing(name, Size, Size);
        d.Rect(0, 0, Size, Size, Paint.Fill(Palette.Grass));
        // Grass texture: a few darker and lighter tufts, placed by variant so columns don't look copied.
        float o = variant * 17 % 40;
        Tuft(d, 30 + o * 0.5f, 20 + o * 0.3f, Palette.GrassDark);
        Tuft(d, 60 - o * 0.3f, 80 - o * 0.2f, Palette.GrassLight);
        if (!path) Tuft(d, 55 + o * 0.2f, 45, Palette.GrassDark);

        if (path)
        {
            PathStrip(d, 0, Size);
            d.Circle(30 + o, 50, 3f, Paint.Fill(Palette.DirtDark));
            d.Circle(70 - o * 0.5f, 44, 2f, Paint.Fill(Palette.DirtDark));
        }

        // The shore: sand, then a foam line into the water.
        float x0 = west ? 0 : Size - 26;
        float sandX = west ? 8 : Size - 26;
        d.Rect(x0, 0, 26, Size, Paint.Fill(Palette.Water));
        d.Rect(sandX, 0, 18, Size, Paint.Fill(Palette.Sand));
        d.Rect(west ? 24 : Size - 28, 0, 4, Size, Paint.Fill(Palette.SandDark.WithAlpha(0.7f)));
        d.Rect(west ? 4 : Size - 8, 0, 4, Size, Paint.Fill(Palette.WaterLight));
        if (path)
        {
            // The path runs out over the sand to the water's edge, where the bridge begins.
            PathStrip(d, x0, 26);
        }
        return d;
    }

    // A band of dirt across the walking row, with darker edges.
    private static void PathStrip(Drawing d, float x, float w)
    {
        d.Rect(x, 32, w, 36, Paint.Fill(Palette.Dirt));
        d.Rect(x, 32, w, 4, Paint.Fill(Palette.DirtDark.WithAlpha(0.6f)));
        d.Rect(x, 64, w, 4, Paint.Fill(Palette.DirtDark.WithAlpha(0.6f)));
    }

    // Water with the bridge's two ropes along it, under both the empty slot and the laid plank.
    private static Drawing RopedWater(string name)
    {
        var d = new Drawing(name, Size, Size);
        d.Rect(0, 0, Size, Size, Paint.Fill(Palette.Water));
        d.Rect(0, 20, Size, 5, Paint.Fill(Palette.Rope));
        d.Rect(0, 75, Size, 5, Paint.Fill(Palette.Rope));
        return d;
    }

    public static Drawing BridgeSlot()
    {
        // The ropes show where the bridge will run.
        var d = RopedWater("bridge_place 1");
        d.Rect(0, 24, Size, 1.5f, Paint.Fill(Palette.WoodDark.WithAlpha(0.5f)));
        d.Rect(0, 79, Size, 1.5f, Paint.Fill(Palette.WoodDark.WithAlpha(0.5f)));
        // A ghost plank: the empty slot the next tile goes into.
        d.Rect(12, 28, 76, 44, new Paint { fill = Palette.White.WithAlpha(0.22f), stroke = Palette.White.WithAlpha(0.85f), strokeWidth = 3f }, 8f);
        return d;
    }

    public static Drawing BridgePlank()
    {
        var d = RopedWater("bridge");
        // Two boards side by side, running across the walking direction.
        Board(d, 3, 47);
        Board(d, 50, 47);
        return d;
    }

    private static void Board(Drawing d, float x, float w)
    {
        d.Rect(x, 16, w, 68, Paint.FillStroke(Palette.Wood, Palette.WoodDark, 3f), 5f);
        d.Rect(x + 4, 19, w - 8, 6, Paint.Fill(Palette.WoodLight.WithAlpha(0.8f)), 3f);
        d.Path(new PathData().MoveTo(x + w * 0.35f, 30).QuadTo(x + w * 0.25f, 50, x + w * 0.4f, 72), Paint.Stroke(Palette.WoodDark.WithAlpha(0.6f), 2f));
        d.Circle(x + w * 0.5f, 23, 2.5f, Paint.Fill(Palette.WoodDark));
        d.Circle(x + w * 0.5f, 77, 2.5f, Paint.Fill(Palette.WoodDark));
    }

    private static void Tuft(Drawing d, float x, float y, Color c)
    {
        var p = Paint.Stroke(c, 3f);
        d.Path(new PathData().MoveTo(x - 5, y + 4).LineTo(x - 3, y - 3), p);
        d.Path(new PathData().MoveTo(x, y + 4).LineTo(x, y - 5), p);
        d.Path(new PathData().MoveTo(x + 5, y + 4).LineTo(x + 3, y - 3), p);
    }

    public static Drawing Flowers()
    {
        var d = new Drawing("decor_flowers", Size, Size);
        Flower(d, 30, 36, Palette.Red);
        Flower(d, 62, 60, Palette.Gold);
        Flower(d, 40, 72, Palette.White);
        return d;
    }

    private static void Flower(Drawing d, float x, float y, Color petal)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            d.Circle(x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6, 5.5f, Paint.FillStroke(petal, Palette.Outline, 1.5f));
        }
        d.Circle(x, y, 4f, Paint.Fill(Palette.Orange));
    }

    public static Drawing Bush()
    {
        var d = new Drawing("decor_bush", Size, Size);
        d.Ellipse(50, 74, 30, 8, Paint.Fill(Palette.Outline.WithAlpha(0.18f)));
        d.Path(Shapes.Blob(new(22, 66), new(20, 40), new(40, 24), new(62, 26), new(80, 42), new(78, 68)),
            Paint.FillStroke(Palette.GrassDark, Palette.Outline, 3f));
        d.Circle(42, 42, 7, Paint.Fill(Palette.GrassLight.WithAlpha(0.8f)));
        d.Circle(60, 52, 4, Paint.Fill(Palette.Red));
        d.Circle(38, 58, 4, Paint.Fill(Palette.Red));
        return d;
    }

    public static Drawing Rock()
    {
        var d = new Drawing("decor_rock", Size, Size);
        d.Ellipse(52, 72, 26, 7, Paint.Fill(Palette.Outline.WithAlpha(0.18f)));
        d.Path(Shapes.Blob(new(26, 70), new(28, 46), new(48, 32), new(70, 40), new(78, 68)),
            Paint.FillStroke(Palette.Grey, Palette.Outline, 3f));
        d.Path(new PathData().MoveTo(40, 46).QuadTo(50, 40, 60, 44), Paint.Stroke(Palette.White.WithAlpha(0.7f), 3f));
        return d;
    }

    public static Drawing Palm()
    {
        var d = new Drawing("decor_palm", Size, Size);
        d.Ellipse(50, 84, 22, 6, Paint.Fill(Palette.Outline.WithAlpha(0.18f)));
        d.Path(new PathData().MoveTo(47, 84).QuadTo(44, 60, 52, 36).LineTo(58, 37).QuadTo(51, 60, 55, 84).Close(),
            Paint.FillStroke(Palette.Wood, Palette.Outline, 2.5f));
        foreach (var (ex, ey) in new[] { (18f, 34f), (82f, 30f), (30f, 14f), (70f, 12f), (50f, 8f) })
            d.Path(new PathData().MoveTo(54, 34).QuadTo((54 + ex) / 2, MathF.Min(ey, 34) - 10, ex, ey).QuadTo((54 + ex) / 2, (34 + ey) / 2 + 4, 54, 36).Close(),
                Paint.FillStroke(Palette.GrassDark, Palette.Outline, 2.5f));
        d.Circle(50, 38, 4, Paint.FillStroke(Palette.WoodDark, Palette.Outline, 1.5f));
        d.Circle(58, 39, 4, Paint.FillStroke(Palette.WoodDark, Palette.Outline, 1.5f));
        return d;
    }

    public static Drawing Mushrooms()
    {
        var d = new Drawing("decor_mushrooms", Size, Size);
        Mushroom(d, 38, 62, 14);
        Mushroom(d, 62, 70, 10);
        return d;
    }

    private static void Mushroom(Drawing d, float x, float y, float r)
    {
        d.Rect(x - r * 0.35f, y - r * 0.2f, r * 0.7f, r * 1.1f, Paint.FillStroke(Palette.Cream, Palette.Outline, 2f), 3f);
        d.Path(new PathData().MoveTo(x - r, y).QuadTo(x - r, y - r * 1.3f, x, y - r * 1.3f).QuadTo(x + r, y - r * 1.3f, x + r, y).Close(),
            Paint.FillStroke(Palette.Red, Palette.Outline, 2.5f));
        d.Circle(x - r * 0.4f, y - r * 0.6f, r * 0.18f, Paint.Fill(Palette.White));
        d.Circle(x + r * 0.35f, y - r * 0.8f, r * 0.14f, Paint.Fill(Palette.White));
    }

    public static Drawing Block()
    {
        var d = new Drawing("Block", Size, Size);
        d.Rect(4, 4, 92, 92, Paint.FillStroke(Palette.GreyDark, Palette.Outline, 4f), 10f);
        d.Rect(12, 12, 76, 30, Paint.Fill(Palette.Grey), 6f);
        d.Path(new PathData().MoveTo(20, 60).LineTo(45, 80).MoveTo(55, 56).LineTo(80, 74), Paint.Stroke(Palette.Outline.WithAlpha(0.5f), 3f));
        return d;
    }

    /// <summary>A layout marker: a coloured disc with a letter, only seen in the layout tool.</summary>
    public static Drawing Marker(string name, Color color, string letter)
    {
        var d = new Drawing(name, Size, Size);
        d.Circle(50, 50, 40, Paint.FillStroke(color.WithAlpha(0.85f), Palette.Outline, 4f));
        d.Text(letter, 50, 52, 46, Paint.FillStroke(Palette.White, Palette.Outline, 3f));
        return d;
    }
}
