namespace NumberIsles.Engine;

/// <summary>
/// Hands a renderer every drawable of the loaded scenes, hidden ones too (inactive objects, closed
/// panels, disabled renderers, pooled fighters), so that a host can prepare their pictures before
/// they are first shown. World renderers come first, in world space, then interface elements.
/// Nothing is meant to reach the screen: the renderer given only takes note.
/// </summary>
public static class RenderForesight
{
    private static readonly Stack<Transform> _walk = new();

    /// <summary>Walks everything once; an element that cannot draw yet (not set up) is passed over.</summary>
    public static void DrawEverything(IRenderer renderer)
    {
        var cam = Camera.main;
        renderer.BeginFrame(cam != null ? cam.view : new CameraView(Vector2.Zero, 5f, Color.black));
        renderer.BeginSpace(RenderSpace.World);
        Walk(renderer, world: true);
        renderer.BeginSpace(RenderSpace.Screen);
        Walk(renderer, world: false);
        renderer.EndFrame();
    }

    private static void Walk(IRenderer renderer, bool world)
    {
        for (int s = 0; s < SceneManager.searchCount; s++)
        {
            var roots = SceneManager.SearchAt(s).GetRootGameObjects();
            for (int r = 0; r < roots.Count; r++)
            {
                _walk.Push(roots[r].transform);
                while (_walk.Count > 0)
                {
                    var t = _walk.Pop();
                    var comps = t.gameObject.components;
                    for (int i = 0; i < comps.Count; i++) Draw(comps[i], renderer, world);
                    for (int c = t.childCount - 1; c >= 0; c--) _walk.Push(t.GetChild(c));
                }
            }
        }
    }

    private static void Draw(Component c, IRenderer renderer, bool world)
    {
        try
        {
            if (world && c is Renderer r) r.Draw(renderer);
            else if (!world && c is Graphic g && g.hasRect) g.OnDraw(renderer);
        }
        catch (Exception)
        {
            // Hidden objects may not be set up yet; they are drawn for real once they are.
        }
    }
}
