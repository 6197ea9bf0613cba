namespace NumberIsles.Engine;

/// <summary>Base of the values a coroutine may yield besides null (next frame).</summary>
public abstract class YieldInstruction { }
