/*
 * Checks the lines that the end-of-game screens write to the desktop analytics file, for levels
 * and for endless mode. Each test freezes the clock by disabling the component that advances it,
 * sets a play time, calls the screen's end method and reads the file back.
 */
using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

public class LevelEventTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4, while 7.51 is past the
    /// half and becomes 8.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f, "level_complete | level=1;timeplayed=2")]
    [InlineData(true, 3.5f, "level_complete | level=1;timeplayed=4")]
    [InlineData(false, 2.5f, "level_fail | level=1;failcount=2")]
    [InlineData(false, 7.51f, "level_fail | level=1;failcount=8")]
    public void The_level_screens_report_the_level_index_and_its_play_time_rounded_halves_to_even(bool won, float played, string written)
    {
        using var f = new LevelSceneFixture(1, 2);
        f.gc.enabled = false; // holds the play-time clock where the test sets it
        f.gc.TimePlay = played;
        if (won) f.ui.OnEndGameWin();
        else f.ui.OnEndGameLose();
        Runtime.RunFor(1.1f);

        Assert.Equal(new[] { written }, EventLines.Read(Path.Combine(Application.persistentDataPath, DesktopAnalytics.FileName)));
    }

    [Theory]
    [InlineData(42.5f, "EndlessFaild | EndLessMode=EndLessMode;timeplayed=42")]
    [InlineData(43.5f, "EndlessFaild | EndLessMode=EndLessMode;timeplayed=44")]
    public void The_endless_screens_report_the_run_s_play_time_rounded_halves_to_even(float played, string written)
    {
        using var f = new EndlessSceneFixture();
        f.ui.enabled = false; // holds the run's clock where the test sets it
        f.ui.EndlessTimePlayed = played;
        f.ui.OnGameLose();

        var events = EventLines.Read(Path.Combine(Application.persistentDataPath, DesktopAnalytics.FileName));
        // Other events of the run are filtered out; the space after the name keeps longer event
        // names from matching.
        Assert.Equal(new[] { written }, events.Where(e => e.StartsWith("EndlessFaild ", StringComparison.Ordinal)));
    }
}
