namespace NumberIsles.Engine;

/// <summary>Tints a slot; each key is the slot's colour (alpha included), replacing its setup colour.</summary>
public sealed class ColorTimeline : Timeline
{
    private readonly Color[] _colors;

    /// <summary>A timeline of <paramref name="keyCount"/> keys tinting the slot at <paramref name="slotIndex"/>.</summary>
    public ColorTimeline(int slotIndex, int keyCount) : base(keyCount)
    {
        this.slotIndex = slotIndex;
        _colors = new Color[keyCount];
    }

    /// <summary>The slot this timeline drives.</summary>
    public int slotIndex { get; }
    internal override int propertyId => PropertyId(5, slotIndex);

    /// <summary>Sets key <paramref name="key"/>: at <paramref name="time"/> the slot is tinted <paramref name="color"/>.</summary>
    public ColorTimeline SetKey(int key, float time, Color color, KeyCurve curve = KeyCurve.Linear)
    {
        SetFrame(key, time, curve);
        _colors[key] = color;
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        int k = Locate(time, out float p);
        var c = k + 1 < _colors.Length ? LerpRaw(_colors[k], _colors[k + 1], p) : _colors[k];
        var slot = skeleton.slots[slotIndex];
        slot.color = alpha >= 1f ? c : LerpRaw(slot.color, c, alpha);
    }

    private static Color LerpRaw(Color a, Color b, float t)
        => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
