namespace NumberIsles.TestSupport;

/// <summary>
/// Points player data at a folder of this test run, so nothing reaches the user's own data or desktop. A test
/// assembly calls <see cref="Use"/> from its module initializer, before any test runs.
/// </summary>
public static class TestDataFolder
{
    public static void Use()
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
