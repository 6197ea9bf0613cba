namespace NumberIsles.Engine;

/// <summary>Pointer and keyboard state as the host reports it each frame (screen pixels, y down from the window's top-left).</summary>
public static class Input
{
    internal static void Reset() { }
}
