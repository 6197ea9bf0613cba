using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Desktop.Frames;

/// <summary>No window at all: frames go as fast as they run, are never seen, and nothing is read or shown.</summary>
public sealed class HeadlessSurface(float step) : IFrameSurface
{
    public int width => WindowHost.DefaultWidth;
    public int height => WindowHost.DefaultHeight;
    public bool hidden => false;
    public float frameSeconds => step;
    public void SetRate(int framesPerSecond) { }
    public string? ReadInput() => null;
    public void BeginDrawing(bool clear) { }
    public bool SaveScreenshot(string path) => false;
    public void Present() { }
    public void Discard() { }
    public void Keep() { }
}
