namespace NumberIsles.Engine;

/// <summary>
/// Walks a canvas's hierarchy in draw order (parents before children, children in order), skipping inactive
/// subtrees, subtrees under a zero scale and nested canvases (they draw on their own). The reverse walk finds
/// the topmost pointer target.
/// </summary>
internal static class CanvasWalker
{
    public static void Draw(GameObject go, IRenderer renderer, bool isRoot)
    {
        if (!Visible(go, isRoot)) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.isActiveAndEnabled || !g.hasRect) continue;
            try
            {
                g.OnDraw(renderer);
                if (g.focusFrame.a > 0f) g.DrawFocusFrame(renderer);
            }
            catch (Exception e) { Debug.LogException(e, g); }
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) Draw(t.GetChild(i).gameObject, renderer, false);
    }

    /// <summary>The object of the last-drawn raycast target containing the canvas point, or null.</summary>
    public static GameObject? Raycast(GameObject go, Vector2 point, bool isRoot)
    {
        if (!Visible(go, isRoot)) return null;
        var t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = Raycast(t.GetChild(i).gameObject, point, false);
            if (hit != null) return hit;
        }
        var comps = go.components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic g && g.isActiveAndEnabled && g.raycastTarget && g.hasRect && g.Raycast(point)) return go;
        return null;
    }

    private static bool Visible(GameObject go, bool isRoot)
    {
        if (!go.activeSelf || go.destroyed) return false;
        var s = go.transform.localScale;
        if (s.X == 0f || s.Y == 0f) return false;
        if (isRoot)
        {
            // A nested canvas lays out on its own but hides with the element that holds it.
            for (var p = go.transform.parent; p != null; p = p.parent)
                if (p.localScale.X == 0f || p.localScale.Y == 0f) return false;
        }
        else
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.isActiveAndEnabled) return false;
        }
        return true;
    }
}
