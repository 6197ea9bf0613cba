/*
 * Takes the calls of a frame and adds to public counters instead of drawing, ignoring what the
 * calls pass in. Its status members give fixed answers that report nothing missing or pending. The
 * counters are running totals that nothing here resets, so a per-frame figure needs a division by
 * frames.
 */
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Hosting;

/// <summary>A renderer that draws nothing and counts, so the headless loop still walks the whole pipeline; it lacks no picture.</summary>
public sealed class CountingRenderer : IFrameRenderer
{
    public long quads, rects, texts, frames, patches;

    public void BeginFrame(CameraView camera) => frames++;
    public void BeginSpace(RenderSpace space) { }
    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null) => quads++;
    public void DrawRect(in Matrix3x2 transform, Color color) => rects++;
    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth) => texts++;
    public void EndFrame() { }

    public ScreenRect viewport { get; set; }
    public long uploadBudgetTicks { get; set; }
    public ScreenRect? clip { get; set; }
    /// <summary>
    /// Accepts each patch, so a caller that tests the result goes on as if it had begun.
    /// </summary>
    public bool BeginPatch()
    {
        patches++;
        return true;
    }

    public void EndPatch() { }
    public RenderStats lastStats => default;
    public int rebuilds => 0;
    public int lastFrameMissing => 0;
    public bool lastFrameComplete => true;
    public bool settled => true;
    public void PackWithoutDrawing() { }
    /// <summary>
    /// The callback is not run, so draws it would make never reach the counters.
    /// </summary>
    public int Foresee(Action<IRenderer> draws) => 0;
    public void Dispatch() { }
    public void Finish() { }
    public void UseQuietFrame() { }
    public void UseIdleFrame() { }
}
