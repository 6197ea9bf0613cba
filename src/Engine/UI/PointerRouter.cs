namespace NumberIsles.Engine;

/// <summary>Routes the host's pointer presses and releases to the topmost interface element under them.</summary>
internal static class PointerRouter
{
    public static void Dispatch() { }

    public static void Reset() { }
}
