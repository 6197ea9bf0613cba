namespace NumberIsles.Engine;

/// <summary>Local date and time; tests replace the source.</summary>
public static class Clock
{
    private static Func<DateTime> _source = static () => DateTime.Now;

    public static DateTime Now => _source();

    public static void Set(Func<DateTime> source) => _source = source;

    public static void UseSystem() => _source = static () => DateTime.Now;
}
