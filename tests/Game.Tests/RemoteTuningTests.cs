/*
 * Fetches values from a local server as the boot would, then opens a scene and checks what the
 * player sees there. FetchFrom must finish before the scene under test loads, because the scenes
 * read the values from the shared static FirebaseRemoteData. Both tests put the start values back
 * in a finally block so that served ones do not leak into other tests.
 */
using NumberIsles.Sdk;
using NumberIsles.TestSupport;

namespace NumberIsles.Game.Tests;

/// <summary>Values served by the remote configuration change what the player meets in the menus and screens.</summary>
public class RemoteTuningTests
{
    // As the boot leaves it: the analytics front kept across scenes, its values fetched before the next scene reads them.
    private static void FetchFrom(LocalHttpServer server)
    {
        // Values left by an earlier fetch would hide a key that this server does not serve, so
        // they go first.
        FirebaseRemoteData.ResetToStartValues();
        ServicesSettings.Use(ServicesSettings.FromJson(ServicesFixture.RemoteAt(server.Url())));
        var fb = new GameObject("HandleFireBase").AddComponent<HandleFireBase>();
        Object.DontDestroyOnLoad(fb.gameObject);
        // The sink counts "FBDT " lines; the tenth means that all values have been stored. It is
        // removed even when the wait fails, or it would go on counting in later tests.
        int listed = 0;
        var sink = new CountingSink(() => listed++);
        Debug.AddSink(sink);
        try { Assert.True(FrameLoop.StepUntil(() => listed == 10), "the served values never arrived"); }
        finally { Debug.RemoveSink(sink); }
    }

    private sealed class CountingSink(Action onFbdt) : ILogSink
    {
        public void Write(LogType type, string message)
        {
            if (message.StartsWith("FBDT ", StringComparison.Ordinal)) onFbdt();
        }
    }

    /// <summary>
    /// The stored level is 2. With nothing served the unlock level stays 3, so the mode is locked;
    /// served as 1, it is already passed.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{ "Level_Unlock_Endless": "1" }""", false)]
    public void The_served_unlock_level_opens_the_endless_mode_in_the_menu(string served, bool locked)
    {
        using var server = LocalHttpServer.Serving(served);
        using var prefs = new TempPrefs();
        Runtime.Reset();
        prefs.Relaunch();
        Debug.Capture();
        SecurePlayerPrefs.SetInt("level", 2);
        SecurePlayerPrefs.SetInt("levelShow", 2);
        try
        {
            FetchFrom(server);
            GameBoot.RegisterScenes();
            SceneManager.LoadScene(GameBoot.HomeSceneName);
            Runtime.RunFor(0.1f);
            var menu = Object.FindObjectOfType<MainMenu>()!;
            Assert.Equal(locked, menu.LockDLCBtn.activeSelf);
            Assert.Equal(!locked, menu.DLCBTN.activeSelf);
        }
        finally { FirebaseRemoteData.ResetToStartValues(); }
    }

    [Theory]
    [InlineData("{}", true)] // served nothing: after activation the prompt follows shown level 2, not 1
    [InlineData("""{ "level_show_rate": "1" }""", false)]
    public void The_served_rating_level_moves_the_rating_prompt(string served, bool movedAway)
    {
        using var server = LocalHttpServer.Serving(served);
        // The fetch runs in the fixture's before hook, so the served level is in place when the
        // level scene loads.
        using var f = new LevelSceneFixture(1, 1, before: () => FetchFrom(server));
        try
        {
            f.WaitForBoard();
            f.Tap(new[] { 2, 1 });
            Assert.True(Runtime.RunUntil(() => f.ui.WinPanel.activeSelf, 20f), "the level was not won");
            // Both rows wait the same time after the win panel, so that a prompt which should stay
            // away has had its chance to appear.
            Runtime.RunFor(0.6f);
            Assert.Equal(!movedAway, f.ui.CheatRate.activeSelf);
        }
        finally { FirebaseRemoteData.ResetToStartValues(); }
    }
}
