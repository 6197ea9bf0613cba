/*
 * Gathers the timelines and events of one animation through chained calls, and hands them to the
 * skeleton only when Add runs. Each keyed method first turns a bone or slot name into an index, so
 * the skeleton must already hold its bones and slots. A chain that never reaches Add leaves the
 * skeleton unchanged.
 */
namespace NumberIsles;

/// <summary>
/// Writes one animation of a skeleton by bone and slot names. Keys are flat lists: (time, degrees) for rotations,
/// (time, x, y) for moves in drawing pixels and for scales. Keys ease smoothly unless a curve is given.
/// </summary>
internal sealed class AnimBuilder
{
    private readonly SkeletonData _data;
    private readonly string _name;
    private readonly List<Timeline> _timelines = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimBuilder(SkeletonData data, string name)
    {
        _data = data;
        _name = name;
    }

    /// <summary>
    /// An unknown bone throws here, while the skeleton is being built, and the message names both
    /// the animation and the skeleton.
    /// </summary>
    private int Bone(string bone) => _data.FindBone(bone)?.index ?? throw new ArgumentException($"'{_name}': no bone '{bone}' in '{_data.name}'.");
    private int Slot(string slot) => _data.FindSlot(slot)?.index ?? throw new ArgumentException($"'{_name}': no slot '{slot}' in '{_data.name}'.");

    public AnimBuilder Rot(string bone, params float[] tv) => RotC(bone, KeyCurve.Smooth, tv);

    public AnimBuilder RotC(string bone, KeyCurve curve, params float[] tv)
    {
        // Integer division sets the key count, so values that do not fill a pair are dropped: five
        // values give two keys.
        var t = new RotateTimeline(Bone(bone), tv.Length / 2);
        for (int i = 0; i < tv.Length / 2; i++) t.SetKey(i, tv[i * 2], tv[i * 2 + 1], curve);
        _timelines.Add(t);
        return this;
    }

    public AnimBuilder Move(string bone, params float[] txy) => MoveC(bone, KeyCurve.Smooth, txy);

    public AnimBuilder MoveC(string bone, KeyCurve curve, params float[] txy)
    {
        var t = new TranslateTimeline(Bone(bone), txy.Length / 3);
        // Only x and y go through FighterRig.U; the time stays as given. The values 0.45, -4, 6
        // give a key at 0.45 with U(-4) and U(6).
        for (int i = 0; i < txy.Length / 3; i++) t.SetKey(i, txy[i * 3], FighterRig.U(txy[i * 3 + 1]), FighterRig.U(txy[i * 3 + 2]), curve);
        _timelines.Add(t);
        return this;
    }

    public AnimBuilder Scale(string bone, params float[] txy)
    {
        var t = new ScaleTimeline(Bone(bone), txy.Length / 3);
        // Scale factors are stored as given, with no conversion from drawing pixels.
        for (int i = 0; i < txy.Length / 3; i++) t.SetKey(i, txy[i * 3], txy[i * 3 + 1], txy[i * 3 + 2], KeyCurve.Smooth);
        _timelines.Add(t);
        return this;
    }

    public AnimBuilder Attach(string slot, params (float time, string? name)[] keys)
    {
        var t = new AttachmentTimeline(Slot(slot), keys.Length);
        for (int i = 0; i < keys.Length; i++) t.SetKey(i, keys[i].time, keys[i].name);
        _timelines.Add(t);
        return this;
    }

    public AnimBuilder Tint(string slot, params (float time, Color color)[] keys)
    {
        var t = new ColorTimeline(Slot(slot), keys.Length);
        // Colours blend linearly, unlike the smooth default of the other keys.
        for (int i = 0; i < keys.Length; i++) t.SetKey(i, keys[i].time, keys[i].color, KeyCurve.Linear);
        _timelines.Add(t);
        return this;
    }

    /// <summary>The same colour keys on several slots.</summary>
    public AnimBuilder TintAll(IEnumerable<string> slots, params (float time, Color color)[] keys)
    {
        // Each slot gets its own timeline; an unknown slot throws after the earlier ones were
        // added.
        foreach (var s in slots) Tint(s, keys);
        return this;
    }

    public AnimBuilder Event(string name, float time)
    {
        _events.Add(new AnimationEvent(name, time));
        return this;
    }

    /// <summary>
    /// Ends the chain by returning the skeleton's result instead of the builder. The builder's own
    /// lists are passed on, so start a new builder for each animation.
    /// </summary>
    public Animation Add(float? duration = null) => _data.AddAnimation(new Animation(_name, _timelines, _events, duration));
}
