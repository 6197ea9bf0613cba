/*
 * Runs the desktop host as a child process on a test display and judges it by its exit code,
 * output and saved files. The scene test goes through HostRun, which owns the data folder and
 * screenshot path; the launch test starts HostProcess itself because it needs --startup-marks, and
 * so cleans up its own folder. Both are skipped when there is no display.
 */
using System.Globalization;
using SkiaSharp;

namespace NumberIsles.Desktop.Tests;

/// <summary>Starts the real host in a window and checks the picture it saves.</summary>
public class HostSmokeTests
{
    [SkippableTheory]
    [InlineData("Showcase")]
    [InlineData("SceneLevel")]
    [InlineData("Layout")]
    public void Scene_runs_in_a_window_and_saves_a_screenshot(string scene)
    {
        using var display = TestDisplay.Get(out var reason);
        Skip.If(display == null, reason);
        using var run = new HostRun();
        string output = run.Run(display!, scene, 120);

        using var bitmap = SKBitmap.Decode(run.screenshot);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        // Every eighth pixel each way gives 68 * 120 = 8160 samples, enough to tell a drawn scene
        // from a flat one.
        var colours = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += 8)
            for (int x = 0; x < bitmap.Width; x += 8)
                colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count >= 20, $"the screenshot looks blank ({colours.Count} colours)");
        Assert.True(File.Exists(run.log), "the log file is kept in the data folder");
        Assert.DoesNotContain(File.ReadAllLines(run.log), l => l.Contains(" Error "));
        // The terminal carries the game's own lines only: not raylib's ("WARNING: AUDIO: ..."), not the
        // system audio libraries' (ALSA prints dozens when there is no sound device).
        var foreign = output.Split('\n').Where(l => l.StartsWith("ALSA lib") || l.StartsWith("WARNING: ") || l.StartsWith("INFO: ")).ToList();
        Assert.True(foreign.Count == 0, "lines from the libraries reached the terminal:\n" + string.Join('\n', foreign.Take(5)));
    }

    [SkippableFact]
    public void A_launch_reports_its_first_frame_and_its_first_whole_frame_then_quits()
    {
        using var display = TestDisplay.Get(out var reason);
        Skip.If(display == null, reason);
        var dir = Directory.CreateTempSubdirectory("ni-marks-").FullName;
        try
        {
            // No --frames is passed: the host has to quit by itself after its marks, or Finish
            // fails at its time cap.
            using var p = HostProcess.Start(["--data-dir", dir, "--scene", "SceneLevel", "--startup-marks"],
                new Dictionary<string, string?> { ["DISPLAY"] = display!.name });
            var (exit, stdout, stderr) = p.Finish();

            Assert.True(exit == 0, $"exit code {exit}:\n{stdout}{stderr}");
            // Split at the spaces, field 1 is the mark's name, field 2 the number compared below
            // and field 3 the memory.
            var marks = stdout.Split('\n').Where(l => l.StartsWith(Bench.StartupMarks.Prefix)).Select(l => l.Split(' ')).ToList();
            var first = marks.Single(m => m[1] == "first-frame");
            var drawn = marks.Single(m => m[1] == "drawn");
            // Equal values pass, since the first frame may already be whole.
            Assert.True(double.Parse(drawn[2], CultureInfo.InvariantCulture) >= double.Parse(first[2], CultureInfo.InvariantCulture));
            Assert.True(long.Parse(first[3], CultureInfo.InvariantCulture) > 0, "resident memory is read from /proc");
        }
        finally
        {
            // The host is disposed on leaving the try block, so it has ended before its folder is
            // deleted.
            Directory.Delete(dir, true);
        }
    }
}
