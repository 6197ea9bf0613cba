using NumberIsles.Desktop.Raster;
using SkiaSharp;

namespace NumberIsles.Tools;

/// <summary>Composes a posed skeleton on a Skia canvas: each attachment's drawing under its bone's matrix.</summary>
internal static class SkeletonRaster
{
    /// <summary>Draws with the skeleton's origin at (<paramref name="x"/>, <paramref name="y"/>) pixels, <paramref name="pixelsPerUnit"/> pixels per skeleton unit.</summary>
    public static void Draw(DrawingRasterizer art, SKCanvas canvas, Skeleton skeleton, float x, float y, float pixelsPerUnit)
    {
        var toPixels = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(x, y);
        foreach (var slot in skeleton.drawOrder)
        {
            if (slot.attachment is not SpriteAttachment a || a.sprite.drawing is not { } drawing) continue;
            var tint = skeleton.color * slot.color * a.color;
            if (tint.a <= 0.003f) continue;
            // Drawing units (y down) → unit square (y up) → bone → skeleton → pixels.
            var fromDrawing = Matrix3x2.CreateScale(1f / drawing.width, -1f / drawing.height) * Matrix3x2.CreateTranslation(0, 1);
            var m = fromDrawing * a.unitToBone * slot.bone.worldMatrix * toPixels;
            canvas.Save();
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            bool tinted = tint != Color.white;
            if (tinted)
            {
                using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(DrawingRasterizer.ToSk(tint, 1f), SKBlendMode.Modulate) };
                canvas.SaveLayer(layer);
            }
            art.Draw(canvas, drawing);
            if (tinted) canvas.Restore();
            canvas.Restore();
        }
    }
}
