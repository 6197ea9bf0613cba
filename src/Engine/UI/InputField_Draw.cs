namespace NumberIsles.Engine;

// Where the line sits in the label, how far it is scrolled, and the caret and selection drawn over the box.
public sealed partial class InputField
{
    private const float CaretWidthOfSize = 0.08f;

    /// <summary>How far the line is scrolled left inside its label, in canvas units (0 when it fits).</summary>
    public float scrollOffset => _scroll;

    /// <summary>Width of the first <paramref name="count"/> characters at the label's size, as the host's font lays them out.</summary>
    private float Prefix(int count, float size)
    {
        int thousandths = 0;
        for (int i = 0; i < count && i < _text.Length; i++) thousandths += TextMetrics.Advance(_text[i]);
        return thousandths * size / 1000f;
    }

    private static float CaretWidth(float size) => MathF.Max(2f, size * CaretWidthOfSize);

    // A line longer than its label scrolls so the caret stays inside; one that fits sits where the label aligns it.
    private void Scroll(Text label)
    {
        label.rectTransform.Resolve(out var r, out _);
        float size = label.fontSize, width = Prefix(_text.Length, size), room = r.width - CaretWidth(size);
        if (width <= room || room <= 0f)
        {
            _scroll = 0f;
            label.scrollLeft = null;
            return;
        }
        float caret = Prefix(_caret, size);
        if (caret - _scroll > room) _scroll = caret - room;
        if (caret - _scroll < 0f) _scroll = caret;
        _scroll = System.Math.Clamp(_scroll, 0f, width - room);
        label.scrollLeft = _scroll;
    }

    /// <summary>Where the line starts in the label's own space.</summary>
    private float LineStart(Text label, in Rect r)
    {
        if (label.scrollLeft is float scroll) return r.xMin - scroll;
        float width = Prefix(_text.Length, label.fontSize);
        return label.alignment switch { TextAlign.Left => r.xMin, TextAlign.Right => r.xMax - width, _ => r.center.X - width * 0.5f };
    }

    /// <summary>The caret position nearest a canvas point.</summary>
    private int IndexAt(Vector2 canvasPoint)
    {
        var label = textComponent != null && textComponent.hasRect ? textComponent : null;
        if (label == null) return _text.Length;
        label.rectTransform.Resolve(out var r, out var toCanvas);
        if (!Matrix3x2.Invert(toCanvas, out var toLocal)) return _text.Length;
        float x = Vector2.Transform(canvasPoint, toLocal).X - LineStart(label, r);
        float size = label.fontSize, at = 0f;
        for (int i = 0; i < _text.Length; i++)
        {
            float advance = TextMetrics.Advance(_text[i]) * size / 1000f;
            if (x < at + advance * 0.5f) return i;
            at += advance;
        }
        return _text.Length;
    }

    protected internal override void OnDraw(IRenderer renderer)
    {
        var back = drawColor;
        if (back.a > 0f) renderer.DrawRect(rectTransform.canvasMatrix, back);
        if (!isFocused) return;
        var label = textComponent != null && textComponent.hasRect ? textComponent : null;
        float size = label?.fontSize ?? 48f;
        var rt = label?.rectTransform ?? rectTransform;
        rt.Resolve(out var r, out var toCanvas);
        float start = label != null ? LineStart(label, r) : r.xMin;
        float height = MathF.Min(size, r.height), y = r.center.Y - height * 0.5f;
        if (_caret != _anchor)
        {
            // The selection's band, kept inside the label as the text is.
            float a = System.Math.Clamp(start + Prefix(System.Math.Min(_caret, _anchor), size), r.xMin, r.xMax);
            float b = System.Math.Clamp(start + Prefix(System.Math.Max(_caret, _anchor), size), r.xMin, r.xMax);
            if (b > a) renderer.DrawRect(Matrix3x2.CreateScale(b - a, height) * Matrix3x2.CreateTranslation(a, y) * toCanvas, selectionColor);
        }
        // Shown for the first half of each second since the last edit or move, so it is in sight while typing.
        if ((Time.unscaledTime - _blinkFrom) % 1f >= 0.5f) return;
        float w = CaretWidth(size);
        float x = System.Math.Clamp(start + Prefix(_caret, size), r.xMin, r.xMax - w);
        renderer.DrawRect(Matrix3x2.CreateScale(w, height) * Matrix3x2.CreateTranslation(x, y) * toCanvas, caretColor);
    }
}
