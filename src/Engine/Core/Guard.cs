namespace NumberIsles.Engine;

/// <summary>Runs a hook so that one failing component logs and the frame goes on.</summary>
internal static class Guard
{
    public static void Run<T>(T target, Action<T> hook) where T : Object
    {
        try { hook(target); }
        catch (Exception e) { Debug.LogException(e, target); }
    }

    public static void Run(Action action, Object? context = null)
    {
        try { action(); }
        catch (Exception e) { Debug.LogException(e, context); }
    }
}
