using System.Runtime.CompilerServices;

namespace NumberIsles.Sdk.Tests;

/// <summary>Points player data at a folder of this test run before any test runs, so nothing reaches the user's own.</summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void Use()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ni-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        Application.persistentDataPath = dir;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
    }
}
