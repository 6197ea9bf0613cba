namespace NumberIsles.Engine;

/// <summary>Resumes at the end of the current frame, after everything else has run.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }
