namespace NumberIsles.TestSupport;

/// <summary>
/// Every test world starts from the same random numbers, so no test can pass or fail by the draw. A test assembly
/// calls <see cref="SeedEveryWorld"/> from its module initializer.
/// </summary>
public static class DeterministicWorlds
{
    public const int Seed = 20261224;

    public static void SeedEveryWorld() => Runtime.resetSeed = Seed;
}
