using NumberIsles.TestSupport;

namespace NumberIsles.Sdk.Tests;

public class EventStreamTests
{
    private static string Line(int i) => "{\"event\":\"e" + i + "\",\"pad\":\"" + new string('x', 80) + "\"}";

    [Fact]
    public void A_full_file_rolls_over_to_its_older_copy_and_the_newest_line_is_always_kept()
    {
        using var t = new TempFolder();
        var file = new EventFile(t.File("analytics.jsonl"), maxBytes: 1024);
        for (int i = 0; i < 30; i++) Assert.True(file.Append(Line(i)));

        var current = File.ReadAllLines(file.path);
        var older = File.ReadAllLines(file.rolledPath);
        Assert.True(new FileInfo(file.path).Length <= 1024);
        Assert.EndsWith("analytics.1.jsonl", file.rolledPath);
        Assert.Equal(Line(29), current[^1]);
        Assert.Equal(Line(older.Length == 0 ? 0 : 29 - current.Length), older[^1]);
        Assert.Empty(t.log.lines);
    }

    [Fact]
    public async Task A_collector_that_fails_loses_no_local_line_blocks_nothing_and_is_logged_once()
    {
        using var t = new TempFolder();
        using var failing = LocalHttpServer.Serving("no", 503);
        var settings = new EventStreamSettings { collectorUrl = failing.Url("/events"), batchSize = 2 };
        var stream = EventStream.Open("analytics.jsonl", settings, "analytics");

        for (int i = 0; i < 6; i++) stream.Write("e" + i, json => json.WriteString("n", "v"));
        Assert.Equal(6, File.ReadAllLines(stream.file.path).Length);

        await stream.collector!.Flush().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(SpinWait.SpinUntil(() => failing.requests.Count == 3, TimeSpan.FromSeconds(60)));
        Assert.Equal(0, stream.collector.posted);
        Assert.Contains("could not be posted", Assert.Single(t.log.Of(LogType.Warning)));
    }

    [Fact]
    public async Task A_collector_that_is_not_there_is_logged_once_and_the_file_keeps_everything()
    {
        using var t = new TempFolder();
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
        Assert.True(SpinWait.SpinUntil(() => stream.collector.posted == 3, TimeSpan.FromSeconds(60)));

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
        Assert.Null(stream.collector);
        Assert.Single(File.ReadAllLines(stream.file.path));
        Assert.StartsWith("Refused analytics.collectorUrl", Assert.Single(t.log.Of(LogType.Error)));
    }
}
