namespace NumberIsles.Engine;

/// <summary>
/// An <see cref="IRenderer"/> that remembers the last frame's calls in order, so tests can ask what the player
/// would see. Each <see cref="IRenderer.BeginFrame"/> starts a fresh record.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> _calls = new();
    private readonly DrawKind? _only;
    private RenderSpace _space;
    private readonly List<ClipRect> _clips = new();
    private ClipRect? Clip => _clips.Count > 0 ? _clips[^1] : null;

    /// <summary>A recorder of every call.</summary>
    public RecordingRenderer() { }

    /// <summary>
    /// A recorder of the calls of one kind only: a test that reads the labels need not pay for recording every tile
    /// of the frame. The frame is still drawn whole, so the camera and the count of frames are the same.
    /// </summary>
    public RecordingRenderer(DrawKind only) => _only = only;

    /// <summary>Every call of the last frame, in draw order.</summary>
    public IReadOnlyList<DrawCall> calls => _calls;
    /// <summary>The camera of the last frame.</summary>
    public CameraView camera { get; private set; }
    /// <summary>Frames begun so far.</summary>
    public int frames { get; private set; }

    /// <summary>Renders the current world into a fresh record and returns this recorder.</summary>
    public RecordingRenderer Capture()
    {
        RenderPipeline.Render(this);
        return this;
    }

    /// <summary>Forgets the last frame's calls and notes the camera.</summary>
    public void BeginFrame(CameraView view)
    {
        _calls.Clear();
        _clips.Clear();
        camera = view;
        frames++;
        _space = RenderSpace.World;
    }

    /// <summary>Notes the space the following calls draw in.</summary>
    public void BeginSpace(RenderSpace space) => _space = space;

    /// <summary>Records a sprite quad.</summary>
    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null)
    {
        if (Records(DrawKind.Quad)) _calls.Add(new DrawCall(DrawKind.Quad, _space, sprite.name, Centre(transform), Extent(transform), tint, null, uv, transform, material, Mirrored(transform), clip: Clip));
    }

    /// <summary>Records a plain rectangle.</summary>
    public void DrawRect(in Matrix3x2 transform, Color color)
    {
        if (Records(DrawKind.Rect)) _calls.Add(new DrawCall(DrawKind.Rect, _space, null, Centre(transform), Extent(transform), color, null, UvRect.Full, transform, null, Mirrored(transform), clip: Clip));
    }

    /// <summary>Records a text.</summary>
    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth)
    {
        if (Records(DrawKind.Text)) _calls.Add(new DrawCall(DrawKind.Text, _space, null, transform.Translation, Extent(transform) * size, color, text, UvRect.Full, transform, null, Mirrored(transform), align: align, clip: Clip));
    }

    /// <summary>Records a polygon with its points and texture coordinates.</summary>
    public void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint, Material? material = null)
    {
        if (points.Length == 0 || !Records(DrawKind.Polygon)) return;
        Vector2 sum = Vector2.Zero, min = points[0], max = points[0];
        foreach (var p in points) { sum += p; min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        _calls.Add(new DrawCall(DrawKind.Polygon, _space, sprite?.name, sum / points.Length, max - min, tint, null, UvRect.Full,
            Matrix3x2.Identity, material, false, points.ToArray(), uvs.ToArray(), clip: Clip));
    }

    /// <summary>Notes the clip the following calls are drawn under, inside any clip already in force.</summary>
    public void PushClip(Vector2 min, Vector2 max)
    {
        var c = new ClipRect(min, max);
        _clips.Add(Clip is ClipRect outer ? c.Intersect(outer) : c);
    }

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip()
    {
        if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
    }

    private bool Records(DrawKind kind) => _only is not { } only || only == kind;

    /// <summary>Ends the frame; the calls stay readable until the next one begins.</summary>
    public void EndFrame() { }

    /// <summary>Calls drawn in one space, in order.</summary>
    public List<DrawCall> InSpace(RenderSpace space) => _calls.FindAll(c => c.space == space);

    /// <summary>The first call that drew this sprite, or null.</summary>
    public DrawCall? Find(string spriteName) => _calls.Find(c => c.spriteName == spriteName);

    /// <summary>The first text call showing exactly this text, or null.</summary>
    public DrawCall? FindText(string text) => _calls.Find(c => c.kind == DrawKind.Text && c.text == text);

    /// <summary>True when the last frame drew the named sprite.</summary>
    public bool Drew(string spriteName) => Find(spriteName) != null;

    /// <summary>Position of the first call with this sprite in the frame's order; -1 when not drawn.</summary>
    public int IndexOf(string spriteName) => _calls.FindIndex(c => c.spriteName == spriteName);

    /// <summary>Names of the sprites drawn, in draw order (flat rectangles and texts left out).</summary>
    public List<string> SpriteNames()
    {
        var names = new List<string>();
        foreach (var c in _calls) if (c.spriteName != null) names.Add(c.spriteName);
        return names;
    }

    /// <summary>Texts drawn, in draw order.</summary>
    public List<string> Texts()
    {
        var texts = new List<string>();
        foreach (var c in _calls) if (c.text != null) texts.Add(c.text);
        return texts;
    }

    private static Vector2 Centre(in Matrix3x2 m) => Vector2.Transform(new Vector2(0.5f, 0.5f), m);

    private static Vector2 Extent(in Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private static bool Mirrored(in Matrix3x2 m) => m.GetDeterminant() < 0f;
}
