/*
 * Exercises the log file sink on a device that refuses writes and on a file that outgrows its
 * limit. A failing sink must complain once to the writer it was given, then stay quiet without
 * throwing into the code that logs. Rolling over keeps two files, the current one and the one
 * before it.
 */
namespace NumberIsles.Engine.Tests;

public class FileLogSinkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ni-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>A device with no room left: every write and flush fails as a full disk does.</summary>
    private sealed class FullDevice : MemoryStream
    {
        /// <summary>
        /// Both overloads are overridden because a writer may use either, and MemoryStream's own
        /// would succeed.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
        public override void Flush() { } // nothing buffered here, so nothing to fail
    }

    [Fact]
    public void A_sink_that_cannot_write_says_so_once_and_goes_quiet()
    {
        var complaints = new StringWriter();
        var sink = new FileLogSink(new FullDevice(), "log.txt", complaints);
        Debug.SetSinks(sink);
        try
        {
            for (int i = 0; i < 5; i++) Debug.LogError("line " + i);
            sink.Dispose();
            // The second Dispose checks that closing twice neither throws nor adds another
            // complaint.
            sink.Dispose();
        }
        finally { Debug.SetSinks(); }

        var said = complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["error: the log file 'log.txt' cannot be written (No space left on device); logging to it stops."], said);
    }

    [SkippableFact]
    public void The_full_device_itself_neither_throws_nor_repeats()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full on this system");
        var complaints = new StringWriter();
        var sink = new FileLogSink("/dev/full", complaints: complaints);
        sink.Write(LogType.Log, "one");
        sink.Write(LogType.Log, "two");
        sink.Dispose();
        Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_log_rolls_over_at_its_size_keeping_the_one_before()
    {
        var path = Path.Combine(_dir, "log.txt");
        File.WriteAllText(path, new string('o', 500) + "\n"); // a previous run's log, already over the size
        // The sink is disposed before the files are measured, so nothing is still waiting in a
        // buffer.
        using (var sink = new FileLogSink(path, maxBytes: 400))
        {
            // Thirty lines of at least 48 characters come to over 1,440, so a limit of 400 forces
            // several rollovers.
            for (int i = 0; i < 30; i++) sink.Write(LogType.Log, $"line {i:00} " + new string('n', 40));
        }

        Assert.InRange(new FileInfo(path).Length, 1, 400);
        var old = FileLogSink.OldPath(path);
        Assert.Equal(Path.Combine(_dir, "log.old.txt"), old);
        // The earlier run's log was 501 bytes, so this limit also shows that it has been replaced.
        Assert.InRange(new FileInfo(old).Length, 1, 400);
        Assert.EndsWith("line 29 " + new string('n', 40), File.ReadAllLines(path)[^1]);
        // Lines run on from the kept file to the current one, with nothing lost between them.
        var last = File.ReadAllLines(old)[^1];
        int before = int.Parse(last.Split(" line ")[1][..2]);
        Assert.Contains($"line {before + 1:00} ", File.ReadAllLines(path)[0]);
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }
}
