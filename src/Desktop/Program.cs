/*
 * Turns the command line into one run of the game and returns its exit code. Bad arguments, help
 * and version end the run early; otherwise the start check must pass before the headless or
 * windowed host takes over.
 */
using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Desktop;

public static class Program
{
    /// <summary>What the host boots into: the game's scenes and the layout mode.</summary>
    private static readonly HostBoot Boot = new(RegisterScenes, GameBoot.StartScene, GameBoot.BackgroundWork);

    /// <summary>
    /// Must bear being called again: to look up a requested scene, the start check runs this
    /// between two runtime resets.
    /// </summary>
    private static void RegisterScenes()
    {
        GameBoot.RegisterScenes();
        LayoutSceneData.Register();
    }

    // The game's own window; the headless loop opens none.
    private static bool OpensGameWindow(HostOptions o) => !o.headless;

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(CommandLine.TryHelp);
            return ExitCodes.Usage;
        }
        if (options.help)
        {
            Console.WriteLine(GameFlags.Help());
            return 0;
        }
        if (options.version)
        {
            Console.WriteLine($"{Application.productName} {Application.version}");
            return 0;
        }
        StartupMarks.enabled = options.startupMarks;
        // Comes after the help and version exits, so neither touches the display.
        if (OpensGameWindow(options)) StartupWarmUp.BeforeStartCheck();
        if (StartCheck.Run(options, Boot, out options) is HostFailure failure)
        {
            Console.Error.WriteLine("error: " + failure.message);
            return failure.exitCode;
        }
        // The data folder cannot be null here: a passed check has replaced the options with a copy
        // holding its full path.
        Shell.CrashReport.Install(options.dataDir!);
        // Opened after the check, so options changed here are not checked again.
        if (options.layout is int layoutLevel) options = LayoutBoot.Open(options, layoutLevel);
        if (options.headless) return new HeadlessHost(options, Boot).Run();
        return new WindowHost(options, Boot).Run();
    }
}
