namespace NumberIsles.Desktop.Tests;

/// <summary>Runs the real host on a display for some frames of a scene and keeps its screenshot and log in a folder of its own.</summary>
internal sealed class HostRun : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ni-host-").FullName;

    public string screenshot => Path.Combine(_dir, "out.png");
    public string log => Path.Combine(_dir, "data", "log.txt");

    /// <summary>Starts the host, waits for it and checks it saved its picture; the output is returned for further checks.</summary>
    public string Run(TestDisplay display, string scene, int frames)
    {
        // The showcase belongs to the tools, which open it in the game's window.
        bool showcase = scene == "Showcase";
        string[] start = showcase ? ["--showcase"] : ["--scene", scene];
        using var p = HostProcess.Start(["--data-dir", Path.Combine(_dir, "data"), "--seed", "1", .. start, "--frames", frames.ToString(), "--screenshot", screenshot],
            new Dictionary<string, string?> { ["DISPLAY"] = display.name }, program: showcase ? HostProcess.Tools : HostProcess.Game);
        var (exit, stdout, stderr) = p.Finish(120_000);
        string output = stdout + stderr;
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.True(File.Exists(screenshot), $"no screenshot:\n{output}");
        return output;
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
