namespace NumberIsles.Engine.Bench;

/// <summary>A renderer that only counts what it is asked to draw.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>Draw calls received since it was made.</summary>
    public long calls;

    public void BeginFrame(CameraView camera) { }
    public void BeginSpace(RenderSpace space) { }
    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null) => calls++;
    public void DrawRect(in Matrix3x2 transform, Color color) => calls++;
    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth) => calls++;
    public void EndFrame() { }
}
