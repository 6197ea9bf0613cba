using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Hosting;

/// <summary>The headless loop's renderer: it draws nothing and counts, so the loop still walks the whole pipeline; it lacks no picture.</summary>
public sealed class HeadlessRenderer : CountingRenderer, IFrameRenderer
{
    public long patches;

    public ScreenRect viewport { get; set; }
    public long uploadBudgetTicks { get; set; }
    public ScreenRect? clip { get; set; }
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
    public int Foresee(Action<IRenderer> draws) => 0;
    public void Dispatch() { }
    public void Finish() { }
    public void UseQuietFrame() { }
    public void UseIdleFrame() { }
}
