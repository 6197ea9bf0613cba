using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Reads_every_flag()
    {
        var o = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "-7", "--scene", "Home", "--frames", "120", "--screenshot", "out.PNG"], out var error);
        Assert.Null(error);
        Assert.Equal(new HostOptions { dataDir = "/tmp/x", seed = -7, scene = "Home", frames = 120, screenshot = "out.PNG" }, o);
    }

    [Fact]
    public void Reads_the_remote_configuration_address_as_given()
    {
        var o = CommandLine.Parse(["--remote-config", "http://127.0.0.1:8080/config.json"], out var error);
        Assert.Null(error);
        Assert.Equal("http://127.0.0.1:8080/config.json", o.remoteConfig);
    }

    [Theory]
    [InlineData(new string[0], false, false, 500)]
    [InlineData(new[] { "--headless" }, true, false, 500)]
    [InlineData(new[] { "--bench" }, false, true, 500)]
    [InlineData(new[] { "--bench", "2000" }, false, true, 2000)]
    [InlineData(new[] { "--bench", "--headless", "--frames", "5" }, true, true, 500)]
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
    [InlineData(new[] { "--solve" }, "level-curve.png", null)]
    [InlineData(new[] { "--solve", "out/curve.png", "--seed", "3" }, "out/curve.png", null)]
    [InlineData(new[] { "--layout", "25" }, null, 25)]
    [InlineData(new[] { "--layout", "0", "--solve" }, "level-curve.png", 0)]
    public void Designer_tools(string[] args, string? plot, int? layout)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((plot, layout), (o.solve, o.layout));
    }

    [Theory]
    [InlineData(new[] { "--bench-scene" }, "--bench-scene needs a value.")]
    [InlineData(new[] { "--bench-startup", "0" }, "--bench-startup needs a positive number of rounds, not '0'.")]
    [InlineData(new[] { "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive whole number, not 'ten'.")]
    [InlineData(new[] { "--frames", "-1" }, "--frames needs a positive whole number, not '-1'.")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number, not '0'.")]
    [InlineData(new[] { "--seed", "9999999999" }, "--seed needs a whole number, not '9999999999'.")]
    [InlineData(new[] { "--data-dir", "--seed", "1" }, "--data-dir needs a value.")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value, not an empty text.")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a value, not an empty text.")]
    [InlineData(new[] { "--bench", "-5" }, "--bench needs a positive number of quads, not '-5'.")]
    [InlineData(new[] { "--bench", "0" }, "--bench needs a positive number of quads, not '0'.")]
    [InlineData(new[] { "--bench", "many" }, "--bench needs a positive number of quads, not 'many'.")]
    [InlineData(new[] { "--fullscreen" }, "Unknown flag '--fullscreen'.")]
    [InlineData(new[] { "--layout" }, "--layout needs a value.")]
    [InlineData(new[] { "--layout", "-1" }, "--layout needs a whole number of 0 or more, not '-1'.")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window; it cannot be used with --headless.")]
    [InlineData(new[] { "--screenshot", "shot" }, "--screenshot writes a PNG; its file name must end in .png, not 'shot'.")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot writes a PNG; its file name must end in .png, not 'shot.jpg'.")]
    [InlineData(new[] { "--remote-config", "ftp://127.0.0.1/config.json" }, "--remote-config needs an http or https address with a host, not 'ftp://127.0.0.1/config.json'.")]
    [InlineData(new[] { "--remote-config", "file:///etc/passwd" }, "--remote-config needs an http or https address with a host, not 'file:///etc/passwd'.")]
    [InlineData(new[] { "--remote-config", "not a url" }, "--remote-config needs an http or https address with a host, not 'not a url'.")]
    [InlineData(new[] { "--remote-config", "ftp://player:secret@127.0.0.1/c?key=secret" }, "--remote-config needs an http or https address with a host, not 'ftp://…@127.0.0.1/c?…'.")]
    public void Bad_flags_are_named_and_give_defaults(string[] args, string message)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Equal(message, error);
        Assert.Equal(new HostOptions(), o);
    }
}
