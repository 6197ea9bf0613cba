namespace NumberIsles.Engine;

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <summary>Checked once a frame; the routine resumes when it returns false.</summary>
    public Func<bool> condition { get; } = condition;
}
