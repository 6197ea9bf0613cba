namespace NumberIsles.Sdk;

/// <summary>How a value that came from a server or a file appears in a log line: whole when short, else its start and its length.</summary>
public static class LogText
{
    public const int Longest = 80;

    /// <summary><paramref name="value"/> as a log line may carry it: at most <see cref="Longest"/> characters and a note of the full length.</summary>
    public static string Cut(string? value)
    {
        if (value == null) return "";
        if (value.Length <= Longest) return value;
        int end = Longest;
        // A character outside the basic plane is two chars; cutting between them would leave half of one.
        if (char.IsHighSurrogate(value[end - 1])) end--;
        return value[..end] + $"… ({value.Length} characters)";
    }
}
