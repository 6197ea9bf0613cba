using System.Diagnostics;

namespace NumberIsles.Desktop.Tests;

/// <summary>Runs the real host on a display for some frames of a scene and keeps its screenshot and log.</summary>
internal sealed class HostRun : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ni-host-").FullName;

    public string screenshot => Path.Combine(_dir, "out.png");
    public string log => Path.Combine(_dir, "data", "log.txt");

    /// <summary>Starts the host and waits for it; the output is returned for failure messages.</summary>
    public string Run(TestDisplay display, string scene, int frames)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "NumberIsles.Desktop.dll");
        var psi = new ProcessStartInfo("dotnet", [host, "--data-dir", Path.Combine(_dir, "data"), "--seed", "1", "--scene", scene, "--frames", frames.ToString(), "--screenshot", screenshot])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.Environment["DISPLAY"] = display.name;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); Assert.Fail($"the host did not finish {frames} frames within two minutes"); }
        string output = stdout.Result + stderr.Result;
        Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}:\n{output}");
        Assert.True(File.Exists(screenshot), $"no screenshot:\n{output}");
        return output;
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
