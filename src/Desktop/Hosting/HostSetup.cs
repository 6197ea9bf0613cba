using NumberIsles.Desktop.Cli;
using NumberIsles.Sdk;

namespace NumberIsles.Desktop.Hosting;

/// <summary>Applies the command line to the runtime before the first frame: data folder, log file, seed, scenes.</summary>
public static class HostSetup
{
    public static FileLogSink? Apply(HostOptions options, HostBoot boot)
    {
        Runtime.Reset();
        if (options.dataDir != null) Application.persistentDataPath = Path.GetFullPath(options.dataDir);
        FileLogSink? log = null;
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            log = new FileLogSink(Path.Combine(Application.persistentDataPath, "log.txt"));
            Debug.AddSink(log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"No log file in '{Application.persistentDataPath}': {LogText.Message(e)}");
        }
        HostPreferences.UseFolder(Application.persistentDataPath);
        // Sounds rendered once are read back on later runs (and rendered again when the game's sound code changes).
        // Music is kept compressed and streamed while it plays; the short effects are held as samples.
        GameSounds.cache = new ClipCache(Path.Combine(Application.persistentDataPath, "sounds")) { compressor = Audio.QoaCompressor.Instance };
        GameSounds.workerStarted = Audio.LowPriority.ThisThread;
        NumberIsles.Sdk.ServicesSettings.remoteConfigOverride = options.remoteConfig;
        Application.urlOpener = BrowserOpener.Open;
        DeviceSettings.current = new DesktopDeviceSettings();
        if (options.seed is int seed) Random.InitState(seed);
        boot.registerScenes();
        string scene = boot.startScene;
        if (options.scene != null)
        {
            if (SceneManager.HasScene(options.scene)) scene = options.scene;
            else Debug.LogError($"There is no scene named '{LogText.Cut(options.scene)}'; starting in '{boot.startScene}'.");
        }
        if (scene != boot.startScene) boot.skippingBoot?.Invoke();
        SceneManager.LoadScene(scene);
        Debug.Log($"{Application.productName} {Application.version} starts in '{scene}'; player data in {Application.persistentDataPath}");
        Shell.CrashReport.Announce();
        QuitSignals.WarnIfInterruptIgnored();
        return log;
    }

    /// <summary>What quitting does whichever way the host stops (window closed, a signal, the game's own quit).</summary>
    public static void Shutdown(FileLogSink? log)
    {
        Application.NotifyQuitting();
        HostPreferences.Save();
        if (log != null)
        {
            Debug.RemoveSink(log);
            log.Dispose();
        }
    }
}
