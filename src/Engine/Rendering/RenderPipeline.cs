namespace NumberIsles.Engine;

/// <summary>
/// Hands one frame to a renderer: the world through the main camera (enabled renderers by sorting layer,
/// sorting order, then enable order), then every enabled canvas by sorting order, so the highest canvas
/// (house ads) covers everything.
/// </summary>
public static class RenderPipeline
{
    private static readonly CameraView NoCamera = new(Vector2.Zero, 5f, Color.black);

    /// <summary>Draws the current world and interface through <paramref name="renderer"/>.</summary>
    public static void Render(IRenderer renderer)
    {
        var cam = Camera.main;
        renderer.BeginFrame(cam != null ? cam.view : NoCamera);

        renderer.BeginSpace(RenderSpace.World);
        var world = Renderer.enabledRenderers.Sorted();
        for (int i = 0; i < world.Count; i++)
        {
            var r = world[i];
            if (!r.isActiveAndEnabled) continue;
            try { r.Draw(renderer); }
            catch (Exception e) { Debug.LogException(e, r); }
        }

        renderer.BeginSpace(RenderSpace.Screen);
        var canvases = Canvas.enabledCanvases.Sorted();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isActiveAndEnabled) CanvasWalker.Draw(c.gameObject, renderer, true);
        }

        renderer.EndFrame();
    }

    /// <summary>Forgets every registered drawable (a fresh world).</summary>
    internal static void Reset()
    {
        Renderer.enabledRenderers.Clear();
        Canvas.enabledCanvases.Clear();
        Camera.ResetAll();
    }
}
