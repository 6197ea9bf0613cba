using NumberIsles.Desktop.Fonts;
using SkiaSharp;

namespace NumberIsles.Desktop.Raster;

/// <summary>
/// Turns vector drawings into anti-aliased premultiplied pixels with Skia. Safe to call from several threads at once.
/// The typefaces are only asked for by a drawing with text.
/// </summary>
public sealed class DrawingRasterizer(TypefaceSource fonts)
{
    public DrawingRasterizer(Typefaces typefaces) : this(new TypefaceSource(typefaces)) { }

    /// <summary>The size in pixels of <paramref name="drawing"/> rasterised at <paramref name="scale"/>.</summary>
    public static (int width, int height) SizeAt(Drawing drawing, float scale)
        => (System.Math.Max(1, (int)MathF.Ceiling(drawing.width * scale - 0.01f)), System.Math.Max(1, (int)MathF.Ceiling(drawing.height * scale - 0.01f)));

    /// <summary>
    /// Rasterises <paramref name="drawing"/> with every drawing unit becoming <paramref name="scale"/> pixels;
    /// <paramref name="native"/> keeps them in native memory for the caller to release once uploaded. A
    /// <paramref name="turned"/> picture comes a quarter turn clockwise: its top edge is the image's right column.
    /// </summary>
    public RasterImage Rasterize(Drawing drawing, float scale, bool native = false, bool turned = false)
    {
        var (w, h) = SizeAt(drawing, scale);
        int iw = turned ? h : w, ih = turned ? w : h;
        var info = new SKImageInfo(iw, ih, SKColorType.Rgba8888, SKAlphaType.Premul);
        var image = native ? RasterImage.Native(iw, ih) : new RasterImage(iw, ih, new byte[iw * ih * 4]);
        unsafe
        {
            fixed (byte* p = image.pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, iw * 4);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                if (turned)
                {
                    canvas.Translate(h, 0);
                    canvas.RotateDegrees(90);
                }
                // Stretch to whole pixels so art that fills its box leaves no half-covered edge.
                canvas.Scale(w / drawing.width, h / drawing.height);
                Draw(canvas, drawing);
                canvas.Flush();
            }
        }
        return image;
    }

    /// <summary>Paints <paramref name="drawing"/> under the canvas's current matrix (drawing units, y down).</summary>
    public void Draw(SKCanvas canvas, Drawing drawing)
    {
        var shapes = drawing.shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            switch (shapes[i])
            {
                case GroupShape g:
                    canvas.Save();
                    canvas.Translate(g.dx, g.dy);
                    if (g.rotation != 0) canvas.RotateDegrees(g.rotation);
                    if (g.scale != 1) canvas.Scale(g.scale);
                    Draw(canvas, g.drawing);
                    canvas.Restore();
                    break;
                case RectShape r:
                    Paint(r.paint, paint =>
                    {
                        var rect = SKRect.Create(r.x, r.y, r.w, r.h);
                        if (r.cornerRadius > 0) canvas.DrawRoundRect(rect, r.cornerRadius, r.cornerRadius, paint);
                        else canvas.DrawRect(rect, paint);
                    });
                    break;
                case EllipseShape e:
                    Paint(e.paint, paint => canvas.DrawOval(e.cx, e.cy, e.rx, e.ry, paint));
                    break;
                case PathShape p:
                    using (var path = ToPath(p.path))
                        Paint(p.paint, paint => canvas.DrawPath(path, paint));
                    break;
                case TextShape t:
                    DrawText(canvas, t);
                    break;
            }
        }
    }

    private void DrawText(SKCanvas canvas, TextShape t)
    {
        var typefaces = fonts.Get();
        using var font = new SKFont(t.bold ? typefaces.bold : typefaces.regular, t.size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(t.text);
        float x = t.centered ? t.x - width / 2 : t.x;
        // Centred text sits on its cap height's middle so digits look centred in their box.
        float capHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : t.size * 0.7f;
        float y = t.centered ? t.y + capHeight / 2 : t.y;
        Paint(t.paint, paint => canvas.DrawText(t.text, x, y, SKTextAlign.Left, font, paint));
    }

    private static SKPath ToPath(PathData data)
    {
        var path = new SKPath();
        var segs = data.segments;
        for (int i = 0; i < segs.Count; i++)
        {
            var s = segs[i];
            switch (s.verb)
            {
                case PathData.Verb.Move: path.MoveTo(s.p1.X, s.p1.Y); break;
                case PathData.Verb.Line: path.LineTo(s.p1.X, s.p1.Y); break;
                case PathData.Verb.Quad: path.QuadTo(s.p1.X, s.p1.Y, s.p2.X, s.p2.Y); break;
                case PathData.Verb.Cubic: path.CubicTo(s.p1.X, s.p1.Y, s.p2.X, s.p2.Y, s.p3.X, s.p3.Y); break;
                case PathData.Verb.Close: path.Close(); break;
            }
        }
        return path;
    }

    // Fill (flat or gradient) first, then the stroke over it, as artists expect.
    private static void Paint(Paint p, Action<SKPaint> draw)
    {
        float opacity = System.Math.Clamp(p.opacity, 0f, 1f);
        if (opacity <= 0f) return;
        using var blur = p.blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, p.blur * 0.5f) : null;
        if (p.gradient != null || p.fill != null)
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, MaskFilter = blur };
            using var shader = p.gradient != null ? Shader(p.gradient) : null;
            if (shader != null)
            {
                paint.Shader = shader;
                paint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(opacity * 255));
            }
            else paint.Color = ToSk(p.fill!.Value, opacity);
            draw(paint);
        }
        if (p.stroke != null && p.strokeWidth > 0)
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = p.strokeWidth,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
                Color = ToSk(p.stroke.Value, opacity),
                MaskFilter = blur,
            };
            draw(paint);
        }
    }

    private static SKShader Shader(Gradient g)
    {
        var colors = new[] { ToSk(g.from, 1f), ToSk(g.to, 1f) };
        return g.kind == GradientKind.Radial
            ? SKShader.CreateRadialGradient(new SKPoint(g.start.X, g.start.Y), System.Math.Max(0.001f, g.radius), colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new SKPoint(g.start.X, g.start.Y), new SKPoint(g.end.X, g.end.Y), colors, SKShaderTileMode.Clamp);
    }

    internal static SKColor ToSk(Color c, float opacity)
        => new((byte)MathF.Round(System.Math.Clamp(c.r, 0, 1) * 255), (byte)MathF.Round(System.Math.Clamp(c.g, 0, 1) * 255),
               (byte)MathF.Round(System.Math.Clamp(c.b, 0, 1) * 255), (byte)MathF.Round(System.Math.Clamp(c.a * opacity, 0, 1) * 255));
}
