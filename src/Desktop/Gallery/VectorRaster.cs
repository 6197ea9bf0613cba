/*
 * Walks a drawing's shapes in list order, so later shapes cover earlier ones. A group changes the
 * canvas matrix and goes back through Draw for its nested drawing, while text has its own routine.
 * Other known shapes become a path, which is filled and then stroked. Nothing is kept between
 * calls except what lands on the canvas.
 */
using SkiaSharp;

namespace NumberIsles.Desktop;

/// <summary>Paints a vector <see cref="Drawing"/> onto a Skia canvas under the canvas's current matrix (drawing units, y down).</summary>
internal static class VectorRaster
{
    public static void Draw(SKCanvas canvas, Drawing drawing)
    {
        foreach (var shape in drawing.shapes) DrawShape(canvas, shape);
    }

    private static void DrawShape(SKCanvas canvas, Shape shape)
    {
        switch (shape)
        {
            case GroupShape g:
                canvas.Save();
                // Points are scaled first, then rotated, then moved. With scale 2, rotation 90 and
                // offset (10, 0), the point (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
                canvas.Translate(g.dx, g.dy);
                canvas.RotateDegrees(g.rotation);
                canvas.Scale(g.scale);
                Draw(canvas, g.drawing);
                canvas.Restore();
                return;
            case TextShape t:
                DrawText(canvas, t);
                return;
        }
        using var path = ToPath(shape);
        // Shape kinds that ToPath doesn't know are skipped silently.
        if (path == null) return;
        var p = shape.paint;
        if (p.fill != null || p.gradient != null)
        {
            using var fill = MakePaint(p, SKPaintStyle.Fill);
            if (p.gradient != null) fill.Shader = MakeShader(p.gradient, p.opacity);
            canvas.DrawPath(path, fill);
        }
        // Skia draws a zero-width stroke as a hairline, so zero must be kept out here. The stroke
        // straddles the outline and covers the fill's edge.
        if (p.stroke is { } sc && p.strokeWidth > 0)
        {
            using var stroke = MakePaint(p, SKPaintStyle.Stroke);
            // MakePaint set the fill colour, so it is replaced here.
            stroke.Color = ToSk(sc, p.opacity);
            stroke.StrokeWidth = p.strokeWidth;
            stroke.StrokeJoin = SKStrokeJoin.Round;
            stroke.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(path, stroke);
        }
    }

    private static SKPaint MakePaint(Paint p, SKPaintStyle style)
    {
        var paint = new SKPaint { IsAntialias = true, Style = style, Color = ToSk(p.fill ?? Color.white, p.opacity) };
        // Fill and stroke both pass through here, so one blur softens both.
        if (p.blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, p.blur);
        return paint;
    }

    private static SKShader MakeShader(Gradient g, float opacity)
    {
        var colors = new[] { ToSk(g.from, opacity), ToSk(g.to, opacity) };
        // A radial gradient uses start as its centre and ignores end. The floor of 0.01 keeps the
        // radius positive, and Clamp carries the end colours on past the gradient's range.
        return g.kind == GradientKind.Radial
            ? SKShader.CreateRadialGradient(new SKPoint(g.start.X, g.start.Y), MathF.Max(0.01f, g.radius), colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new SKPoint(g.start.X, g.start.Y), new SKPoint(g.end.X, g.end.Y), colors, SKShaderTileMode.Clamp);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it; null means the shape has no path
    /// form.
    /// </summary>
    private static SKPath? ToPath(Shape shape)
    {
        var path = new SKPath();
        switch (shape)
        {
            case RectShape r:
                if (r.cornerRadius > 0) path.AddRoundRect(new SKRect(r.x, r.y, r.x + r.w, r.y + r.h), r.cornerRadius, r.cornerRadius);
                else path.AddRect(new SKRect(r.x, r.y, r.x + r.w, r.y + r.h));
                break;
            case EllipseShape e:
                path.AddOval(new SKRect(e.cx - e.rx, e.cy - e.ry, e.cx + e.rx, e.cy + e.ry));
                break;
            case PathShape ps:
                foreach (var s in ps.path.segments)
                {
                    switch (s.verb)
                    {
                        case PathData.Verb.Move: path.MoveTo(s.p1.X, s.p1.Y); break;
                        case PathData.Verb.Line: path.LineTo(s.p1.X, s.p1.Y); break;
                        case PathData.Verb.Quad: path.QuadTo(s.p1.X, s.p1.Y, s.p2.X, s.p2.Y); break;
                        case PathData.Verb.Cubic: path.CubicTo(s.p1.X, s.p1.Y, s.p2.X, s.p2.Y, s.p3.X, s.p3.Y); break;
                        case PathData.Verb.Close: path.Close(); break;
                    }
                }
                break;
            default:
                path.Dispose();
                return null;
        }
        return path;
    }

    private static void DrawText(SKCanvas canvas, TextShape t)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName(null, t.bold ? SKFontStyle.Bold : SKFontStyle.Normal), t.size);
        var align = t.centered ? SKTextAlign.Center : SKTextAlign.Left;
        // The y given to Skia is the baseline, so centred text is lowered to put its middle near
        // t.y: size 20 at y 100 gives baseline 107.
        float y = t.centered ? t.y + t.size * 0.35f : t.y;
        // Unlike shapes, text is stroked first, so the fill covers the outline's inner half and
        // the letters keep their weight.
        if (t.paint.stroke is { } sc && t.paint.strokeWidth > 0)
        {
            using var sp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = t.paint.strokeWidth, Color = ToSk(sc, t.paint.opacity), StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawText(t.text, t.x, y, align, font, sp);
        }
        using var fp = new SKPaint { IsAntialias = true, Color = ToSk(t.paint.fill ?? Color.white, t.paint.opacity) };
        canvas.DrawText(t.text, t.x, y, align, font, fp);
    }

    /// <summary>
    /// Opacity multiplies alpha before clamping, and the cast drops the fraction: alpha 0.5 at
    /// opacity 0.5 gives 63.75, stored as 63.
    /// </summary>
    public static SKColor ToSk(Color c, float opacity = 1f)
        => new((byte)(Mathf.Clamp01(c.r) * 255), (byte)(Mathf.Clamp01(c.g) * 255), (byte)(Mathf.Clamp01(c.b) * 255), (byte)(Mathf.Clamp01(c.a * opacity) * 255));
}
