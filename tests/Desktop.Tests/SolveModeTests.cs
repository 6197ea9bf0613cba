/*
 * Runs the solve mode in process, with string writers in place of the console, and checks its exit
 * code, its text and the plot it leaves on disk. The last test feeds made-up verdicts straight to
 * the line formatter, so it needs no solving.
 */
using NumberIsles.Tools.Solve;
using SkiaSharp;

namespace NumberIsles.Desktop.Tests;

public class SolveModeTests
{
    [Fact]
    public void Proves_the_catalogue_prints_every_level_and_plots_the_curve()
    {
        var dir = Directory.CreateTempSubdirectory("ni-solve-").FullName;
        try
        {
            var plot = Path.Combine(dir, "curve.png");
            var output = new StringWriter();
            var errors = new StringWriter();
            Assert.Equal(0, SolveMode.Run(plot, output, errors));
            Assert.Equal("", errors.ToString());
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Level 18 stands in for the per-level lines; the summary below must count no level as
            // unwinnable.
            Assert.Contains(lines, l => l.StartsWith("level  18: ") && l.Contains(" orders win ("));
            Assert.Contains(lines, l => l.Contains(" levels, 0 cannot be won."));
            using var bitmap = SKBitmap.Decode(plot);
            Assert.Equal((1800, 1000), (bitmap.Width, bitmap.Height));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_plot_that_cannot_be_written_fails_the_run()
    {
        var errors = new StringWriter();
        // An existing file is used as the plot's parent folder. No file can be created beneath a
        // file, so the write fails whatever rights the user has.
        var blocker = Path.GetTempFileName();
        try
        {
            Assert.Equal(1, SolveMode.Run(Path.Combine(blocker, "curve.png"), TextWriter.Null, errors));
            Assert.Contains("could not be written", errors.ToString());
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    /// <summary>
    /// No wins and all wins each add a remark, and a missing best prints as a dash. Shares normally
    /// show one decimal, but 1 of 2000 is 0.05 % and prints as 0.050, since one decimal would hide
    /// it.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 40f, "level  40: 3 of 12 orders win (25.0 %), best 40, idle tiles 1")]
    [InlineData(0, 6, null, "level  40: 0 of 6 orders win (0.0 %), best -, idle tiles 1  CANNOT BE WON")]
    [InlineData(6, 6, 48.5f, "level  40: 6 of 6 orders win (100.0 %), best 48.5, idle tiles 1  (cannot be lost)")]
    [InlineData(23, 10_000_000, 40f, "level  40: 23 of 10000000 orders win (0.00023 %), best 40, idle tiles 1")]  // rare wins keep two digits
    [InlineData(1, 2_000, 40f, "level  40: 1 of 2000 orders win (0.050 %), best 40, idle tiles 1")]
    public void Verdict_lines(int winning, int all, float? best, string expected)
        => Assert.Equal(expected, SolveMode.Line(new LevelVerdict(40, (UInt128)winning, (UInt128)all, best, [(0, 2)])));
}
