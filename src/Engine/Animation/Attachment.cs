namespace NumberIsles.Engine;

/// <summary>Something a slot can show.</summary>
public abstract class Attachment(string name)
{
    public string name { get; } = name;

    public override string ToString() => $"{GetType().Name} {name}";
}
