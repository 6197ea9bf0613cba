/*
 * Checks how ToolCommandLine.Parse turns an argument array into a ToolOptions, whose host part
 * carries the game's own flags such as headless and seed. Each test parses one array and looks at
 * the error first: null means the options hold what was asked for, while a message means they hold
 * nothing but defaults.
 */
using NumberIsles.Tools.Cli;

namespace NumberIsles.Desktop.Tests;

public class ToolCommandLineTests
{
    /// <summary>
    /// The count after --bench is optional and falls back to 500. In the third row the next
    /// argument is --headless, which is left to be read as a flag, and the 5 belongs to --frames,
    /// so quads stays 500.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench" }, false, true, 500)]
    [InlineData(new[] { "--bench", "2000" }, false, true, 2000)]
    [InlineData(new[] { "--bench", "--headless", "--frames", "5" }, true, true, 500)]
    [InlineData(new[] { "--bench", "--headless" }, true, true, 500)]
    public void Bench_mode_with_the_game_flags_beside_it(string[] args, bool headless, bool bench, int quads)
    {
        var o = ToolCommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((headless, bench, quads), (o.host.headless, o.bench, o.benchQuads));
    }

    /// <summary>
    /// An option whose flag is absent stays null, which is how a caller tells "not asked for" from
    /// the default of 5 rounds.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench-startup" }, 5, null)]
    [InlineData(new[] { "--bench-startup", "9" }, 9, null)]
    [InlineData(new[] { "--bench-scene", "arena-170" }, null, "arena-170")]
    public void Benchmarks(string[] args, int? rounds, string? scene)
    {
        var o = ToolCommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((rounds, scene), (o.benchStartup, o.benchScene));
    }

    /// <summary>
    /// The plot path is optional too. In the last row the 0 is consumed by --layout, so --solve
    /// still gets its default name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--solve" }, "level-curve.png", null)]
    [InlineData(new[] { "--solve", "out/curve.png", "--seed", "3" }, "out/curve.png", 3)]
    [InlineData(new[] { "--layout", "0", "--solve" }, "level-curve.png", null)]
    public void Designer_tools(string[] args, string? plot, int? seed)
    {
        var o = ToolCommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((plot, seed), (o.solve, o.host.seed));
    }

    /// <summary>
    /// A negative number such as -5 is taken as the value and refused, not skipped as if it were
    /// another flag.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench-scene" }, "--bench-scene needs a value.")]
    [InlineData(new[] { "--bench-startup", "0" }, "--bench-startup needs a positive number of rounds, not '0'.")]
    [InlineData(new[] { "--bench", "-5" }, "--bench needs a positive number of quads, not '-5'.")]
    [InlineData(new[] { "--bench", "0" }, "--bench needs a positive number of quads, not '0'.")]
    [InlineData(new[] { "--bench", "many" }, "--bench needs a positive number of quads, not 'many'.")]
    [InlineData(new[] { "--gallery", "x", "--frames", "0" }, "--frames needs a positive whole number, not '0'.")]
    public void Bad_flags_are_named_and_give_defaults(string[] args, string message)
    {
        var o = ToolCommandLine.Parse(args, out var error);
        Assert.Equal(message, error);
        // Needs ToolOptions to compare by value. One bad flag discards the good ones as well: in
        // the last row the valid --gallery x is dropped along with --frames 0.
        Assert.Equal(new ToolOptions(), o);
    }
}
