using System.Runtime.CompilerServices;
using NumberIsles.TestSupport;

// The runtime is one world per process, so tests in an assembly take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

namespace NumberIsles.Game.Tests;

internal static class AssemblySetup
{
    [ModuleInitializer]
    internal static void Prepare()
    {
        TestDataFolder.Use();
        DeterministicWorlds.SeedEveryWorld();
        // No game test listens to the mix itself, only to what plays and when it ends: a low rate keeps that exact
        // and makes the silent output's mixing, a third of every stepped frame at a device's rate, a small part.
        AudioEngine.silentSampleRate = 1000;
        // Making the game's sounds takes seconds on workers: begun before the first test, it is done before the
        // tests that read them wait for it.
        GameSounds.Preload();
    }
}
