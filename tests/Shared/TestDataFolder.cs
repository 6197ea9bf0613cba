using System.Runtime.CompilerServices;

namespace NumberIsles.TestSupport;

/// <summary>Points player data at a folder of this test run before any test runs, so nothing reaches the user's own data or desktop.</summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void Use()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ni-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        Application.persistentDataPath = dir;
        // A notification that falls due while a test runs must never reach the desktop of whoever runs the tests.
        Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", "unix:path=" + Path.Combine(dir, "no-bus"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
    }
}
