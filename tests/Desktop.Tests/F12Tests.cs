using System.Diagnostics;

namespace NumberIsles.Desktop.Tests;

/// <summary>F12 pressed in the real window, as a player presses it.</summary>
public class F12Tests
{
    [SkippableFact]
    public void F12_writes_into_the_data_folder_only_never_into_the_folder_the_game_was_started_from()
    {
        using var display = TestDisplay.Get(out var reason);
        Skip.If(display == null, reason);
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed");
        var dir = Directory.CreateTempSubdirectory("ni-f12-").FullName;
        var started = Directory.CreateDirectory(Path.Combine(dir, "started-here")).FullName;
        var data = Path.Combine(dir, "data");
        var shots = Path.Combine(data, "screenshots");
        try
        {
            using var p = HostProcess.Start(["--data-dir", data, "--seed", "1"],
                new Dictionary<string, string?> { ["DISPLAY"] = display!.name }, workingDirectory: started);
            var window = Xdotool(display.name, "search", "--sync", "--name", "Number Isles").Split('\n')[0];
            Xdotool(display.name, "mousemove", "--window", window, "100", "100");
            for (int press = 1; press <= 3; press++)
            {
                // Held until the game has its picture, so that the library too sees the key go down.
                Xdotool(display.name, "keydown", "F12");
                WaitFor(() => Count(shots) >= press, $"screenshot {press} in {shots}");
                Xdotool(display.name, "keyup", "F12");
            }
            p.Stop();
            var (exit, stdout, stderr) = p.Finish();

            Assert.True(exit == 0, $"exit code {exit}:\n{stdout}{stderr}");
            Assert.Empty(Directory.GetFileSystemEntries(started));
            Assert.Equal(3, Count(shots));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static int Count(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;

    // A cap far beyond any busy machine: it only turns a regression into a failure instead of a hang.
    private static void WaitFor(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(90)) Assert.Fail("never came: " + what);
            Thread.Sleep(50);
        }
    }

    private static string Xdotool(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("/usr/bin/xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(90_000)) { p.Kill(); Assert.Fail("xdotool " + string.Join(' ', args) + " did not finish"); }
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output.Result.Trim();
    }
}
