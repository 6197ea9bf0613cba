/*
 * Prepares stored progress and the endless threshold, then loads the main menu and steps it three
 * frames so tests find it running. The order matters: the values are written before the scene
 * loads, and the log is captured before that so it also holds messages from loading.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>Opens the main menu headless with chosen stored progress, as a later launch would find it.</summary>
internal sealed class HomeMenuFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the temporary store is in place
    /// before any progress is written.
    /// </summary>
    public readonly TempPrefs prefs = new();
    public readonly ListLogSink log;

    public HomeMenuFixture(int levelIndex, int shown, int unlockEndless = 3)
    {
        Runtime.Reset();
        log = Debug.Capture();
        SecurePlayerPrefs.SetInt("level", levelIndex);
        SecurePlayerPrefs.SetInt("levelShow", shown);
        FirebaseRemoteData.SetLevelUnlockEndless(unlockEndless);
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.HomeSceneName);
        Runtime.Step(1 / 60f);
        Runtime.Step(1 / 60f);
        Runtime.Step(1 / 60f);
    }

    public MainMenu menu => Object.FindObjectOfType<MainMenu>()!;

    public RectTransform Element(string path) => (RectTransform)menu.transform.Find(path)!;

    public void Press(string path) => Taps.Touch(Element(path));

    public void Dispose()
    {
        // The threshold is set through a static class and could outlast this fixture, so it goes
        // back to 3, the constructor's default.
        FirebaseRemoteData.SetLevelUnlockEndless(3);
        prefs.Dispose();
    }
}
