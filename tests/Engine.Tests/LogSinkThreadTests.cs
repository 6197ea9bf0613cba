/*
 * Four threads each log 5,000 numbered lines into a list, file or console sink, and what comes out
 * is checked for count and for whole lines. The threaded tests go through WriteFromThreads, which
 * holds the writers at a barrier, repeats a callback on the calling thread while they run and
 * joins them before it returns, so later assertions read finished output. The snapshot test uses
 * one thread and checks that a list taken earlier does not change under later writes or a clear.
 */
namespace NumberIsles.Engine.Tests;

/// <summary>Sinks written from worker threads while the test thread reads: no torn reads, no lost or torn lines.</summary>
public class LogSinkThreadTests
{
    private const int Writers = 4;
    private const int LinesEach = 5_000;

    // Starts the writers together and returns once they have all finished; `whileWriting` runs on this thread meanwhile.
    private static void WriteFromThreads(ILogSink sink, Action whileWriting)
    {
        // The extra participant is the calling thread: no writer passes the barrier until all four
        // have started and this thread has signalled too.
        using var start = new Barrier(Writers + 1);
        var threads = new Thread[Writers];
        for (int w = 0; w < Writers; w++)
        {
            // The lambda captures the variable, not its value, and a for loop has a single w.
            // Without this copy a thread that starts late could write under a later number, even
            // 4.
            int writer = w;
            threads[w] = new Thread(() =>
            {
                start.SignalAndWait();
                // Every third line is a warning, starting at 0, so a writer gives 1,667 warnings
                // and 3,333 plain lines.
                for (int i = 0; i < LinesEach; i++) sink.Write(i % 3 == 0 ? LogType.Warning : LogType.Log, $"writer {writer} line {i}");
            });
            threads[w].Start();
        }
        start.SignalAndWait();
        while (Array.Exists(threads, t => t.IsAlive)) whileWriting();
        foreach (var t in threads) t.Join();
    }

    [Fact]
    public void The_list_sink_can_be_read_while_other_threads_log()
    {
        var sink = new ListLogSink();
        long seen = 0;
        WriteFromThreads(sink, () =>
        {
            // Every way tests read the list, each a whole pass over what is there.
            foreach (var (type, message) in sink.lines) seen += message.Length > 0 ? 1 : 0;
            seen += sink.lines.Count(l => l.type == LogType.Warning);
            seen += sink.Of(LogType.Log).Count();
            seen += sink.Contains("writer 0 line 1") ? 1 : 0;
            seen += sink.Count("writer 1 line 2");
        });

        var lines = sink.lines;
        Assert.Equal(Writers * LinesEach, lines.Count);
        for (int w = 0; w < Writers; w++)
        {
            // Each writer's lines arrive in its own order.
            var own = lines.Where(l => l.message.StartsWith($"writer {w} ")).Select(l => l.message).ToList();
            // Only the order within one writer is compared; how the four writers interleave is
            // left open.
            Assert.Equal(Enumerable.Range(0, LinesEach).Select(i => $"writer {w} line {i}"), own);
        }
    }

    [Fact]
    public void A_snapshot_of_the_lines_stays_as_it_was_taken()
    {
        var sink = new ListLogSink();
        sink.Write(LogType.Log, "one");
        var before = sink.lines;
        sink.Write(LogType.Error, "two");
        Assert.Equal([(LogType.Log, "one")], before);
        Assert.Equal([(LogType.Log, "one"), (LogType.Error, "two")], sink.lines);
        sink.Clear();
        Assert.Empty(sink.lines);
    }

    [Fact]
    public void The_file_sink_keeps_every_line_whole_when_threads_log_at_once()
    {
        var dir = Directory.CreateTempSubdirectory("ni-log-threads-").FullName;
        try
        {
            var path = Path.Combine(dir, "log.txt");
            // The using ends, and so disposes the sink, before the file is read back. The size
            // limit is set so high that it cannot be reached here.
            using (var sink = new FileLogSink(path, maxBytes: long.MaxValue, complaints: TextWriter.Null))
                WriteFromThreads(sink, () => { });

            var lines = File.ReadAllLines(path);
            Assert.Equal(Writers * LinesEach, lines.Length);
            // Anchored at both ends, so two lines run together or one cut short fail the match.
            Assert.All(lines, l => Assert.Matches(@"^\S+ \S+ (Log|Warning) +writer \d line \d+$", l));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_console_sink_keeps_every_line_whole_when_threads_log_at_once()
    {
        // The console writers belong to the whole process, so they are kept here and put back in
        // the finally even when the run throws.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        var (output, errors) = (new StringWriter(), new StringWriter());
        // The console serialises each call on a writer it is given; the sink must say a line in one call.
        Console.SetOut(output);
        Console.SetError(errors);
        try { WriteFromThreads(new ConsoleLogSink(), () => { }); }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        var said = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var warned = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Warnings go to the error writer and the rest to the output, so only the sum, 6,668 +
        // 13,332, makes up the 20,000 lines.
        Assert.Equal(Writers * LinesEach, said.Length + warned.Length);
        Assert.All(said, l => Assert.Matches(@"^writer \d line \d+$", l));
        Assert.All(warned, l => Assert.Matches(@"^warning: writer \d line \d+$", l));
    }
}
