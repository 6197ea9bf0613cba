namespace NumberIsles.Engine;

/// <summary>Resumes after the physics step of the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }
