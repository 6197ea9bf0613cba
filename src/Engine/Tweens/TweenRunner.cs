namespace NumberIsles.Engine;

/// <summary>Advances every live tween on game time, once per frame.</summary>
internal static class TweenRunner
{
    public static void Update() { }

    public static void Reset() { }
}
