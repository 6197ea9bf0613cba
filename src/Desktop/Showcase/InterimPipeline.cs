/*
 * Each frame, Render gathers the active behaviours into static lists, sets up a camera view and
 * draws in two passes: world renderers in sorted order, then the canvases, so the interface lies
 * over the world. Collect fills the lists through the runtime's callback, DrawWorld handles one
 * renderer, and DrawChildren walks a canvas's tree, turning anchors into rectangles as it
 * descends. The lists and the camera are shared by all calls, so Render must not be entered again
 * before it returns.
 */
namespace NumberIsles.Desktop.Showcase;

/// <summary>
/// Draws sprites, world labels, images and interface text straight from their components, for
/// as long as the runtime has no drawing pipeline of its own. Lists are kept between frames so a
/// frame allocates nothing.
/// </summary>
internal static class InterimPipeline
{
    private static readonly List<Renderer> _world = new(256);
    private static readonly List<Canvas> _canvases = new(8);
    private static readonly Action<Behaviour> _collect = Collect;
    // Comparison delegates, not comparers: sorting through an IComparer allocates a delegate per call.
    private static readonly Comparison<Renderer> _worldOrder = new WorldOrder().Compare;
    private static readonly Comparison<Canvas> _canvasOrder = new CanvasOrder().Compare;
    /// <summary>
    /// Reset before each collection, so a camera that has since been disabled is not used again;
    /// the first active one met wins.
    /// </summary>
    private static Camera? _camera;

    public static void Render(IRenderer r)
    {
        _world.Clear();
        _canvases.Clear();
        _camera = null;
        Runtime.ForEachBehaviour(_collect);
        var cam = _camera;
        // Without an active camera the frame is still drawn, looking at the origin, so the
        // canvases appear all the same.
        var view = cam != null
            ? new CameraView(new Vector2(cam.transform.position.X, cam.transform.position.Y), cam.orthographicSize, cam.backgroundColor)
            : new CameraView(Vector2.Zero, 5f, Color.black);
        r.BeginFrame(view);
        r.BeginSpace(RenderSpace.World);
        _world.Sort(_worldOrder);
        for (int i = 0; i < _world.Count; i++) DrawWorld(r, _world[i]);
        r.BeginSpace(RenderSpace.Screen);
        _canvases.Sort(_canvasOrder);
        // A canvas's own transform supplies only its children: every canvas lays them out from the
        // same rectangle, zero to ReferenceResolution.
        for (int i = 0; i < _canvases.Count; i++) DrawChildren(r, _canvases[i].transform, Vector2.Zero, Canvas.ReferenceResolution);
        r.EndFrame();
    }

    private static void Collect(Behaviour b)
    {
        if (!b.isActiveAndEnabled) return;
        if (b is Renderer rr) _world.Add(rr);
        else if (b is Camera cam) _camera ??= cam;
        else if (b is Canvas c) _canvases.Add(c);
    }

    private static void DrawWorld(IRenderer r, Renderer renderer)
    {
        var world = renderer.transform.localToWorldMatrix;
        switch (renderer)
        {
            // A sprite renderer with no sprite matches no case and draws nothing.
            case SpriteRenderer s when s.sprite != null:
                var size = s.sprite.size;
                // Applied left to right: the unit square is shifted so its pivot is at the origin,
                // stretched to the sprite's size, then placed in the world.
                var m = Matrix3x2.CreateTranslation(-s.sprite.pivot) * Matrix3x2.CreateScale(size) * world;
                // A flip starts at the far edge and runs backwards, mirroring the picture while
                // the quad stays put.
                var uv = new UvRect(s.flipX ? 1 : 0, s.flipY ? 1 : 0, s.flipX ? -1 : 1, s.flipY ? -1 : 1);
                r.DrawQuad(s.sprite, m, uv, s.color, s.material);
                break;
            case WorldText t:
                r.DrawText(t.text, world, t.fontSize, t.color, t.alignment, t.outlineColor, t.outlineWidth);
                break;
        }
    }

    // Anchors, pivot, anchored position and size as interface layouts usually mean them.
    private static void DrawChildren(IRenderer r, Transform parent, Vector2 pMin, Vector2 pSize)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            // Skipping a child skips its whole subtree, so testing activeSelf is enough below an
            // active canvas.
            if (!child.gameObject.activeSelf || child is not RectTransform rt) continue;
            // For example, in a parent at (0, 0) of size (100, 200), anchors and pivot of 0.5,
            // sizeDelta (40, 20) and anchoredPosition (0, 10) give size (40, 20) and pivotAt (50,
            // 110); unscaled, the child's lower corner is (30, 100).
            var aMin = pMin + pSize * rt.anchorMin;
            var aMax = pMin + pSize * rt.anchorMax;
            var size = aMax - aMin + rt.sizeDelta;
            var pivotAt = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition;
            var scale = new Vector2(rt.localScale.X, rt.localScale.Y);
            var rect = Matrix3x2.CreateTranslation(-rt.pivot) * Matrix3x2.CreateScale(size * scale) * Matrix3x2.CreateTranslation(pivotAt);
            var image = child.gameObject.GetComponent<Image>();
            if (image != null && image.enabled)
            {
                // A filled image cuts quad and texture by the same share: at 0.25 the left quarter
                // of the picture covers the left quarter of the rectangle, unsquashed.
                if (image.sprite == null) r.DrawRect(rect, image.color);
                else if (image.type == ImageType.Filled)
                    r.DrawQuad(image.sprite, Matrix3x2.CreateScale(image.fillAmount, 1f) * rect, new UvRect(0, 0, image.fillAmount, 1), image.color);
                else r.DrawQuad(image.sprite, rect, UvRect.Full, image.color);
            }
            var text = child.gameObject.GetComponent<Text>();
            if (text != null && text.enabled)
            {
                // The anchor goes to the edge the text is aligned to, so the line grows inwards
                // from it.
                float x = text.alignment switch { TextAlign.Left => 0f, TextAlign.Right => 1f, _ => 0.5f };
                var at = Vector2.Transform(new Vector2(x, 0.5f), rect) - new Vector2(0, text.fontSize * scale.Y * 0.36f);
                var tm = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at);
                r.DrawText(text.text, tm, text.fontSize, text.color, text.alignment, text.outlineColor, text.outlineWidth);
            }
            // Children come after their parent's image and text and so cover them; they get the
            // scaled rectangle.
            DrawChildren(r, child, pivotAt - size * scale * rt.pivot, size * scale);
        }
    }

    private sealed class WorldOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            // Lower values are drawn first and end up behind. The layer outranks the order, and
            // full ties have no fixed sequence because List.Sort is not stable.
            int c = a!.sortingLayer.CompareTo(b!.sortingLayer);
            return c != 0 ? c : a.sortingOrder.CompareTo(b.sortingOrder);
        }
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public int Compare(Canvas? a, Canvas? b) => a!.sortingOrder.CompareTo(b!.sortingOrder);
    }
}
