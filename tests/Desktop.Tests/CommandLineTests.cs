using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Reads_every_flag()
    {
        var o = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "-7", "--scene", "Home", "--frames", "120", "--screenshot", "out.png"], out var error);
        Assert.Null(error);
        Assert.Equal(new HostOptions { dataDir = "/tmp/x", seed = -7, scene = "Home", frames = 120, screenshot = "out.png" }, o);
    }

    [Theory]
    [InlineData(new string[0], false, false, 500)]
    [InlineData(new[] { "--headless" }, true, false, 500)]
    [InlineData(new[] { "--bench" }, false, true, 500)]
    [InlineData(new[] { "--bench", "2000" }, false, true, 2000)]
    [InlineData(new[] { "--bench", "--headless" }, true, true, 500)]
    public void Modes(string[] args, bool headless, bool bench, int quads)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((headless, bench, quads), (o.headless, o.bench, o.benchQuads));
    }

    [Theory]
    [InlineData(new[] { "--bench-startup" }, 5, null)]
    [InlineData(new[] { "--bench-startup", "9" }, 9, null)]
    [InlineData(new[] { "--bench-scene", "arena-170" }, null, "arena-170")]
    public void Benchmarks(string[] args, int? rounds, string? scene)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((rounds, scene), (o.benchStartup, o.benchScene));
    }

    [Theory]
    [InlineData(new[] { "--bench-scene" }, "--bench-scene needs a value.")]
    [InlineData(new[] { "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, not 'ten'.")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number, not '-3'.")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs at least 1 frame.")]
    [InlineData(new[] { "--seed", "9999999999" }, "--seed needs a whole number, not '9999999999'.")]
    [InlineData(new[] { "--data-dir", "--seed", "1" }, "--data-dir needs a value.")]
    [InlineData(new[] { "--fullscreen" }, "Unknown flag '--fullscreen'.")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window; it cannot be used with --headless.")]
    public void Bad_flags_are_named_and_give_defaults(string[] args, string message)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Equal(message, error);
        Assert.Equal(new HostOptions(), o);
    }
}
