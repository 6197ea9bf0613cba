/*
 * Starts the real host as a child process under bad conditions and checks its exit code, its error
 * line and what it leaves on disk. Cases names each condition with the expected result, and Setup
 * turns that name into arguments and environment for the theory that runs it. A second theory
 * sends signals to a running host and reads its saved preferences and log. Both work inside a
 * temporary root made per test case, and the host is started from an empty folder within it.
 */
using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Tests;

/// <summary>The host started in hostile surroundings: one clear line and a telling exit code, never a trace or a crash.</summary>
public class HostStartTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ni-start-").FullName;
    /// <summary>
    /// Not made in advance: apart from the full-device case, the host finds no data folder here.
    /// </summary>
    private string Data => Path.Combine(_root, "data");
    private string AFile => Path.Combine(_root, "a-file");
    // The host is started from here; nothing may ever be written into it.
    private string Cwd => Path.Combine(_root, "cwd");

    /// <summary>
    /// Runs before each case. The working folder must exist for the process to start in it, and
    /// AFile is a plain file that paths can wrongly run through.
    /// </summary>
    public HostStartTests()
    {
        Directory.CreateDirectory(Cwd);
        File.WriteAllText(AFile, "not a folder");
    }

    public void Dispose() => Directory.Delete(_root, true);

    // case, exit code, a piece of the one error line (null: exit 0 and the game ran)
    public static TheoryData<string, int, string?> Cases => new()
    {
        { "no display", 69, "There is no display to open the window on: DISPLAY is not set" },
        { "a display that is not there", 69, "DISPLAY ':987' cannot be reached" },
        { "no data home", 78, "There is no folder for player data: the home folder" },
        { "a relative data home", 78, "XDG_DATA_HOME is not an absolute path" },
        { "a data folder that is a file", 73, "is a file, not a folder" },
        { "an empty data folder", 64, "--data-dir needs a value, not an empty text." },
        { "a screenshot under a file", 73, "is a file, not a folder" },
        { "a screenshot into /proc", 73, "The screenshot folder '/proc/nope' cannot be made" },
        { "a screenshot with no extension", 64, "its file name must end in .png" },
        { "a gallery under a file", 73, "cannot be made:" },
        { "a level plot under a file", 73, "The plot folder" },
        { "an unknown scene", 64, "There is no scene named 'Nope'." },
        { "negative frames", 64, "--frames needs a positive whole number, not '-1'." },
        { "negative bench quads", 64, "--bench needs a positive number of quads, not '-5'." },
        { "a remote configuration that is a local file", 64, "--remote-config needs an http or https address with a host, not 'file:///etc/passwd'." },
        { "a log on a full device", 0, null },
    };

    /// <summary>
    /// The names must match those in Cases letter for letter; an unknown one throws instead of
    /// starting the host with the wrong setup.
    /// </summary>
    private (string[] args, Dictionary<string, string?> env) Setup(string @case)
    {
        // A null value removes the variable, so there is no display unless a case sets one. The
        // data home points into the temporary root to keep the host away from the player data of
        // whoever runs the tests.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["XDG_DATA_HOME"] = Path.Combine(_root, "xdg") };
        string[] args = @case switch
        {
            "no display" => ["--data-dir", Data, "--frames", "2"],
            "a display that is not there" => ["--data-dir", Data, "--frames", "2"],
            "no data home" or "a relative data home" => ["--headless", "--frames", "2"],
            "a data folder that is a file" => ["--headless", "--data-dir", AFile],
            "an empty data folder" => ["--headless", "--data-dir", ""],
            "a screenshot under a file" => ["--data-dir", Data, "--screenshot", Path.Combine(AFile, "x.png")],
            "a screenshot into /proc" => ["--data-dir", Data, "--screenshot", "/proc/nope/x.png"],
            "a screenshot with no extension" => ["--data-dir", Data, "--screenshot", Path.Combine(_root, "x")],
            "a gallery under a file" => ["--gallery", Path.Combine(AFile, "sheets")],
            "a level plot under a file" => ["--solve", Path.Combine(AFile, "curve.png")],
            "an unknown scene" => ["--headless", "--data-dir", Data, "--scene", "Nope"],
            "negative frames" => ["--frames", "-1"],
            "negative bench quads" => ["--bench", "-5"],
            "a remote configuration that is a local file" => ["--data-dir", Data, "--frames", "50", "--remote-config", "file:///etc/passwd"],
            "a log on a full device" => ["--headless", "--data-dir", Data, "--frames", "3"],
            _ => throw new ArgumentException(@case),
        };
        if (@case == "a display that is not there") env["DISPLAY"] = ":987";
        if (@case is "no data home" or "a relative data home")
        {
            // These two cases pass no --data-dir, so the host must work out a folder from the
            // environment. With XDG_DATA_HOME removed it is left with a home folder that does not
            // exist; otherwise it meets a relative path.
            env["HOME"] = Path.Combine(_root, "no-such-home");
            env["XDG_DATA_HOME"] = @case == "no data home" ? null : "relative/share";
        }
        if (@case == "a log on a full device")
        {
            Directory.CreateDirectory(Data);
            // /dev/full can be opened, but writes to it fail with "No space left on device". The
            // link therefore makes logging fail on writing rather than on opening. The data folder
            // has to exist first to hold the link.
            File.CreateSymbolicLink(Path.Combine(Data, "log.txt"), "/dev/full");
        }
        return (args, env);
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Each_bad_start_is_one_line_and_an_exit_code(string @case, int code, string? error)
    {
        Skip.If(@case == "a log on a full device" && !File.Exists("/dev/full"), "no /dev/full on this system");
        var (args, env) = Setup(@case);
        // The first argument picks the program, so Setup must put the tools' flags in front.
        bool tool = args[0] is "--gallery" or "--solve" or "--bench";
        using var host = HostProcess.Start(args, env, Cwd, tool ? HostProcess.Tools : HostProcess.Game);
        var (exit, stdout, stderr) = host.Finish();
        string output = stdout + stderr;

        Assert.True(exit == code, $"exit code {exit}, not {code}:\n{output}");
        // Stack trace lines in .NET begin with this text, so finding it means an exception was
        // printed.
        Assert.DoesNotContain("   at ", output);
        // Catches stray output, such as a "relative/share" folder made under the working folder.
        Assert.Empty(Directory.GetFileSystemEntries(Cwd));
        // Other lines on stderr are allowed; those starting with "error:" must come to exactly
        // one.
        var errors = stderr.Split('\n').Where(l => l.StartsWith("error:")).ToList();
        if (error != null)
        {
            var line = Assert.Single(errors);
            Assert.Contains(error, line);
        }
        else
        {
            // The log fails but the game goes on: one error although the run lasts three frames,
            // then exit code 0 and the usual summary.
            var line = Assert.Single(errors);
            Assert.Contains("cannot be written (No space left on device", line);
            Assert.EndsWith("logging to it stops.", line.TrimEnd());
            Assert.Contains("headless: 3 frames", stdout);
        }
    }

    // Started with SIGINT ignored (as a background job is), the host says once that Ctrl+C cannot reach it.
    [Theory]
    [InlineData(PosixSignal.SIGTERM, false)]
    [InlineData(PosixSignal.SIGINT, false)]
    [InlineData(PosixSignal.SIGTERM, true)]
    public void A_termination_signal_saves_and_closes_cleanly(PosixSignal signal, bool interruptIgnored)
    {
        var prefs = Path.Combine(Data, "prefs.json");
        // Both launches use the same data folder, so the second must read the count the first one
        // saved: 1 after the first, 2 after the second.
        for (int launch = 1; launch <= 2; launch++)
        {
            // The frame count is far too large to be reached in the test, so the signal is what
            // ends the run.
            using var host = HostProcess.Start(["--headless", "--data-dir", Data, "--frames", "100000000"], workingDirectory: Cwd, ignoreInterrupt: interruptIgnored);
            // The launch is counted when the ads manager starts; the signal must come after that.
            var log = Path.Combine(Data, "log.txt");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (Count(log, "Ads: initialised") < launch && clock.ElapsedMilliseconds < 30_000) Thread.Sleep(50);
            // The log is kept across launches, so the second launch waits for the second such
            // line, not the first.
            Assert.True(Count(log, "Ads: initialised") == launch, "the host did not get going within 30 s");

            // PosixSignal members have negative values of their own in .NET, so they are mapped to
            // the raw numbers kill expects: 15 for SIGTERM, 2 for SIGINT.
            Assert.Equal(0, kill(host.id, signal == PosixSignal.SIGTERM ? 15 : 2));
            var (exit, stdout, stderr) = host.Finish();
            Assert.True(exit == 0, $"exit code {exit}:\n{stdout}{stderr}");
            // Matches the JSON text as written, indentation and line breaks included, so a change
            // in how preferences are formatted breaks this check as well.
            Assert.Contains($"\"OpenGameCount\": {{\n    \"int\": {launch}\n  }}", File.ReadAllText(prefs));
            // One notice per launch in the shared log: with SIGINT ignored the count is 1, then 2;
            // otherwise it stays 0.
            Assert.Equal(interruptIgnored ? launch : 0, Count(log, "SIGINT is ignored"));
        }
    }

    /// <summary>
    /// Counts by splitting: text found twice cuts the log into three pieces, and 3 - 1 = 2. A
    /// missing file or folder raises an IOException and counts as 0, so the wait above can poll
    /// before the host has made its log.
    /// </summary>
    private static int Count(string log, string text)
    {
        try
        {
            // The host may still have the log open for writing, so the reader must share write
            // access or the open could be refused.
            using var s = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(s).ReadToEnd().Split(text).Length - 1;
        }
        catch (IOException) { return 0; }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
