using System.Runtime.CompilerServices;
using NumberIsles.TestSupport;

// The runtime is one world per process, so tests in an assembly take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

namespace NumberIsles.Engine.Tests;

internal static class AssemblySetup
{
    [ModuleInitializer]
    internal static void Prepare()
    {
        DeterministicWorlds.SeedEveryWorld();
    }
}
