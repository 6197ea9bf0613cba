using System.Diagnostics;
using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Tools.Cli;

/// <summary>The player's executable, which the tools are built beside: what the start-up benchmark launches.</summary>
public static class GameProgram
{
    /// <summary>Starts the game's own launcher where it was built or published, else the game's assembly through <c>dotnet</c>.</summary>
    public static ProcessStartInfo StartInfo()
    {
        string dll = typeof(WindowHost).Assembly.Location;
        string launcher = Path.ChangeExtension(dll, OperatingSystem.IsWindows() ? ".exe" : null);
        if (File.Exists(launcher)) return new ProcessStartInfo(launcher);
        var info = new ProcessStartInfo("dotnet");
        info.ArgumentList.Add(dll);
        return info;
    }
}
