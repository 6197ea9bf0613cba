namespace NumberIsles.Engine;

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>Checked once a frame; the routine resumes when it returns true.</summary>
    public Func<bool> condition { get; } = condition;
}
