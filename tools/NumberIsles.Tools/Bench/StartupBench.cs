using System.Diagnostics;
using System.Globalization;
using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Tools.Cli;

namespace NumberIsles.Tools.Bench;

/// <summary>
/// Launches a bare raylib window and the game in turn, several rounds, and prints the medians of
/// launch → first frame, launch → everything drawn (the boot, and the level started directly) and
/// the resident memory at the first frame, each beside the bare window's and as a ratio.
/// The times are taken here, from starting the process to reading its milestone line.
/// </summary>
public sealed class StartupBench(int rounds)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private sealed record Launch(double firstFrameMs, double drawnMs, long firstFrameKb);

    public int Run()
    {
        if (DisplayCheck.Problem() is HostFailure noDisplay)
        {
            Console.Error.WriteLine("error: " + noDisplay.message);
            return noDisplay.exitCode;
        }
        string data = Path.Combine(Path.GetTempPath(), "numberisles-startup-" + Environment.ProcessId);
        var kinds = new (string label, string[] args)[]
        {
            ("bare raylib window", ["--bare-window"]),
            ("... drawing one texture", ["--bare-window", "textured"]),
            ("game, usual boot", ["--data-dir", data]),
            ("game, --scene SceneLevel", ["--data-dir", data, "--scene", GameBoot.LevelSceneName]),
        };
        var results = new List<Launch>[kinds.Length];
        for (int k = 0; k < kinds.Length; k++) results[k] = new List<Launch>();
        try
        {
            // One launch of each first: the disk cache is warm and the data folder holds its stored sounds, as on a player's second run.
            foreach (var kind in kinds) if (Launch1(kind.args) == null) return 1;
            for (int r = 0; r < rounds; r++)
                for (int k = 0; k < kinds.Length; k++)
                {
                    var launch = Launch1(kinds[k].args);
                    if (launch == null) return 1;
                    results[k].Add(launch);
                }
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        Print(kinds.Select(k => k.label).ToArray(), results);
        return 0;
    }

    private static void Print(string[] labels, List<Launch>[] results)
    {
        var bare = results[0];
        double bareFirst = Median(bare, l => l.firstFrameMs), bareDrawn = Median(bare, l => l.drawnMs), bareKb = Median(bare, l => l.firstFrameKb);
        Console.WriteLine($"start-up: medians of {bare.Count} launches each, taken in turn");
        Console.WriteLine($"  {"",-26} {"first frame",12} {"ratio",6} {"all drawn",10} {"ratio",6} {"memory at first frame",22} {"ratio",6}");
        for (int k = 0; k < labels.Length; k++)
        {
            double first = Median(results[k], l => l.firstFrameMs), drawn = Median(results[k], l => l.drawnMs), kb = Median(results[k], l => l.firstFrameKb);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {labels[k],-26} {first,9:F0} ms {first / bareFirst,5:F2}x {drawn,7:F0} ms {drawn / bareDrawn,5:F2}x {kb / 1024,19:F0} MB {kb / bareKb,5:F2}x"));
        }
    }

    private static ProcessStartInfo Self()
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!);
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet") info.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        return info;
    }

    private static double Median(List<Launch> launches, Func<Launch, double> pick)
    {
        var v = launches.Select(pick).Order().ToArray();
        return v.Length == 0 ? 0 : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    // Starts the bare window (this program again) or the player's executable with the given flags and waits for its "drawn" milestone.
    private static Launch? Launch1(string[] args)
    {
        var info = args[0] == "--bare-window" ? Self() : GameProgram.StartInfo();
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        foreach (var a in args) info.ArgumentList.Add(a);
        info.ArgumentList.Add("--startup-marks");
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(info);
        if (child == null) { Console.Error.WriteLine("start-up: could not launch the game."); return null; }
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        double first = -1, drawn = -1;
        long kb = 0;
        var reading = Task.Run(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                if (!line.StartsWith(StartupMarks.Prefix, StringComparison.Ordinal)) continue;
                double at = clock.Elapsed.TotalMilliseconds;
                var parts = line[StartupMarks.Prefix.Length..].Split(' ');
                if (parts[0] == "first-frame")
                {
                    first = at;
                    kb = long.Parse(parts[2], CultureInfo.InvariantCulture);
                }
                else if (parts[0] == "drawn") drawn = at;
            }
        });
        if (!reading.Wait(Limit) || !child.WaitForExit(Limit))
        {
            child.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"start-up: '{string.Join(' ', args)}' did not finish within {Limit.TotalSeconds:F0} s.");
            return null;
        }
        if (first < 0 || drawn < 0)
        {
            Console.Error.WriteLine($"start-up: '{string.Join(' ', args)}' exited ({child.ExitCode}) before its first frame was drawn.");
            return null;
        }
        return new Launch(first, drawn, kb);
    }
}
