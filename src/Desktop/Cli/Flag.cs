namespace NumberIsles.Desktop.Cli;

/// <summary>
/// One flag of the game's command line as players read it: in <c>--help</c>, the manual page and the README.
/// <paramref name="effect"/> marks names to be set apart (flags, scenes, files) with backticks.
/// </summary>
public sealed record Flag(string name, string? value, string effect)
{
    /// <summary>The flag with its value's placeholder, as typed: <c>--seed N</c>.</summary>
    public string synopsis => value == null ? name : name + " " + value;

    /// <summary>The effect as plain text.</summary>
    public string plainEffect => effect.Replace("`", "");
}
