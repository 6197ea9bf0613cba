namespace NumberIsles.Desktop.Hosting;

/// <summary>How a frame is drawn: the world's camera, then every renderer and canvas through the runtime's pipeline.</summary>
public static class FrameRender
{
    public static void Render(IRenderer renderer) => RenderPipeline.Render(renderer);
}
