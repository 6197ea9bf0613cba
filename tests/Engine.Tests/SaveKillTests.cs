using System.Diagnostics;

namespace NumberIsles.Engine.Tests;

/// <summary>The preference store's save, killed at random moments in a child process.</summary>
public class SaveKillTests : StoreTest
{
    [Fact]
    public void Every_kill_leaves_the_old_or_the_new_file_and_the_next_start_clears_its_temporaries()
    {
        const int Kills = 30;
        var rng = new System.Random(13);
        var cap = Stopwatch.StartNew();
        int lastSaved = 0, kills = 0, torn = 0;
        for (; kills < Kills && cap.Elapsed < TimeSpan.FromSeconds(90); kills++)
        {
            using var child = StartChild();
            var ready = child.StandardOutput.ReadLine();
            // The start just done had to clear what the kill before left behind.
            Assert.Equal(Array.Empty<string>(), Temporaries());
            Assert.Equal($"ready {lastSaved}", ready);

            // Kill after a random number of finished saves, so the kill lands anywhere in the next one.
            int waitFor = rng.Next(1, 12);
            string? line = null;
            for (int n = 0; n < waitFor; n++) line = child.StandardOutput.ReadLine();
            Thread.SpinWait(rng.Next(0, 200_000));
            child.Kill();
            Assert.True(child.WaitForExit(10_000), "the killed child did not exit");
            int reported = line == null ? lastSaved : int.Parse(line["saved ".Length..]);

            // On disk: one whole save, at least as new as the last one the child reported (it may have run ahead
            // of what was read from its output), with both entries from that same save.
            var (count, pad) = ReadBack();
            if (count < reported || pad != count.ToString() || _log.lines.Count > 0) torn++;
            lastSaved = count;
        }
        Assert.True(kills >= 10, $"only {kills} kills ran before the time cap");
        Assert.Equal(0, torn);
        Assert.DoesNotContain(_dir.Names(), n => n.Contains(".damaged-"));
    }

    [Fact]
    public void Only_temporaries_of_writers_that_are_gone_are_removed()
    {
        using var live = Process.Start(new ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        using var gone = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        Assert.True(gone.WaitForExit(10_000));
        string Temp(string file, int pid) => _dir.File($".{file}.{pid}.{Guid.NewGuid():N}.tmp");
        var kept = new[] { Temp("prefs.json", live.Id), Temp("SaveFile.json", gone.Id), _dir.File(".prefs.json.mine.tmp") };
        var stale = new[] { Temp("prefs.json", gone.Id), Temp("prefs.json", Environment.ProcessId) };
        try
        {
            foreach (var f in kept.Concat(stale)) File.WriteAllText(f, "partial");
            Assert.False(PlayerPrefs.HasKey("x")); // the first use of the store loads it

            Assert.All(kept, f => Assert.True(File.Exists(f), f));
            Assert.All(stale, f => Assert.False(File.Exists(f), f));
        }
        finally
        {
            live.Kill();
            live.WaitForExit(10_000);
        }
    }

    private (int count, string pad) ReadBack()
    {
        PlayerPrefs.UseFolder(_dir.path);
        return (PlayerPrefs.GetInt("count", -1), PlayerPrefs.GetString("pad").TrimStart('x'));
    }

    private string[] Temporaries() => Array.FindAll(_dir.Names(), n => n.EndsWith(".tmp"));

    private Process StartChild()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "NumberIsles.SaveLoop.dll");
        // A store of a few hundred kilobytes makes each save long enough for kills to land inside it.
        var psi = new ProcessStartInfo("dotnet", [dll, _dir.path, "300000"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return Process.Start(psi)!;
    }
}
