namespace NumberIsles.Sdk;

/// <summary>
/// A program that opens a settings screen, with its fixed arguments. Commands are constants of the
/// build: nothing the player, a file or the network says reaches them.
/// </summary>
/// <param name="program">A program name looked up on the search path, an absolute path, or (with <paramref name="viaShell"/>) a settings address.</param>
/// <param name="arguments">Fixed arguments, passed one by one, never through a shell.</param>
/// <param name="viaShell">Handed to the desktop's shell to open (a Windows settings address) instead of run.</param>
public sealed record SettingsCommand(string program, string[] arguments, bool viaShell = false)
{
    /// <summary>A program run without arguments.</summary>
    public SettingsCommand(string program) : this(program, Array.Empty<string>()) { }
}
