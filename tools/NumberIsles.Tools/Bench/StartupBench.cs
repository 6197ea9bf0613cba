using System.Globalization;
using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Tools.Cli;

namespace NumberIsles.Tools.Bench;

/// <summary>
/// Launches a bare raylib window (a program of its own, NumberIsles.BareWindow, beside this one) and
/// the game in turn, several rounds, and prints for each: launch → first frame shown, → everything
/// drawn, → process exit (each process stops after that frame), the CPU time the process used, and
/// its peak resident memory over the whole run, as min / median / max and as ratios to the bare window
/// of the same round. The game is launched first-time (an empty data folder, so its sounds are still
/// to be made) and as on later runs (the folder holds the stored sounds), both the usual boot and the
/// level started directly. Everything is taken from outside: timed from spawning the process, CPU and
/// memory from the kernel's accounting when it is reaped.
/// </summary>
public sealed class StartupBench(int rounds)
{
    public const string BareWindowProgram = "NumberIsles.BareWindow";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private static readonly string[] Figures = { "first frame", "all drawn", "exit", "CPU", "peak memory" };

    public int Run()
    {
        if (DisplayCheck.Problem() is HostFailure noDisplay)
        {
            Console.Error.WriteLine("error: " + noDisplay.message);
            return noDisplay.exitCode;
        }
        string? bare = FindBareWindow();
        if (bare == null)
        {
            Console.Error.WriteLine($"error: the bare window program '{BareWindowProgram}' is not beside this one ({AppContext.BaseDirectory}); " +
                                    "publish bench/BareWindow into the same folder (see the README's Benchmarks).");
            return ExitCodes.Unavailable;
        }
        string root = Path.Combine(Path.GetTempPath(), "numberisles-startup-" + Environment.ProcessId);
        string later = Path.Combine(root, "later");
        var kinds = new (string label, Func<int, string[]> args)[]
        {
            ("bare raylib window", _ => [bare]),
            ("game, first launch", r => Game(["--data-dir", Path.Combine(root, "first-" + r)])),
            ("game, later launch", _ => Game(["--data-dir", later])),
            ("game, later, SceneLevel", _ => Game(["--data-dir", later, "--scene", GameBoot.LevelSceneName])),
        };
        var results = new List<ChildLaunch.Result>[kinds.Length];
        for (int k = 0; k < kinds.Length; k++) results[k] = new List<ChildLaunch.Result>();
        try
        {
            Directory.CreateDirectory(root);
            // The later launches find the sounds a player's earlier run stored.
            if (!BenchSounds.Store(Path.Combine(later, "sounds"), TimeSpan.FromMinutes(5)))
            {
                Console.Error.WriteLine("start-up: the sounds could not be made for the later launches.");
                return 1;
            }
            // And what earlier runs played for a while stored of the art (glyphs, the first frames' pictures): a launch
            // that stops at its first frame leaves out what was still being drawn then.
            foreach (var scene in new[] { GameBoot.IdleSceneName, GameBoot.LevelSceneName })
                if (!Play(["--data-dir", later, "--scene", scene, "--frames", PlayedFrames.ToString(CultureInfo.InvariantCulture)]))
                    return 1;
            // One unmeasured launch of each first, so the disk cache holds every program and library.
            for (int k = 0; k < kinds.Length; k++) if (ChildLaunch.Run(kinds[k].args(-1), Limit) == null) return 1;
            for (int r = 0; r < rounds; r++)
                for (int k = 0; k < kinds.Length; k++)
                {
                    var launch = ChildLaunch.Run(kinds[k].args(r), Limit);
                    if (launch == null) return 1;
                    results[k].Add(launch);
                }
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        Print(kinds.Select(k => k.label).ToArray(), results);
        return 0;
    }

    // Frames of the earlier runs that prepare the later launches' folder: a few seconds of play.
    private const int PlayedFrames = 450;

    private static bool Play(string[] args)
    {
        var info = GameProgram.StartInfo();
        foreach (var a in args) info.ArgumentList.Add(a);
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        using var game = System.Diagnostics.Process.Start(info);
        if (game == null) return false;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(Limit))
        {
            game.Kill();
            Console.Error.WriteLine("start-up: an earlier run for the later launches did not end.");
            return false;
        }
        return true;
    }

    // The player's executable, published beside the tools.
    private static string[] Game(string[] args)
    {
        var game = GameProgram.StartInfo();
        // The launcher spawns by path, so a program found on PATH (dotnet) is looked up here.
        string exe = Path.IsPathRooted(game.FileName) ? game.FileName
            : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
                .Select(d => Path.Combine(d, game.FileName)).FirstOrDefault(File.Exists) ?? game.FileName;
        var argv = new List<string> { exe };
        argv.AddRange(game.ArgumentList);
        argv.AddRange(args);
        argv.Add("--startup-marks");
        return argv.ToArray();
    }

    private static string? FindBareWindow()
    {
        foreach (var dir in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(Environment.ProcessPath) ?? "" })
        {
            var path = Path.Combine(dir, BareWindowProgram);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static double Pick(ChildLaunch.Result l, int figure) => figure switch
    {
        0 => l.firstFrameMs,
        1 => l.drawnMs,
        2 => l.exitMs,
        3 => l.cpuMs,
        _ => l.peakKb / 1024.0,
    };

    private static void Print(string[] labels, List<ChildLaunch.Result>[] results)
    {
        var bare = results[0];
        Console.WriteLine($"start-up: {bare.Count} rounds, each launching every row once in turn; min / median / max, " +
                          "then the ratio to the bare window of the same round (min / median / max)");
        for (int f = 0; f < Figures.Length; f++)
        {
            string unit = f == 4 ? "MB" : "ms";
            Console.WriteLine($"  {Figures[f]} ({unit})");
            for (int k = 0; k < labels.Length; k++)
            {
                var v = results[k].Select(l => Pick(l, f)).ToArray();
                var ratio = results[k].Select((l, r) => Pick(l, f) / Pick(bare[r], f)).ToArray();
                string line = string.Create(CultureInfo.InvariantCulture,
                    $"    {labels[k],-26} {Stats.Min(v),7:F0} {Stats.Median(v),7:F0} {Stats.Max(v),7:F0}");
                if (k > 0) line += string.Create(CultureInfo.InvariantCulture, $"   {Stats.Min(ratio),5:F2}x {Stats.Median(ratio),5:F2}x {Stats.Max(ratio),5:F2}x");
                Console.WriteLine(line);
            }
        }
    }

    private static class Stats
    {
        public static double Min(double[] v) => v.Min();
        public static double Max(double[] v) => v.Max();
        public static double Median(double[] v)
        {
            var s = v.Order().ToArray();
            return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
        }
    }
}
