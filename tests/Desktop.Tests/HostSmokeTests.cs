using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace NumberIsles.Desktop.Tests;

/// <summary>Starts the real host in a window and checks the picture it saves.</summary>
public class HostSmokeTests
{
    [SkippableTheory]
    [InlineData("Showcase")]
    [InlineData("SceneLevel")]
    public void Scene_runs_in_a_window_and_saves_a_screenshot(string scene)
    {
        using var display = TestDisplay.Get(out var reason);
        Skip.If(display == null, reason);
        var dir = Directory.CreateTempSubdirectory("ni-smoke-").FullName;
        try
        {
            var shot = Path.Combine(dir, "out.png");
            var host = Path.Combine(AppContext.BaseDirectory, "NumberIsles.Desktop.dll");
            var psi = new ProcessStartInfo("dotnet", [host, "--data-dir", Path.Combine(dir, "data"), "--seed", "1", "--scene", scene, "--frames", "120", "--screenshot", shot])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.Environment["DISPLAY"] = display!.name;
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(120_000)) { p.Kill(true); Assert.Fail("the host did not finish 120 frames within two minutes"); }
            string output = stdout.Result + stderr.Result;
            Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot:\n{output}");

            using var bitmap = SKBitmap.Decode(shot);
            Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
            var colours = new HashSet<uint>();
            for (int y = 0; y < bitmap.Height; y += 8)
                for (int x = 0; x < bitmap.Width; x += 8)
                    colours.Add((uint)bitmap.GetPixel(x, y));
            Assert.True(colours.Count >= 20, $"the screenshot looks blank ({colours.Count} colours)");
            var log = Path.Combine(dir, "data", "log.txt");
            Assert.True(File.Exists(log), "the log file is kept in the data folder");
            Assert.DoesNotContain(File.ReadAllLines(log), l => l.Contains(" Error "));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [SkippableFact]
    public void A_launch_reports_its_first_frame_and_its_first_whole_frame_then_quits()
    {
        using var display = TestDisplay.Get(out var reason);
        Skip.If(display == null, reason);
        var dir = Directory.CreateTempSubdirectory("ni-marks-").FullName;
        try
        {
            var host = Path.Combine(AppContext.BaseDirectory, "NumberIsles.Desktop.dll");
            var psi = new ProcessStartInfo("dotnet", [host, "--data-dir", dir, "--scene", "SceneLevel", "--startup-marks"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.Environment["DISPLAY"] = display!.name;
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(60_000)) { p.Kill(true); Assert.Fail("the host did not quit after its first whole frame"); }

            var marks = stdout.Result.Split('\n').Where(l => l.StartsWith(Bench.StartupMarks.Prefix)).Select(l => l.Split(' ')).ToList();
            Assert.Equal(0, p.ExitCode);
            var first = marks.Single(m => m[1] == "first-frame");
            var drawn = marks.Single(m => m[1] == "drawn");
            Assert.True(double.Parse(drawn[2], CultureInfo.InvariantCulture) >= double.Parse(first[2], CultureInfo.InvariantCulture));
            Assert.True(long.Parse(first[3], CultureInfo.InvariantCulture) > 0, "resident memory is read from /proc");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
