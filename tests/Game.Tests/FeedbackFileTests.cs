/*
 * Pins the exact JSON line FeedbackFile.Append writes, with its escapes, field order and closing
 * newline, so that a changed serializer or setting shows up as a failure.
 */
namespace NumberIsles.Game.Tests;

public class FeedbackFileTests
{
    [Fact]
    public void A_note_is_written_as_earlier_builds_wrote_it_byte_for_byte()
    {
        using var f = new ServicesFixture();
        Assert.True(FeedbackFile.Append(new FeedbackFile.Note(new DateTime(2027, 1, 2), 4, "Très \"bien\" <3\n\t\U0001F600 & 'x'")));
        Assert.Equal("""{"time":"2027-01-02T00:00:00","stars":4,"text":"Tr\u00E8s \u0022bien\u0022 \u003C3\n\t\uD83D\uDE00 \u0026 \u0027x\u0027"}""" + "\n",
            File.ReadAllText(f.File(FeedbackFile.FileName)));
    }
}
