namespace NumberIsles.Engine;

/// <summary>Something a slot can show.</summary>
public abstract class Attachment(string name)
{
    /// <summary>The name skins and timelines refer to it by.</summary>
    public string name { get; } = name;

    /// <summary>Kind and name, for log lines.</summary>
    public override string ToString() => $"{GetType().Name} {name}";
}
