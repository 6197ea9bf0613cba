using NumberIsles.Desktop.Shell;

namespace NumberIsles.Desktop.Tests;

/// <summary>An error nothing catches, forced in a real game process: the report it leaves, and the next launches.</summary>
public class CrashReportTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ni-crash-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_crash_leaves_a_report_that_the_next_launch_points_at_once()
    {
        using (var crashing = HostProcess.Start(["--headless", "--data-dir", _dir, "--frames", "100000000"],
                   new Dictionary<string, string?> { [CrashReport.ForceVariable] = "1" }))
        {
            var (exit, _, stderr) = crashing.Finish();
            Assert.NotEqual(0, exit);
            Assert.Contains("the report is in " + _dir, stderr);
        }
        var report = Assert.Single(Directory.GetFiles(_dir, "crash-*.txt"));
        Assert.Matches(@"crash-\d{8}-\d{6}\.txt$", report);
        var text = File.ReadAllText(report);
        Assert.StartsWith($"Number Isles {Application.version} stopped on an error", text);
        Assert.Contains($"Number Isles {Application.version} starts in 'Idle'", text); // from the log
        Assert.Contains("InvalidOperationException: A crash asked for with " + CrashReport.ForceVariable, text);

        string Next()
        {
            using var p = HostProcess.Start(["--headless", "--data-dir", _dir, "--frames", "3"]);
            var (exit, stdout, stderr) = p.Finish();
            Assert.True(exit == 0, stdout + stderr);
            return stdout + stderr;
        }
        Assert.Contains("The last run stopped on an error; its report is in " + report, Next());
        Assert.DoesNotContain("stopped on an error", Next());
    }
}
