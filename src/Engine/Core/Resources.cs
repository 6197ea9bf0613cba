namespace NumberIsles.Engine;

/// <summary>
/// The built-in resources: templates registered under slash-separated paths by the game's data and
/// loaded by path at run time. A fresh world (<see cref="Runtime.Reset"/>) starts with none.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Prefab> _templates = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="template"/> loadable under <paramref name="path"/>, replacing what was there.</summary>
    public static void Register(string path, Prefab template)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(template);
        _templates[path] = template;
    }

    /// <summary>The template under <paramref name="path"/> (exact, case-sensitive), or null when none is registered.</summary>
    public static Prefab? Load(string path) => path != null && _templates.TryGetValue(path, out var t) ? t : null;

    internal static void Reset() => _templates.Clear();
}
