using System.Runtime.CompilerServices;

namespace NumberIsles.Game.Tests;

// Every test world starts from the same random numbers, so no test can pass or fail by the draw.
internal static class DeterministicWorlds
{
    [ModuleInitializer]
    internal static void SeedEveryWorld() => NumberIsles.Engine.Runtime.resetSeed = 20261224;
}
