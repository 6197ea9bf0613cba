using Raylib_cs;

namespace NumberIsles.Desktop.Rendering;

// Clipping (a text field's line inside its box) through the scissor the frame already keeps to the letterbox, or
// to the part of it a patched frame redraws.
public sealed partial class RaylibRenderer
{
    private readonly List<ScreenRect> _clips = new();
    private ScreenRect _frameClip;

    public void PushClip(Vector2 min, Vector2 max)
    {
        var a = Vector2.Transform(min, _toPixels);
        var b = Vector2.Transform(max, _toPixels);
        var outer = _clips.Count > 0 ? _clips[^1] : _frameClip;
        float x0 = MathF.Max(MathF.Floor(MathF.Min(a.X, b.X)), outer.x), y0 = MathF.Max(MathF.Floor(MathF.Min(a.Y, b.Y)), outer.y);
        float x1 = MathF.Min(MathF.Ceiling(MathF.Max(a.X, b.X)), outer.x + outer.width), y1 = MathF.Min(MathF.Ceiling(MathF.Max(a.Y, b.Y)), outer.y + outer.height);
        var clip = new ScreenRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        _clips.Add(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        Scissor(_clips.Count > 0 ? _clips[^1] : _frameClip);
    }

    // What is batched so far was drawn under the old scissor: it goes out first (raylib flushes the batch here).
    private void Scissor(in ScreenRect r)
    {
        EndText();
        Raylib.BeginScissorMode((int)r.x, (int)r.y, (int)r.width, (int)r.height);
        _texture = 0;
    }
}
