using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Desktop;

public static class Program
{
    /// <summary>What the host boots into: the game's scenes, with the engine showcase beside them.</summary>
    private static readonly HostBoot Boot = new(RegisterScenes, GameBoot.StartScene, GameBoot.BackgroundWork);

    private static void RegisterScenes()
    {
        GameBoot.RegisterScenes();
        LayoutSceneData.Register();
        Showcase.ShowcaseScenes.Register();
    }

    // The plain game and the layout tool; the benchmarks' windows measure the default start.
    private static bool OpensGameWindow(HostOptions o)
        => !o.headless && !o.bench && o.gallery == null && o.solve == null;

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.Usage;
        }
        if (options.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // The benchmarks come before the start check: they keep their data in a folder of their own,
        // and the bare window they measure against must do no more than open.
        StartupMarks.enabled = options.startupMarks;
        if (options.bareWindow) return BareWindow.RunOnce(options.bareTextured);
        if (options.benchStartup is int rounds) return new StartupBench(rounds).Run();
        if (options.benchScene != null) return new SceneBench(options, Boot).Run();
        if (OpensGameWindow(options)) StartupWarmUp.BeforeStartCheck();
        if (StartCheck.Run(options, Boot, out options) is HostFailure failure)
        {
            Console.Error.WriteLine("error: " + failure.message);
            return failure.exitCode;
        }
        if (options.gallery != null) return Gallery.Run(options.gallery);
        if (options.solve != null) return Solve.SolveMode.Run(options.solve, Console.Out, Console.Error);
        if (options.layout is int layoutLevel) options = LayoutBoot.Open(options, layoutLevel);
        if (options.bench) return new BenchMode(options).Run();
        if (options.headless) return new HeadlessHost(options, Boot).Run();
        return new WindowHost(options, Boot).Run();
    }
}
