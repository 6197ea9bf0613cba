/*
 * Checks the entries of GameFlags.All against the places that must agree with them. One test feeds
 * them to CommandLine.Parse in process, one starts the host as a child and reads its output and
 * exit code, and one compares them with the README table. The tests share no state, so their order
 * does not matter.
 */
using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Tests;

/// <summary>The one list of the game's flags: what the parser takes, what --help prints and what the README shows.</summary>
public class GameFlagsTests
{
    [Fact]
    public void Every_listed_flag_is_read_by_the_parser()
    {
        foreach (var f in GameFlags.All)
        {
            // A value of the kind each flag names: a file, an address, a number or a word.
            string sample = f.value switch { "FILE" => "x.png", "URL" => "http://127.0.0.1:8080/remote.json", "DIR" => "/tmp/x", _ => "3" };
            // A flag with a null value goes alone; any other is followed by its sample, where "3"
            // serves both numbers and words.
            var args = f.value == null ? new[] { f.name } : new[] { f.name, sample };
            CommandLine.Parse(args, out var error);
            Assert.True(error == null, $"{f.synopsis}: {error}");
        }
    }

    [Fact]
    public void Help_and_version_print_the_list_and_the_version_and_a_bad_flag_points_at_help()
    {
        // DISPLAY is removed, so help has to print without a window.
        using (var help = HostProcess.Start(["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null }))
        {
            var (exit, stdout, stderr) = help.Finish();
            Assert.True(exit == 0, stderr);
            // The space after the synopsis keeps a shorter flag from matching the start of a
            // longer one.
            foreach (var f in GameFlags.All) Assert.Contains("  " + f.synopsis + " ", stdout);
        }
        using (var version = HostProcess.Start(["--version"]))
        {
            var (exit, stdout, _) = version.Finish();
            Assert.Equal(0, exit);
            var stamped = typeof(GameFlags).Assembly.GetName().Version!;
            Assert.Equal($"Number Isles {stamped.Major}.{stamped.Minor}.{stamped.Build}", stdout.Trim());
        }
        using (var bad = HostProcess.Start(["--fullscreen"]))
        {
            var (exit, stdout, stderr) = bad.Finish();
            Assert.Equal(64, exit);
            Assert.Equal(["error: Unknown flag '--fullscreen'.", CommandLine.TryHelp], stderr.Trim().Split('\n'));
            Assert.Empty(stdout);
        }
    }

    [Fact]
    public void The_readme_table_is_the_list()
    {
        var readme = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        int start = Array.IndexOf(readme, "## Command line");
        // Skip(2) drops the header and the rule under it; the rows end at the first line without a
        // leading bar, and their order counts too.
        var rows = readme.Skip(start).SkipWhile(l => !l.StartsWith("| flag |")).Skip(2).TakeWhile(l => l.StartsWith('|')).ToList();
        Assert.Equal(GameFlags.All.Select(f => $"| `{f.synopsis}` | {f.effect} |"), rows);
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NumberIsles.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }
}
