namespace NumberIsles.Engine;

/// <summary>How a value that came from a server or a file appears in a log line: whole when short, else its start and its length.</summary>
public static class LogText
{
    /// <summary>The most of a value (a key, a setting, a text) a line carries.</summary>
    public const int Longest = 80;

    /// <summary>
    /// The most of an error message a line carries: longer than a value, since a parser's message ends with
    /// where it stopped, but short enough that one quoting a stored value or a JSON fragment stays one line.
    /// </summary>
    public const int LongestMessage = 200;

    /// <summary><paramref name="value"/> as a log line may carry it: at most <paramref name="longest"/> characters and a note of the full length.</summary>
    public static string Cut(string? value, int longest = Longest)
    {
        if (value == null) return "";
        if (value.Length <= longest) return value;
        int end = longest;
        // A character outside the basic plane is two chars; cutting between them would leave half of one.
        if (char.IsHighSurrogate(value[end - 1])) end--;
        return value[..end] + $"… ({value.Length} characters)";
    }

    /// <summary>An exception's message as a log line may carry it (see <see cref="LongestMessage"/>).</summary>
    public static string Message(Exception e) => Message(e.Message);

    /// <summary>An error's text from outside (a parser's, the system's, a server's) as a log line may carry it.</summary>
    public static string Message(string? message) => Cut(message, LongestMessage);
}
