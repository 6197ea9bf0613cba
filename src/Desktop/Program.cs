using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Desktop;

public static class Program
{
    /// <summary>What the host boots into: the game's scenes, with the engine showcase beside them.</summary>
    private static readonly HostBoot Boot = new(RegisterScenes, GameBoot.StartScene);

    private static void RegisterScenes()
    {
        GameBoot.RegisterScenes();
        Showcase.ShowcaseScenes.Register();
    }

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 64;
        }
        if (options.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.gallery != null) return Gallery.Run(options.gallery);
        StartupMarks.enabled = options.startupMarks;
        if (options.bareWindow) return BareWindow.RunOnce(options.bareTextured);
        if (options.benchStartup is int rounds) return new StartupBench(rounds).Run();
        if (options.benchScene != null) return new SceneBench(options, Boot).Run();
        if (options.bench) return new BenchMode(options).Run();
        if (options.headless) return new HeadlessHost(options, Boot).Run();
        return new WindowHost(options, Boot).Run();
    }
}
