/*
 * Tests how the desktop picks and starts a network settings program, using a small shell script in
 * place of a real one. The search path handed to DesktopDeviceSettings is the test's own folder,
 * so programs installed on the machine play no part. The script leaves a file named ran behind,
 * which shows whether it was started and with how many arguments.
 */
using NumberIsles.Engine;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Sdk.Tests;

public class DesktopDeviceSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder, and Dispose
    /// removes it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("ni-netsettings-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    // A stand-in settings program that writes how many arguments it was given.
    private string FakeProgram(string name, bool executable = true)
    {
        var path = Path.Combine(_dir, name);
        // The echo ends with a newline, which the waiting test takes as the sign that the count is
        // completely written.
        File.WriteAllText(path, $"#!/bin/sh\necho $# > '{_dir}/ran'\n");
        if (executable && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [SkippableFact]
    public void The_first_installed_command_runs_with_its_fixed_arguments_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "the stand-in program is a shell script");
        FakeProgram("net-settings");
        // The first command exists nowhere in the folder, so the choice must pass over it to the
        // second.
        var settings = new DesktopDeviceSettings([new SettingsCommand("not-installed-here"), new SettingsCommand("net-settings")], _dir);

        Assert.True(settings.canOpenNetworkSettings);
        Assert.Equal(Path.Combine(_dir, "net-settings"), settings.networkCommand!.program);
        Assert.True(settings.OpenNetworkSettings());
        var ran = Path.Combine(_dir, "ran");
        // The program runs as a separate process and may finish after the call returns, so its
        // file is polled for up to 60 seconds.
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(ran) && File.ReadAllText(ran).EndsWith('\n')) && clock.ElapsedMilliseconds < 60_000) Thread.Sleep(20);
        Assert.Equal("0", File.ReadAllText(ran).Trim());
    }

    [SkippableTheory]
    [InlineData(false, "")]      // installed but not executable
    [InlineData(true, "relative")] // only reachable through a relative search-path entry
    public void A_command_that_cannot_be_run_from_a_fixed_place_counts_as_missing(bool executable, string relativeEntry)
    {
        Skip.If(OperatingSystem.IsWindows(), "file modes and search paths differ there");
        FakeProgram("net-settings", executable);
        // Both forms name the same folder. In the relative row the script is executable, so only
        // the form of the entry can rule it out.
        string searchPath = relativeEntry.Length > 0 ? Path.GetRelativePath(Environment.CurrentDirectory, _dir) : _dir;
        var settings = new DesktopDeviceSettings([new SettingsCommand("net-settings")], searchPath);
        var log = Debug.Capture();

        Assert.False(settings.canOpenNetworkSettings);
        Assert.False(settings.OpenNetworkSettings());
        Assert.Contains("This desktop has no network settings program the game knows of.", log.Of(LogType.Warning));
        Assert.False(File.Exists(Path.Combine(_dir, "ran")));
    }
}
