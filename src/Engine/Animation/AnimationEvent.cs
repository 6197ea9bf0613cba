namespace NumberIsles.Engine;

/// <summary>A named moment in an animation, delivered through <see cref="AnimationState.Event"/> when play passes it.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(string name, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        this.name = name;
        this.time = time;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue ?? "";
    }

    public string name { get; }
    /// <summary>Seconds from the animation's start.</summary>
    public float time { get; }
    public int intValue { get; }
    public float floatValue { get; }
    public string stringValue { get; }

    public override string ToString() => $"{name}@{time:0.###}";
}
