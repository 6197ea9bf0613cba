using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Bench;

public sealed class BenchMode(HostOptions options)
{
    public int Run() { Console.WriteLine(options.benchQuads); return 0; }
}
