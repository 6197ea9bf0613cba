/*
 * Covers the local event file and the optional collector that receives the same lines over HTTP.
 * The first tests append straight to an EventFile and look at rollover, odd targets and failed
 * writes; the later ones write through EventStream against a local server. The rule throughout is
 * that the local file gets its lines whatever the collector does, and that repeated trouble is
 * logged once. Tests with a collector must flush it before counting requests, because a last,
 * partly filled batch may still be waiting.
 */
using NumberIsles.TestSupport;

namespace NumberIsles.Sdk.Tests;

public class EventStreamTests
{
    /// <summary>
    /// Gives 103 characters for a one-digit number and 104 for two digits, so a 1024-byte file
    /// holds at most nine lines.
    /// </summary>
    private static string Line(int i) => "{\"event\":\"e" + i + "\",\"pad\":\"" + new string('x', 80) + "\"}";

    [Fact]
    public void A_full_file_rolls_over_to_its_older_copy_and_the_newest_line_is_always_kept()
    {
        using var t = new TempFolder();
        var file = new EventFile(t.File("analytics.jsonl"), maxBytes: 1024);
        // At nine lines a file at most, thirty lines force several rollovers, not just one.
        for (int i = 0; i < 30; i++) Assert.True(file.Append(Line(i)));

        var current = File.ReadAllLines(file.path);
        var older = File.ReadAllLines(file.rolledPath);
        Assert.True(new FileInfo(file.path).Length <= 1024);
        Assert.EndsWith("analytics.1.jsonl", file.rolledPath);
        Assert.Equal(Line(29), current[^1]);
        Assert.Equal(Line(older.Length == 0 ? 0 : 29 - current.Length), older[^1]);
        Assert.Empty(t.log.lines);
    }

    // what stands where the file goes, whether the lines land, what the log says about it
    [SkippableTheory]
    [InlineData("pipe", true, "is a named pipe, not a regular file")]
    [InlineData("/dev/full", false, "Events could not be written")]
    [InlineData("/dev/null", true, null)]
    public void An_odd_file_is_set_aside_or_written_to_and_said_once(string what, bool lands, string? says)
    {
        // Only the device rows can be skipped here, since the pipe is made by the test itself.
        Skip.If(what.StartsWith('/') && !File.Exists(what), $"no {what} on this system");
        using var t = new TempFolder();
        var path = t.File("analytics.jsonl");
        // mkfifo returns zero on success. A device row instead puts a link at the path, so the
        // file opens the device through it.
        if (what == "pipe") Assert.Equal(0, mkfifo(path, 0x1B6));
        else File.CreateSymbolicLink(path, what);
        var file = new EventFile(path, maxBytes: 1024);

        for (int i = 0; i < 4; i++) Assert.Equal(lands, file.Append(Line(i)));

        // Four appends meet the same trouble, yet at most one log line may come of it.
        Assert.Equal(says == null ? 0 : 1, t.log.lines.Count);
        if (says != null) Assert.Contains(says, t.log.lines[0].message);
        // All four lines, the first included, must be in a regular file now standing at the pipe's
        // path.
        if (what == "pipe") Assert.Equal(Enumerable.Range(0, 4).Select(Line), File.ReadAllLines(path));
    }

    [SkippableFact]
    public void After_a_failed_write_the_next_line_opens_the_file_afresh()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full on this system");
        using var t = new TempFolder();
        var path = t.File("analytics.jsonl");
        File.CreateSymbolicLink(path, "/dev/full");
        var file = new EventFile(path, maxBytes: 1024);
        Assert.False(file.Append(Line(0)));

        // Deleting the link leaves the device alone and frees the path for a regular file.
        File.Delete(path); // the disk has room again
        Assert.True(file.Append(Line(1)));
        Assert.True(file.Append(Line(2)));
        Assert.Equal([Line(1), Line(2)], File.ReadAllLines(path));
        Assert.Single(t.log.lines);
    }

    [SkippableFact]
    public void A_failure_quoting_a_long_path_is_cut_as_every_error_in_the_log_is()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full on this system");
        using var t = new TempFolder();
        // The long folder name makes the error message, which quotes the path, exceed the log's
        // limit.
        var folder = Directory.CreateDirectory(t.File(new string('f', 240))).FullName;
        var path = Path.Combine(folder, "analytics.jsonl");
        File.CreateSymbolicLink(path, "/dev/full");

        Assert.False(new EventFile(path, maxBytes: 1024).Append(Line(0)));
        var line = Assert.Single(t.log.lines).message;
        // Skips the three characters that close the quoted path, leaving the error text alone.
        var said = line[(line.IndexOf("': ", StringComparison.Ordinal) + 3)..];
        Assert.Matches(@"… \(\d+ characters\)$", said);
        // The last ellipsis is the one added by the cut, so the text before it must be exactly the
        // longest length allowed.
        Assert.Equal(LogText.LongestMessage, said[..said.LastIndexOf('…')].Length);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    [Fact]
    public async Task A_collector_that_fails_loses_no_local_line_blocks_nothing_and_is_logged_once()
    {
        using var t = new TempFolder();
        using var failing = LocalHttpServer.Serving("no", 503);
        var settings = new EventStreamSettings { collectorUrl = failing.Url("/events"), batchSize = 2 };
        var stream = EventStream.Open("analytics.jsonl", settings, "analytics");

        for (int i = 0; i < 6; i++) stream.Write("e" + i, json => json.WriteString("n", "v"));
        // Read before the flush, so the lines are shown to be in the file without waiting for the
        // collector.
        Assert.Equal(6, File.ReadAllLines(stream.file.path).Length);

        await stream.collector!.Flush().WaitAsync(TimeSpan.FromSeconds(60));
        // Six events in batches of two make three requests. All are answered 503, so the posted
        // count stays at zero.
        Assert.True(SpinWait.SpinUntil(() => failing.requests.Count == 3, TimeSpan.FromSeconds(60)));
        Assert.Equal(0, stream.collector.posted);
        Assert.Contains("could not be posted", Assert.Single(t.log.Of(LogType.Warning)));
    }

    [Fact]
    public async Task A_collector_that_is_not_there_is_logged_once_and_the_file_keeps_everything()
    {
        using var t = new TempFolder();
        // A batch size of one turns three events into three separate failures, which must still
        // give a single warning.
        var stream = EventStream.Open("attribution.jsonl", new EventStreamSettings { collectorUrl = LocalHttpServer.ClosedUrl(), batchSize = 1 }, "attribution");
        for (int i = 0; i < 3; i++) stream.Write("e" + i, _ => { });
        await stream.collector!.Flush().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(SpinWait.SpinUntil(() => t.log.lines.Count > 0, TimeSpan.FromSeconds(60)));
        Assert.Equal(3, File.ReadAllLines(stream.file.path).Length);
        Assert.Single(t.log.Of(LogType.Warning));
    }

    [Fact]
    public async Task A_working_collector_gets_the_lines_of_the_file_in_batches()
    {
        using var t = new TempFolder();
        using var collector = LocalHttpServer.Serving("", 204);
        var stream = EventStream.Open("analytics.jsonl", new EventStreamSettings { collectorUrl = collector.Url("/events"), batchSize = 3 }, "analytics");
        for (int i = 0; i < 7; i++) stream.Write("e" + i, json => json.WriteNumber("i", i));
        await stream.collector!.Flush().WaitAsync(TimeSpan.FromSeconds(60));
        // Seven events in batches of three go out as 3, 3 and 1, and posted counts batches, not
        // events.
        Assert.True(SpinWait.SpinUntil(() => stream.collector.posted == 3, TimeSpan.FromSeconds(60)));

        // Both sides are sorted, so the order in which batches arrive does not matter.
        var posted = collector.requests.SelectMany(r => r.body.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Order().ToArray();
        Assert.Equal(File.ReadAllLines(stream.file.path).Order().ToArray(), posted);
        Assert.All(collector.requests, r => Assert.Equal("/events", r.path));
        Assert.Empty(t.log.lines);
    }

    [Fact]
    public void A_refused_collector_address_keeps_events_local_and_says_so()
    {
        using var t = new TempFolder();
        var stream = EventStream.Open("analytics.jsonl", new EventStreamSettings { collectorUrl = "ftp://127.0.0.1/x" }, "analytics");
        stream.Write("e", _ => { });
        // With the address refused there is no collector to flush, and the write goes to the file
        // only.
        Assert.Null(stream.collector);
        Assert.Single(File.ReadAllLines(stream.file.path));
        Assert.StartsWith("Refused analytics.collectorUrl", Assert.Single(t.log.Of(LogType.Error)));
    }
}
