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
    private int _count;
    private CameraView _camera;
    private readonly Action<IRenderer> _replay;

    public FrameRecording() => _replay = Replay;

    /// <summary>Draws recorded so far.</summary>
    public int count => _count;

    /// <summary>Hands the recorded frame to <paramref name="renderer"/>, call for call.</summary>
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
                case Kind.Quad: renderer.DrawQuad(c.sprite!, c.transform, c.uv, c.color, c.material); break;
                case Kind.Rect: renderer.DrawRect(c.transform, c.color); break;
                case Kind.Text: renderer.DrawText(c.text!, c.transform, c.size, c.color, c.align, c.outline, c.outlineWidth); break;
            }
        }
        renderer.EndFrame();
    }

    /// <summary><see cref="Replay"/> as a delegate made once.</summary>
    public Action<IRenderer> replay => _replay;

    /// <summary>
    /// True when this frame would look like <paramref name="shown"/> in a picture of <paramref name="viewport"/>: the
    /// same draws, each within <see cref="TolerancePixels"/> of where it was and of the same colour. A slow swell (a
    /// breathing button) thus redraws as often as it moves a pixel rather than every frame; what is compared is
    /// the picture on screen, so the drift never adds up.
    /// </summary>
    public bool LooksLike(FrameRecording shown, in ScreenRect viewport)
    {
        if (_count != shown._count || _camera != shown._camera) return false;
        float worldPixels = viewport.height / (2f * MathF.Max(0.0001f, _camera.orthographicSize));
        float screenPixels = viewport.height / Canvas.ReferenceResolution.Y;
        float pixels = worldPixels;
        var a = _calls.AsSpan(0, _count);
        var b = shown._calls.AsSpan(0, _count);
        for (int i = 0; i < a.Length; i++)
        {
            ref readonly var x = ref a[i];
            ref readonly var y = ref b[i];
            if (x.kind != y.kind || x.space != y.space || !ReferenceEquals(x.sprite, y.sprite) || !ReferenceEquals(x.material, y.material)
                || x.amount != y.amount || x.uv != y.uv || x.align != y.align || x.size != y.size || x.outlineWidth != y.outlineWidth
                || !string.Equals(x.text, y.text, StringComparison.Ordinal) || !Close(x.color, y.color) || !Close(x.outline, y.outline))
                return false;
            if (x.kind == Kind.Space) { pixels = x.space == RenderSpace.World ? worldPixels : screenPixels; continue; }
            // How far the corners of what is drawn moved: the unit square of a quad, the box a line of text may fill.
            float w = 1f, h = 1f, left = 0f, bottom = 0f;
            if (x.kind == Kind.Text)
            {
                w = x.size * x.text!.Length + 2f * x.outlineWidth;
                h = x.size + 2f * x.outlineWidth;
                left = x.align == TextAlign.Left ? 0f : x.align == TextAlign.Right ? -w : -w / 2f;
                bottom = -h / 2f;
            }
            if (Moved(x.transform, y.transform, left, bottom, w, h) * pixels > TolerancePixels) return false;
        }
        return true;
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
        if (_count == _calls.Length) Array.Resize(ref _calls, _calls.Length * 2);
        _calls[_count++] = call;
    }
}
