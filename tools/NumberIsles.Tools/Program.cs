/*
 * Runs one tool per start and returns its result as the exit code. Main parses the flags, answers
 * usage errors and help, runs the start-up and scene benchmarks, checks the folder or display the
 * other tools need, and then runs the first tool that was named. The showcase comes last and opens
 * the game's window with Boot, which adds its scenes to the game's.
 */
using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Tools.Bench;
using NumberIsles.Tools.Cli;
using NumberIsles.Tools.Showcase;

namespace NumberIsles.Tools;

public static class Program
{
    /// <summary>The game's scenes with the engine showcase beside them.</summary>
    private static readonly HostBoot Boot = new(RegisterScenes, GameBoot.StartScene, GameBoot.BackgroundWork);

    private static void RegisterScenes()
    {
        GameBoot.RegisterScenes();
        ShowcaseScenes.Register();
    }

    public static int Main(string[] args)
    {
        var o = ToolCommandLine.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(CommandLine.TryHelp);
            return ExitCodes.Usage;
        }
        // Help that was asked for goes to standard output with code 0; naming no tool prints the
        // same text to standard error as a usage error.
        if (o.help || !o.anyTool)
        {
            (o.help ? Console.Out : Console.Error).WriteLine(ToolCommandLine.Usage);
            return o.help ? 0 : ExitCodes.Usage;
        }
        StartupMarks.enabled = o.host.startupMarks;
        if (o.benchStartup is int rounds) return new StartupBench(rounds).Run();
        if (o.benchScene != null) return new SceneBench(o.benchScene, o.host, Boot).Run();
        if (Check(o) is HostFailure failure)
        {
            Console.Error.WriteLine("error: " + failure.message);
            return failure.exitCode;
        }
        if (o.gallery != null) return Gallery.Run(o.gallery);
        if (o.icons != null) return Packaging.IconSet.Write(o.icons);
        if (o.manual != null) return Packaging.ManualFile.Write(o.manual);
        if (o.solve != null) return Solve.SolveMode.Run(o.solve, Console.Out, Console.Error);
        if (o.bench) return new BenchMode(o.benchQuads).Run();
        // Just the showcase can get this far: anyTool was true and each other tool has returned by
        // now.
        var host = o.host with { scene = ShowcaseScenes.StartScene };
        // The check hands back the options through host, and the window is opened with those.
        if (StartCheck.Run(host, Boot, out host) is HostFailure bad)
        {
            Console.Error.WriteLine("error: " + bad.message);
            return bad.exitCode;
        }
        return new WindowHost(host, Boot).Run();
    }

    /// <summary>
    /// Tests the tools in the same order as Main, so with several named the check belongs to the
    /// one that will run. Null means nothing stands in the way.
    /// </summary>
    private static HostFailure? Check(ToolOptions o)
    {
        if (o.gallery != null) return FolderCheck.Writable(o.gallery, "gallery folder");
        if (o.icons != null) return FolderCheck.Writable(o.icons, "icon folder");
        // The flag names a file, so its folder is checked. The full path comes first because a
        // bare file name has an empty folder part.
        if (o.manual != null) return FolderCheck.Writable(Path.GetDirectoryName(Path.GetFullPath(o.manual))!, "manual folder");
        if (o.solve != null) return FolderCheck.Writable(Path.GetDirectoryName(Path.GetFullPath(o.solve))!, "plot folder");
        if (o.bench) return DisplayCheck.Problem();
        return null;
    }
}
