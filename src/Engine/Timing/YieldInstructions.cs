namespace NumberIsles.Engine;

/// <summary>Base of the values a coroutine may yield besides null (next frame).</summary>
public abstract class YieldInstruction { }

/// <summary>Resumes after the given seconds of game time (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>Game seconds to wait.</summary>
    public float seconds { get; } = seconds;
}

/// <summary>Resumes after the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>Real seconds to wait.</summary>
    public float seconds { get; } = seconds;
}

/// <summary>Resumes at the end of the current frame, after everything else has run.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resumes after the physics step of the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>Checked once a frame; the routine resumes when it returns true.</summary>
    public Func<bool> condition { get; } = condition;
}

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <summary>Checked once a frame; the routine resumes when it returns false.</summary>
    public Func<bool> condition { get; } = condition;
}
