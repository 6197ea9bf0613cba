namespace NumberIsles.Engine;

/// <summary>Local date and time; tests replace the source.</summary>
public static class Clock
{
    private static Func<DateTime> _source = static () => DateTime.Now;

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => _source();

    /// <summary>Makes <see cref="Now"/> read from <paramref name="source"/> (tests set the date).</summary>
    public static void Set(Func<DateTime> source) => _source = source;

    /// <summary>Makes <see cref="Now"/> read the system clock again.</summary>
    public static void UseSystem() => _source = static () => DateTime.Now;
}
