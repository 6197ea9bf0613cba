namespace NumberIsles.Desktop.Rendering;

/// <summary>
/// Stands in for the window's renderer during <see cref="RenderForesight.DrawEverything"/>: every
/// picture asked for is queued for rasterising at the sharpness it would be drawn at (and every label's
/// glyphs at their size), and nothing is drawn. The target counts what a real frame would miss
/// (see <see cref="RaylibRenderer.foreseenMissing"/>).
/// </summary>
public sealed class LookAheadRenderer(RaylibRenderer target) : IRenderer
{
    public void BeginFrame(CameraView camera) => target.ForeseeFrame(camera);
    public void BeginSpace(RenderSpace space) => target.BeginSpace(space);
    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null) => target.Foresee(sprite, transform, tint);
    public void DrawRect(in Matrix3x2 transform, Color color) { }
    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth)
    {
        if (!string.IsNullOrEmpty(text)) target.ForeseeText(size);
    }
    public void EndFrame() { }
}
