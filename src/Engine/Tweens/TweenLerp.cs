namespace NumberIsles.Engine;

/// <summary>Blends written as a·(1−t) + b·t so that t = 0 and t = 1 give the ends exactly.</summary>
internal static class TweenLerp
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a * (1f - t) + b * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a * (1f - t) + b * t;

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a * (1f - t) + b * t;

    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) =>
        new(a.r * (1f - t) + b.r * t, a.g * (1f - t) + b.g * t, a.b * (1f - t) + b.b * t, a.a * (1f - t) + b.a * t);
}
