namespace NumberIsles.Engine;

/// <summary>One value of a kind of object that tweens write: how to read it, write it and blend it, made once per kind.</summary>
internal sealed class TweenMember<TTarget, T>(Func<TTarget, T> get, Action<TTarget, T> set, Func<T, T, float, T> lerp)
    where TTarget : Object where T : struct
{
    public readonly Func<TTarget, T> get = get;
    public readonly Action<TTarget, T> set = set;
    public readonly Func<T, T, float, T> lerp = lerp;
}
