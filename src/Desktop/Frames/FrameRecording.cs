using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Frames;

/// <summary>
/// One frame's draws as the pipeline made them, kept so they can be drawn (or only looked ahead at) without
/// walking the scene again, and compared with the frame before: a frame that draws exactly what is on screen
/// need not be drawn again. Its arrays grow to the busiest frame and are reused, so recording allocates nothing.
/// </summary>
public sealed class FrameRecording : IRenderer
{
    private enum Kind : byte { Space, Quad, Rect, Text }

    private readonly record struct Call(
        Kind kind, RenderSpace space, Sprite? sprite, Matrix3x2 transform, UvRect uv, Color color,
        Material? material, float amount, string? text, float size, TextAlign align, Color outline, float outlineWidth);

    private Call[] _calls = new Call[256];
    // Where each draw is on screen once this frame is shown: a draw that crept less than a pixel, outside every
    // patch, is left where it was.
    private Matrix3x2[] _onScreen = new Matrix3x2[256];
    private int _count;
    // Draws that crept by less than the tolerance, with the pixels their old and new places span.
    private readonly List<(int index, ScreenRect spans)> _creeping = new(64);
    private readonly List<ScreenRect> _trial = new(MaxPatches + 1);
    private CameraView _camera;
    private readonly Action<IRenderer> _replay;

    public FrameRecording() => _replay = Replay;

    /// <summary>Draws recorded so far.</summary>
    public int count => _count;

    /// <summary>Hands the recorded frame to <paramref name="renderer"/>, call for call, each draw where it is to be on screen.</summary>
    public void Replay(IRenderer renderer)
    {
        renderer.BeginFrame(_camera);
        var calls = _calls;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var c = ref calls[i];
            switch (c.kind)
            {
                case Kind.Space: renderer.BeginSpace(c.space); break;
                case Kind.Quad: renderer.DrawQuad(c.sprite!, _onScreen[i], c.uv, c.color, c.material); break;
                case Kind.Rect: renderer.DrawRect(_onScreen[i], c.color); break;
                case Kind.Text: renderer.DrawText(c.text!, _onScreen[i], c.size, c.color, c.align, c.outline, c.outlineWidth); break;
            }
        }
        renderer.EndFrame();
    }

    /// <summary><see cref="Replay"/> as a delegate made once.</summary>
    public Action<IRenderer> replay => _replay;

    /// <summary>
    /// How this frame's picture would differ from <paramref name="shown"/>'s in <paramref name="viewport"/>: not at
    /// all, in the few rectangles of <paramref name="damage"/> only (window pixels), or as a whole (other draws,
    /// another camera). A draw
    /// within <see cref="TolerancePixels"/> of where it was, of the same colour, counts as unchanged: a slow swell
    /// (a breathing button) is then redrawn as often as it moves a pixel rather than every frame. Such a draw that a
    /// patch crosses is drawn again whole, old place and new: the patch grows over it (and over what it then
    /// crosses) until it cuts none, else the draw would show at its new place inside the patch and its old one
    /// outside. One no patch crosses, or one too wide to grow over (<see cref="LargeShare"/>), stays as the screen
    /// shows it: this recording remembers that place and replays it there.
    /// </summary>
    public Change Compare(FrameRecording shown, in ScreenRect viewport, List<ScreenRect> damage)
    {
        damage.Clear();
        _creeping.Clear();
        if (_count != shown._count || _camera != shown._camera) return Change.Whole;
        var toPixels = Matrix3x2.Identity;
        float pixels = 1f;
        var a = _calls.AsSpan(0, _count);
        var b = shown._calls.AsSpan(0, _count);
        for (int i = 0; i < a.Length; i++)
        {
            ref readonly var x = ref a[i];
            ref readonly var y = ref b[i];
            if (x.kind != y.kind || x.space != y.space) return Change.Whole;
            if (x.kind == Kind.Space)
            {
                toPixels = RaylibRenderer.PixelTransform(x.space, _camera, viewport, out pixels);
                continue;
            }
            Box(x, out float left, out float bottom, out float w, out float h);
            bool same = ReferenceEquals(x.sprite, y.sprite) && ReferenceEquals(x.material, y.material) && x.amount == y.amount
                        && x.uv == y.uv && x.align == y.align && x.size == y.size && x.outlineWidth == y.outlineWidth
                        && string.Equals(x.text, y.text, StringComparison.Ordinal) && Close(x.color, y.color) && Close(x.outline, y.outline)
                        && Moved(x.transform, y.transform, left, bottom, w, h) * pixels <= TolerancePixels;
            // The old place is where the screen shows the draw, which a creep outside the patches left behind.
            ref readonly var there = ref shown._onScreen[i];
            if (same && x.transform == there) continue;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            Bounds(x, x.transform, toPixels, ref x0, ref y0, ref x1, ref y1);
            Bounds(y, there, toPixels, ref x0, ref y0, ref x1, ref y1);
            // Filtering and anti-aliasing reach a pixel or two past a picture's edge.
            var spans = new ScreenRect(MathF.Floor(x0) - 2f, MathF.Floor(y0) - 2f, MathF.Ceiling(x1 - x0) + 5f, MathF.Ceiling(y1 - y0) + 5f);
            if (same) _creeping.Add((i, spans));
            else Add(damage, spans);
        }
        // Past half the viewport the frame is drawn whole, so growing further is no use.
        float most = viewport.width * viewport.height / 2f, large = viewport.width * viewport.height / LargeShare;
        for (bool grew = damage.Count > 0; grew && Area(damage) <= most;)
        {
            grew = false;
            for (int k = 0; k < _creeping.Count; k++)
            {
                var (index, spans) = _creeping[k];
                float area = spans.width * spans.height;
                if (index < 0 || area > large || !Crosses(damage, spans)) continue;
                // A wide draw (a band of sea, a sail), or a thin one that would stretch a patch far past itself (a
                // frame round a button), would pull much of the picture into the patch: it is drawn again where the
                // screen shows it instead, like one no patch crosses.
                _trial.Clear();
                _trial.AddRange(damage);
                Add(_trial, spans);
                if (Area(_trial) - Area(damage) > area) continue;
                _creeping[k] = (-1, spans);
                Add(damage, spans);
                grew = true;
            }
        }
        foreach (var (index, _) in _creeping)
            if (index >= 0) _onScreen[index] = shown._onScreen[index];
        return damage.Count == 0 ? Change.None : Change.Part;
    }

    /// <summary>
    /// The share of the viewport past which a creeping draw a patch crosses is drawn where it is shown rather than grown
    /// over; so is one that would grow the patch by more than its own area.
    /// </summary>
    public const int LargeShare = 64;

    /// <summary>Tells the recording it is to be drawn whole: every draw goes where it was recorded.</summary>
    public void DrawnWhole()
    {
        for (int i = 0; i < _count; i++) _onScreen[i] = _calls[i].transform;
    }

    private static bool Crosses(List<ScreenRect> damage, in ScreenRect r)
    {
        foreach (var d in damage)
            if (Overlap(d, r)) return true;
        return false;
    }

    private static float Area(List<ScreenRect> parts)
    {
        float sum = 0f;
        foreach (var p in parts) sum += p.width * p.height;
        return sum;
    }

    /// <summary>Rectangles a patched frame is drawn in at most: each is one more walk through the recording.</summary>
    public const int MaxPatches = 4;

    // Adds a rectangle to the damage: merged into one it overlaps, or into the one it grows least once there are enough.
    private static void Add(List<ScreenRect> damage, ScreenRect r)
    {
        while (true)
        {
            int into = -1;
            float growth = float.MaxValue;
            for (int i = 0; i < damage.Count; i++)
            {
                var u = Union(damage[i], r);
                float g = u.width * u.height - damage[i].width * damage[i].height;
                if (Overlap(damage[i], r)) { into = i; break; }
                if (damage.Count >= MaxPatches && g < growth) { growth = g; into = i; }
            }
            if (into < 0) { damage.Add(r); return; }
            // The merged rectangle may now overlap another one: take that out and merge again.
            r = Union(damage[into], r);
            damage.RemoveAt(into);
        }
    }

    private static bool Overlap(in ScreenRect a, in ScreenRect b)
        => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    private static ScreenRect Union(in ScreenRect a, in ScreenRect b)
    {
        float x0 = MathF.Min(a.x, b.x), y0 = MathF.Min(a.y, b.y);
        return new ScreenRect(x0, y0, MathF.Max(a.x + a.width, b.x + b.width) - x0, MathF.Max(a.y + a.height, b.y + b.height) - y0);
    }

    /// <summary>How a frame differs from the one on screen.</summary>
    public enum Change { None, Part, Whole }

    // The box a draw may fill, in its transform's units: the unit square of a quad, or what a line of text may span.
    private static void Box(in Call c, out float left, out float bottom, out float w, out float h)
    {
        if (c.kind != Kind.Text)
        {
            left = bottom = 0f;
            w = h = 1f;
            return;
        }
        w = c.size * c.text!.Length + 2f * c.outlineWidth;
        h = c.size + 2f * c.outlineWidth;
        left = c.align == TextAlign.Left ? 0f : c.align == TextAlign.Right ? -w : -w / 2f;
        bottom = -h / 2f;
    }

    private static void Bounds(in Call c, in Matrix3x2 transform, in Matrix3x2 toPixels, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        Box(c, out float left, out float bottom, out float w, out float h);
        var m = transform * toPixels;
        for (int k = 0; k < 4; k++)
        {
            var p = Vector2.Transform(new Vector2(left + (k & 1) * w, bottom + (k >> 1) * h), m);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
    }

    /// <summary>How far a draw may be from the one on screen and still count as the same picture.</summary>
    public const float TolerancePixels = 1f;

    // Colours one step of 8 bits apart or less look the same.
    private static bool Close(Color p, Color q)
        => MathF.Abs(p.r - q.r) < 1f / 255f && MathF.Abs(p.g - q.g) < 1f / 255f && MathF.Abs(p.b - q.b) < 1f / 255f && MathF.Abs(p.a - q.a) < 1f / 255f;

    // The largest distance, in the transforms' units, any corner of the box moved between the two.
    private static float Moved(in Matrix3x2 p, in Matrix3x2 q, float left, float bottom, float w, float h)
    {
        float most = 0f;
        for (int c = 0; c < 4; c++)
        {
            var corner = new Vector2(left + (c & 1) * w, bottom + (c >> 1) * h);
            var d = Vector2.Transform(corner, p) - Vector2.Transform(corner, q);
            most = MathF.Max(most, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
        }
        return most;
    }

    public void BeginFrame(CameraView camera)
    {
        _camera = camera;
        // References from the last use are dropped with it, so a recording holds no scene it outlived.
        Array.Clear(_calls, 0, _count);
        _count = 0;
    }

    public void BeginSpace(RenderSpace space) => Add(new Call(Kind.Space, space, null, default, default, default, null, 0f, null, 0f, default, default, 0f));

    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null)
    {
        // A material is shared and changed in place: what the frame drew with is its value now.
        float amount = material != null ? material.GetFloat(Material.DissolveAmount) : 0f;
        Add(new Call(Kind.Quad, default, sprite, transform, uv, tint, material, amount, null, 0f, default, default, 0f));
    }

    public void DrawRect(in Matrix3x2 transform, Color color) => Add(new Call(Kind.Rect, default, null, transform, default, color, null, 0f, null, 0f, default, default, 0f));

    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth)
        => Add(new Call(Kind.Text, default, null, transform, default, color, null, 0f, text, size, align, outline, outlineWidth));

    public void EndFrame() { }

    private void Add(in Call call)
    {
        if (_count == _calls.Length)
        {
            Array.Resize(ref _calls, _calls.Length * 2);
            Array.Resize(ref _onScreen, _calls.Length);
        }
        _onScreen[_count] = call.transform;
        _calls[_count++] = call;
    }
}
