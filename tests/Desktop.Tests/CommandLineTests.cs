using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Reads_every_flag()
    {
        // "-7" has to be taken as the value of --seed although it starts with a dash, and
        // "out.PNG" shows that the .png rule ignores case.
        var o = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "-7", "--scene", "Home", "--frames", "120", "--screenshot", "out.PNG"], out var error);
        Assert.Null(error);
        // Comparing the whole value also proves that the flags not given keep their defaults.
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
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--headless" }, true)]
    public void Modes(string[] args, bool headless)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(headless, o.headless);
    }

    [Theory]
    [InlineData(new[] { "--layout", "25" }, 25)]
    [InlineData(new[] { "--layout", "0", "--seed", "3" }, 0)]
    public void Layout_mode(string[] args, int? layout)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(layout, o.layout);
    }

    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive whole number, not 'ten'.")]
    [InlineData(new[] { "--frames", "-1" }, "--frames needs a positive whole number, not '-1'.")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number, not '0'.")]
    [InlineData(new[] { "--seed", "9999999999" }, "--seed needs a whole number, not '9999999999'.")]
    [InlineData(new[] { "--data-dir", "--seed", "1" }, "--data-dir needs a value.")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value, not an empty text.")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a value, not an empty text.")]
    [InlineData(new[] { "--fullscreen" }, "Unknown flag '--fullscreen'.")]
    [InlineData(new[] { "--bench" }, "Unknown flag '--bench'.")]
    [InlineData(new[] { "--solve" }, "Unknown flag '--solve'.")]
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
        // Flags read before the bad one are dropped too: in the --headless with --screenshot row,
        // headless is back to false.
        Assert.Equal(new HostOptions(), o);
    }
}
