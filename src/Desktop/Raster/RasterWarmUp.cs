using NumberIsles.Desktop.Fonts;

namespace NumberIsles.Desktop.Raster;

/// <summary>
/// Rasterises one small picture with every kind of shape (path, gradient, stroke, text) so that the
/// rasteriser's first-use costs (native start-up, compiling its code) are paid on a worker while the
/// window opens, not by the first scene's pictures.
/// </summary>
public static class RasterWarmUp
{
    public static void Run(Typefaces typefaces) => Run(new TypefaceSource(typefaces));

    /// <summary>The same with the typefaces found so far: text is left out until they are (finding them is a cost of its own).</summary>
    public static void Run(TypefaceSource fonts)
    {
        var d = new Drawing("warm-up", 16, 16);
        var gradient = new Gradient(GradientKind.Linear, Color.white, Color.black, Vector2.Zero, new Vector2(16, 16), 0f);
        d.Rect(1, 1, 14, 14, new Paint { gradient = gradient, stroke = Color.black, strokeWidth = 1 }, 3);
        d.Circle(8, 8, 4, Paint.Fill(Color.white));
        d.Path(new PathData().MoveTo(2, 2).QuadTo(8, 0, 14, 2).LineTo(8, 14).Close(), Paint.Fill(Color.black));
        if (fonts.loaded) d.Text("1", 8, 8, 10, new Paint { fill = Color.white, stroke = Color.black, strokeWidth = 1 });
        new DrawingRasterizer(fonts).Rasterize(d, 2f);
    }
}
