namespace NumberIsles.Engine;

/// <summary>Writes information to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>Writes the line to standard output, or a warning or error to standard error.</summary>
    public void Write(LogType type, string message)
    {
        switch (type)
        {
            case LogType.Log: Console.Out.WriteLine(message); break;
            case LogType.Warning: Console.Error.WriteLine("warning: " + message); break;
            default: Console.Error.WriteLine("error: " + message); break;
        }
    }
}
