namespace NumberIsles.Engine;

/// <summary>
/// The shared, read-only description of a skeleton: bones (parents before children), slots in draw order,
/// named skins (the one named "default" is <see cref="defaultSkin"/>) and named animations.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<Skin> _skins = new();
    private readonly List<Animation> _animations = new();
    private readonly Dictionary<string, Skin> _skinByName = new();
    private readonly Dictionary<string, Animation> _animationByName = new();
    private bool[] _slotAttachmentKeyed = Array.Empty<bool>();
    private bool[] _slotColorKeyed = Array.Empty<bool>();

    /// <summary>Holds nothing; what a skeleton component shows before it is given data.</summary>
    public static readonly SkeletonData Empty = new("empty");

    /// <summary>Empty skeleton data named <paramref name="name"/>, with an empty default skin.</summary>
    public SkeletonData(string name)
    {
        this.name = name;
        defaultSkin = new Skin("default");
        AddSkin(defaultSkin);
    }

    /// <summary>The name used in log lines.</summary>
    public string name { get; }
    /// <summary>The bones, parents before children.</summary>
    public IReadOnlyList<BoneData> bones => _bones;
    /// <summary>The slots, in draw order.</summary>
    public IReadOnlyList<SlotData> slots => _slots;
    /// <summary>The skins besides the default one.</summary>
    public IReadOnlyList<Skin> skins => _skins;
    /// <summary>Every animation, in the order added.</summary>
    public IReadOnlyList<Animation> animations => _animations;
    /// <summary>Attachments every skeleton falls back on.</summary>
    public Skin defaultSkin { get; }

    /// <summary>The area (skeleton units, y up) an interface figure is fitted into; null fits the setup pose.</summary>
    public (Vector2 min, Vector2 max)? referenceBounds { get; set; }

    /// <summary>Adds a bone under the named parent (null for the root) with its setup values.</summary>
    public BoneData AddBone(string boneName, string? parentName, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        BoneData? parent = null;
        if (parentName != null)
            parent = FindBone(parentName) ?? throw new ArgumentException($"Skeleton '{name}': parent bone '{parentName}' of '{boneName}' is not defined yet.");
        else if (_bones.Count > 0)
            throw new ArgumentException($"Skeleton '{name}': only the first bone may be a root ('{boneName}').");
        if (FindBone(boneName) != null) throw new ArgumentException($"Skeleton '{name}' already has a bone '{boneName}'.");
        var b = new BoneData(_bones.Count, boneName, parent) { x = x, y = y, rotation = rotation, scaleX = scaleX, scaleY = scaleY };
        _bones.Add(b);
        return b;
    }

    /// <summary>Adds a slot on top of the draw order.</summary>
    public SlotData AddSlot(string slotName, string boneName, string? attachmentName = null, Color? color = null)
    {
        var bone = FindBone(boneName) ?? throw new ArgumentException($"Skeleton '{name}': slot '{slotName}' names an unknown bone '{boneName}'.");
        if (FindSlot(slotName) != null) throw new ArgumentException($"Skeleton '{name}' already has a slot '{slotName}'.");
        var s = new SlotData(_slots.Count, slotName, bone) { attachmentName = attachmentName, color = color ?? Color.white };
        _slots.Add(s);
        return s;
    }

    /// <summary>Adds a skin, or replaces the one of the same name.</summary>
    public Skin AddSkin(Skin skin)
    {
        if (_skinByName.TryGetValue(skin.name, out var old))
        {
            if (ReferenceEquals(old, defaultSkin)) { defaultSkin.Clear(); defaultSkin.AddSkin(skin); return defaultSkin; }
            _skins.Remove(old);
        }
        _skins.Add(skin);
        _skinByName[skin.name] = skin;
        return skin;
    }

    /// <summary>Adds an animation, or replaces the one of the same name.</summary>
    public Animation AddAnimation(Animation animation)
    {
        if (_animationByName.TryGetValue(animation.name, out var old)) _animations.Remove(old);
        _animations.Add(animation);
        _animationByName[animation.name] = animation;
        MarkKeyedSlots(animation);
        return animation;
    }

    /// <summary>The bone with this name, or null.</summary>
    public BoneData? FindBone(string boneName)
    {
        for (int i = 0; i < _bones.Count; i++) if (_bones[i].name == boneName) return _bones[i];
        return null;
    }

    /// <summary>The slot with this name, or null.</summary>
    public SlotData? FindSlot(string slotName)
    {
        for (int i = 0; i < _slots.Count; i++) if (_slots[i].name == slotName) return _slots[i];
        return null;
    }

    /// <summary>The number of the named slot, or -1.</summary>
    public int FindSlotIndex(string slotName) => FindSlot(slotName)?.index ?? -1;
    /// <summary>The number of the named bone, or -1.</summary>
    public int FindBoneIndex(string boneName) => FindBone(boneName)?.index ?? -1;

    /// <summary>The skin with this name, or null.</summary>
    public Skin? FindSkin(string skinName) => _skinByName.TryGetValue(skinName, out var s) ? s : null;

    /// <summary>The animation with this name, or null.</summary>
    public Animation? FindAnimation(string animationName) => _animationByName.TryGetValue(animationName, out var a) ? a : null;

    /// <summary>Slots whose attachment some animation keys; only these go back to setup before each pose.</summary>
    internal bool IsAttachmentKeyed(int slot) => slot < _slotAttachmentKeyed.Length && _slotAttachmentKeyed[slot];
    internal bool IsColorKeyed(int slot) => slot < _slotColorKeyed.Length && _slotColorKeyed[slot];

    private void MarkKeyedSlots(Animation animation)
    {
        if (_slotAttachmentKeyed.Length < _slots.Count)
        {
            Array.Resize(ref _slotAttachmentKeyed, _slots.Count);
            Array.Resize(ref _slotColorKeyed, _slots.Count);
        }
        foreach (var t in animation.timelines)
        {
            if (t is AttachmentTimeline at && at.slotIndex < _slots.Count) _slotAttachmentKeyed[at.slotIndex] = true;
            if (t is ColorTimeline ct && ct.slotIndex < _slots.Count) _slotColorKeyed[ct.slotIndex] = true;
        }
    }

    /// <summary>The name, for log lines.</summary>
    public override string ToString() => $"SkeletonData {name}";
}
