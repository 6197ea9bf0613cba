namespace NumberIsles.Engine;

/// <summary>A renderer that draws nothing and counts what it is asked to draw, so a test or the headless loop walks the whole pipeline.</summary>
public class CountingRenderer : IRenderer
{
    public long quads, rects, texts, frames;

    /// <summary>Draw calls of every kind.</summary>
    public long calls => quads + rects + texts;

    public void BeginFrame(CameraView camera) => frames++;
    public void BeginSpace(RenderSpace space) { }
    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null) => quads++;
    public void DrawRect(in Matrix3x2 transform, Color color) => rects++;
    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth) => texts++;
    public void EndFrame() { }
}
