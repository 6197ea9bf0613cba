namespace NumberIsles;

/// <summary>Builds a combined skin from named skins of a skeleton, logging any name the art lacks.</summary>
public static class SkinMixer
{
    public static Skin Combine(SkeletonData? data, string name, params string[] parts)
    {
        var mixed = new Skin(name);
        foreach (var part in parts) Add(data, mixed, part);
        return mixed;
    }

    // Fighters change looks all through play; each pairing of body and weapon is combined once and shared.
    private static readonly Dictionary<(SkeletonData, string, string, string), Skin> _combined = new();

    /// <summary>The skin of two named parts, combined the first time it is asked for and the same one after.</summary>
    public static Skin Combined(SkeletonData? data, string name, string first, string second)
    {
        if (data == null) return Combine(data, name, first, second);
        var key = (data, name, first, second);
        if (!_combined.TryGetValue(key, out var mixed)) _combined[key] = mixed = Combine(data, name, first, second);
        return mixed;
    }

    public static void Add(SkeletonData? data, Skin mixed, string part)
    {
        if (data == null) return; // a figure without art has nothing to wear
        var skin = data.FindSkin(part);
        if (skin == null) Debug.LogError($"Skin '{part}' is missing from skeleton '{data.name}'.");
        else mixed.AddSkin(skin);
    }

    public static void Wear(Skeleton skeleton, Skin skin)
    {
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
    }
}
