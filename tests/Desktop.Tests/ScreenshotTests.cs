/*
 * Checks Screenshot.Write by its three visible results: the returned bool, the one line it logs
 * and what is left on disk. The constructor fields give a test its own temporary folder and a
 * captured log; the theory then builds a path, puts an obstacle in the way when the row asks for
 * one, and calls Write with a delegate that supplies the picture bytes. Dispose puts a console
 * sink back and deletes the folder.
 */
using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Desktop.Tests;

public class ScreenshotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ni-shot-").FullName;
    private readonly ListLogSink _log = Debug.Capture();

    public void Dispose()
    {
        // The sinks are static, so without this later tests would go on logging into this test's
        // list.
        Debug.SetSinks(new ConsoleLogSink());
        Directory.Delete(_dir, true);
    }

    private static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    // where the picture goes (relative to the test folder, "/…" as it stands), what blocks it (null: nothing), what the line says
    [Theory]
    [InlineData("screenshots/shot.png", null, null)]
    [InlineData("screenshots/shot.png", "screenshots", "screenshots' is a file, not a folder.")]
    [InlineData("/proc/nope/shot.png", null, "The folder '/proc/nope' cannot be made")]
    [InlineData("screenshots/shot.png", "encoder", "the picture could not be encoded as PNG")]
    public void A_failed_screenshot_is_one_error_line_and_success_means_a_whole_file(string where, string? blocker, string? says)
    {
        var path = where.StartsWith('/') ? where : Path.Combine(_dir, where);
        // A plain file with the folder's name makes creating the folder fail.
        if (blocker == "screenshots") File.WriteAllText(Path.Combine(_dir, "screenshots"), "a file where the folder goes");
        // The encoder row throws from inside the delegate, so Write has to turn an exception from
        // its caller's code into false and a log line.
        Func<byte[]> png = blocker == "encoder" ? () => throw new IOException("the picture could not be encoded as PNG") : () => Picture;
        bool fails = blocker != null || where.StartsWith("/proc");

        Assert.Equal(!fails, Screenshot.Write(path, png));

        if (fails)
        {
            var line = Assert.Single(_log.lines);
            Assert.Equal(LogType.Error, line.type);
            Assert.StartsWith($"The screenshot could not be written to {path}: ", line.message);
            Assert.Contains(says!, line.message);
            Assert.False(File.Exists(path));
        }
        else
        {
            Assert.Equal([(LogType.Log, $"Screenshot written to {path}")], _log.lines);
            Assert.Equal(Picture, File.ReadAllBytes(path));
        }
        // No part-written picture or temporary is left beside it.
        if (Directory.Exists(Path.GetDirectoryName(path)) && path.StartsWith(_dir))
            Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(path)!), f => f.EndsWith(".tmp"));
    }
}
