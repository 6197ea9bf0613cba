/*
 * Leaves a file as an earlier run might have, lets its writer append one entry, then reads the
 * whole text back. The event, feedback and log writers share the same expectations: the old text
 * stays as a prefix, exactly one line is added, and no error is logged.
 */
using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

/// <summary>A file of lines whose last line was cut short (a full disk, a kill): the next run's first line stands on its own.</summary>
public class TornLineTests
{
    // the file, what an earlier run left in it
    [Theory]
    [InlineData("analytics.jsonl", "{\"time\":\"2027-01-01T10:00:00\",\"session\":\"a\",\"event\":\"level_st")]
    [InlineData("analytics.jsonl", "{\"event\":\"whole\"}\n")]
    [InlineData("feedback.jsonl", "{\"time\":\"2027-01-01T10:00:00\",\"sta")]
    [InlineData("feedback.jsonl", "")]
    [InlineData("log.txt", "2027-01-01 10:00:00.000 Log     half a li")]
    [InlineData("log.txt", "2027-01-01 10:00:00.000 Log     a whole line\n")]
    public void The_next_line_starts_on_a_fresh_line_and_nothing_before_it_changes(string name, string earlier)
    {
        using var f = new ServicesFixture();
        var path = f.File(name);
        File.WriteAllText(path, earlier);

        switch (name)
        {
            case "analytics.jsonl":
                Assert.True(new EventFile(path, 1 << 20).Append("{\"event\":\"next\"}"));
                break;
            // Append takes no path, so it must choose by itself the file that path names in the
            // fixture's data folder.
            case "feedback.jsonl":
                Assert.True(FeedbackFile.Append(new FeedbackFile.Note(new DateTime(2027, 1, 2), 4, "next")));
                break;
            default:
                // The sink is disposed before the file is read back below.
                using (var sink = new FileLogSink(path)) sink.Write(LogType.Log, "next");
                break;
        }

        var text = File.ReadAllText(path);
        // Only a torn end gains a line break: "half a li" becomes "half a li\n", while an empty
        // file or a finished line is expected unchanged.
        string before = earlier.Length == 0 || earlier.EndsWith('\n') ? earlier : earlier + "\n";
        Assert.StartsWith(before, text);
        var added = text[before.Length..];
        Assert.Single(added.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("next", added);
        Assert.EndsWith("\n", added);
        // Parsing the added part alone shows that no piece of the torn entry got into the new one.
        if (name.EndsWith(".jsonl")) System.Text.Json.JsonDocument.Parse(added).Dispose();
        Assert.Empty(f.log.Of(LogType.Error));
    }
}
