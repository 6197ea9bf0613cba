/*
 * Runs the whole boot, from the start scene through the loading screen to the first playable
 * scene, in simulated time. One test follows the loading bar through its stages and checks what
 * outlives the boot scenes; the other checks when the app-open ad appears and that the boot waits
 * for it. The saved launch count, written before the start scene loads, picks the target: the
 * level for 0 or 1, Home from 2 on.
 */
using NumberIsles;
using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

public class BootTests
{
    /// <summary>
    /// Stops on the first frame at or past the given time, so it can overshoot by up to a sixtieth
    /// of a second.
    /// </summary>
    private static void RunTo(float time)
    {
        while (Time.time < time) Runtime.Step(1 / 60f);
    }

    private static bool Loaded(string scene) => SceneManager.GetSceneByName(scene) != null;

    [Theory]
    [InlineData(0, 1f, 2f, "SceneLevel")]
    [InlineData(1, 2f, 3f, "SceneLevel")]
    [InlineData(2, 1f, 2f, "Home")]
    [InlineData(9, 1f, 2f, "Home")]
    public void BarFillsInTimedStagesThenOnlyTheFirstSceneRemains(int launches, float stage2, float stage3, string target)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        using var prefs = new TempPrefs();
        // A count of 0 leaves the key unset, as on a device that has never run the game.
        if (launches > 0) PlayerPrefs.SetInt("OpenGameCount", launches);
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.StartScene);

        Assert.True(Runtime.RunUntil(() => Loaded("Loading"), 3f), "the loading scene never came");
        float loadingAt = Time.time;
        Assert.InRange(loadingAt, 1.5f, 1.6f);
        var bar = Object.FindObjectOfType<LoadingScene>()!.fillImage;
        Assert.Equal(0f, bar.fillAmount);

        // Half a second after the loading screen the routine starts: 0.2 within its first stage of 0.5 s.
        RunTo(loadingAt + 0.95f);
        Assert.Equal(0.2f, bar.fillAmount, 0.001f);
        // The first frame above 0.2 marks the end of stage one. Later stages are timed from here,
        // so the frame rounding so far doesn't add to theirs.
        Assert.True(Runtime.RunUntil(() => bar.fillAmount > 0.2001f, 1f));
        float end1 = Time.time;
        Assert.InRange(end1 - loadingAt, 0.98f, 1.05f);
        float end2 = end1 + stage2, end3 = end2 + stage3;
        RunTo(end2 - 0.03f);
        // Checked 0.03 s before the stage ends, when the bar may still be slightly under 0.7; the
        // tolerance covers that.
        Assert.Equal(0.7f, bar.fillAmount, 0.03f);
        Assert.False(Loaded(target));
        RunTo(end2 + 0.1f);
        Assert.True(Loaded(target), target + " was not loading during the last stage");
        RunTo(end3 - 0.03f);
        Assert.Equal(1f, bar.fillAmount, 0.02f);
        Assert.True(Loaded("Idle") && Loaded("Loading"));

        Assert.True(Runtime.RunUntil(() => !Loaded("Idle"), 1f), "the boot scenes stayed");
        // The boot scenes stay 0.2 to 0.3 s after the last stage has ended.
        Assert.InRange(Time.time, end3 + 0.2f, end3 + 0.3f);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.True(Loaded(target));
        Runtime.RunFor(0.5f);

        // What every later scene reaches outlives the boot scenes, and what the first scene made at its start lives on.
        Assert.NotNull(AdsManager.Instance);
        Assert.NotNull(PlayerData.Instance);
        // The manager keeps the count as it was before this launch while the saved one is already
        // raised: 2 in memory, 3 in the prefs.
        Assert.Equal(launches, AdsManager.Instance!.OpenGameCount);
        Assert.Equal(launches + 1, PlayerPrefs.GetInt("OpenGameCount"));
        Assert.True(((MAX_Manager)AdsManager.Instance!).mediation!.isInitialized, "the boot never started the ad network");
        if (target == "Home") Assert.NotNull(Object.FindObjectOfType<MainMenu>());
        else Assert.True(GameController.Instance!.Player.activeInHierarchy);
        Assert.Empty(log.Of(LogType.Error));
    }

    [Theory]
    [InlineData(0, false)] // the very first launch opens on the level without a splash
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void OnALaterLaunchTheAppOpenAdCoversTheFirstSceneOnceItHasLoaded(int launches, bool shown)
    {
        using var f = new ServicesFixture();
        if (launches > 0) PlayerPrefs.SetInt("OpenGameCount", launches);
        // Must be in place before the start scene loads, so that the boot finds the ad switched
        // on.
        RemoteConfigServices.Use(new FakeRemoteConfig { served = new() { ["open_ad_on_off"] = "true" } });
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.StartScene);
        string target = launches < 2 ? "SceneLevel" : "Home";

        // Safe to poll from the first frame: a missing manager or network counts as no splash.
        bool Splash() => (Object.FindObjectOfType<MAX_Manager>()?.mediation as Sdk.Ads.HouseAdNetwork)?.isShowingFullWindow == true;
        // Ends at the splash or, without one, when Idle is gone. The 2 s condition keeps early
        // frames, before Idle is up, from passing as a finished boot.
        Assert.True(Runtime.RunUntil(() => Splash() || Time.time > 2f && !Loaded("Idle"), 12f), "the boot never ended");
        var network = (Sdk.Ads.HouseAdNetwork)Object.FindObjectOfType<MAX_Manager>()!.mediation!;
        Assert.Equal(shown, network.isShowingFullWindow);
        // Offered only once the first scene has loaded whole.
        Assert.True(target == "Home" ? Object.FindObjectOfType<MainMenu>() != null : GameController.Instance != null);
        if (!shown) return;

        // The splash holds the game: the boot scenes wait behind it and go once it is closed.
        Runtime.RunFor(3f);
        // Without an ad they would be gone within 0.3 s, so still being here after 3 s shows that
        // the splash holds them.
        Assert.True(Loaded("Idle") && Loaded("Loading"));
        Input.SetKey(Key.Escape, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(Key.Escape, false);
        Assert.False(network.isShowingFullWindow);
        Assert.True(Runtime.RunUntil(() => !Loaded("Idle") && !Loaded("Loading"), 1f), "the boot scenes stayed");
    }
}
