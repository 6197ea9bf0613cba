namespace NumberIsles.Engine;

/// <summary>A named moment in an animation, delivered through <see cref="AnimationState.Event"/> when play passes it.</summary>
public sealed class AnimationEvent
{
    /// <summary>An event named <paramref name="name"/> at <paramref name="time"/> seconds, with optional values for its handler.</summary>
    public AnimationEvent(string name, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        this.name = name;
        this.time = time;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue ?? "";
    }

    /// <summary>The name handlers tell events apart by.</summary>
    public string name { get; }
    /// <summary>Seconds from the animation's start.</summary>
    public float time { get; }
    /// <summary>A whole number for the handler.</summary>
    public int intValue { get; }
    /// <summary>A number for the handler.</summary>
    public float floatValue { get; }
    /// <summary>A text for the handler (empty when not given).</summary>
    public string stringValue { get; }

    /// <summary>Name and time, for log lines.</summary>
    public override string ToString() => $"{name}@{time:0.###}";
}
