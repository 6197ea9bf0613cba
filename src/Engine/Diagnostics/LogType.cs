namespace NumberIsles.Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
}
