namespace NumberIsles.Engine;

/// <summary>
/// The primitives the runtime draws with; the host implements them, tests record them.
/// A quad is the unit square [0,1]² (y up) mapped through <c>transform</c> into the current space;
/// the matrix may mirror (negative determinant) for flipped sprites.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame: clears to the camera's background.</summary>
    void BeginFrame(CameraView camera);

    /// <summary>All following calls are in this space until the next call.</summary>
    void BeginSpace(RenderSpace space);

    /// <summary>
    /// Draws the part <paramref name="uv"/> (0..1, y up within the sprite) of a sprite onto the quad.
    /// <paramref name="material"/> carries shader parameters such as a dissolve amount.
    /// </summary>
    void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null);

    /// <summary>Fills the quad with a flat colour.</summary>
    void DrawRect(in Matrix3x2 transform, Color color);

    /// <summary>
    /// Draws a line of text whose vertical middle and horizontal centre (or left/right end, by <paramref name="align"/>)
    /// sit at the transform's origin. <paramref name="size"/> is the line height and <paramref name="outlineWidth"/> the
    /// outline's width, both in the transform's units: the host applies the transform's scale and rotation to them.
    /// </summary>
    void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth);

    /// <summary>
    /// Fills a polygon, a fan around its first point (radial fills use this), textured by per-point
    /// <paramref name="uvs"/> from the sprite, or flat when <paramref name="sprite"/> is null. Points are in the current space.
    /// Hosts should implement it; the fallback draws the polygon's bounding quad.
    /// </summary>
    void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint, Material? material = null)
    {
        if (points.Length < 3) return;
        Vector2 pMin = points[0], pMax = points[0], uMin = uvs[0], uMax = uvs[0];
        for (int i = 1; i < points.Length; i++)
        {
            pMin = Vector2.Min(pMin, points[i]); pMax = Vector2.Max(pMax, points[i]);
            uMin = Vector2.Min(uMin, uvs[i]); uMax = Vector2.Max(uMax, uvs[i]);
        }
        var m = Matrix3x2.CreateScale(pMax.X - pMin.X, pMax.Y - pMin.Y) * Matrix3x2.CreateTranslation(pMin);
        if (sprite == null) DrawRect(m, tint);
        else DrawQuad(sprite, m, new UvRect(uMin.X, uMin.Y, uMax.X - uMin.X, uMax.Y - uMin.Y), tint, material);
    }

    /// <summary>
    /// Until the matching <see cref="PopClip"/>, only what falls inside this axis-aligned rectangle of the current space
    /// shows; clips nest, each inside the one before. A host that cannot clip may ignore both calls.
    /// </summary>
    void PushClip(Vector2 min, Vector2 max) { }

    /// <summary>Ends the clip begun by the last <see cref="PushClip"/>.</summary>
    void PopClip() { }

    /// <summary>Ends the frame.</summary>
    void EndFrame();
}
