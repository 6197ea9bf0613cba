namespace NumberIsles.TestSupport;

/// <summary>A renderer that draws nothing and keeps where each quad is drawn, in order.</summary>
public sealed class QuadPlaces : IRenderer
{
    public readonly List<Matrix3x2> quads = new();
    public void BeginFrame(CameraView camera) { }
    public void BeginSpace(RenderSpace space) { }
    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null) => quads.Add(transform);
    public void DrawRect(in Matrix3x2 transform, Color color) { }
    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth) { }
    public void EndFrame() { }
}
