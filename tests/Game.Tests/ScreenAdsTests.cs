/*
 * Drives the level and endless screens with ads installed and checks which ads they show, what an
 * open ad blocks, and when a reward is granted. Tests of the banner and the rectangle use
 * FakeAdMediation, which records calls. The others use a HouseAdNetwork, whose ads open over the
 * game and must be closed by the test. Ads are installed before the scene loads, and WaitForAds
 * comes before the first full-window ad.
 */
using NumberIsles;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

public class ScreenAdsTests
{
    /// <summary>
    /// Keeps the banner and rectangle calls in the order they were made and drops other calls, so
    /// that the tests can compare exact sequences.
    /// </summary>
    private static List<string> ViewCalls(FakeAdMediation sdk)
        => sdk.calls.Where(c => c.StartsWith("ShowBanner") || c.StartsWith("HideBanner") || c.StartsWith("ShowMRec") || c.StartsWith("HideMRec")).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLevelScreensShowTheBannerInPlayAndTheRectangleOnTheResultPanels(bool win)
    {
        var sdk = new FakeAdMediation();
        // The before hook installs the ads ahead of the scene, so the calls the level makes while
        // opening are recorded too.
        using var f = new LevelSceneFixture(2, 4, before: () => HouseAdsInScene.Install(sdk));
        Assert.Equal(new[] { "HideMRec mrec", "ShowBanner banner" }, ViewCalls(sdk));
        // Cleared so that the next check sees only what the result panel causes.
        sdk.calls.Clear();
        if (win) f.ui.OnEndGameWin();
        else
        {
            f.ui.OnEndGameLose();
            // Losing reaches its panel after a delay, so time has to run first; winning makes its
            // ad calls at once.
            Runtime.RunFor(1.1f);
        }
        Assert.Equal(new[] { "HideBanner banner", "ShowMRec mrec" }, ViewCalls(sdk));
    }

    [Fact]
    public void TheEndlessScreensShowTheBannerInPlayAndTheRectangleOnTheLosePanel()
    {
        Runtime.Reset();
        var sdk = new FakeAdMediation();
        HouseAdsInScene.Install(sdk);
        // The runtime was reset by hand before the ads were installed; reset: false keeps the
        // fixture from doing it again over them.
        using var f = new EndlessSceneFixture(grantAds: false, reset: false);
        Assert.Equal(new[] { "HideMRec mrec", "ShowBanner banner" }, ViewCalls(sdk));
        sdk.calls.Clear();
        f.ui.OnGameLose();
        // Here the rectangle is shown before the banner is hidden, the opposite order to the level
        // screens, and without any frame being run.
        Assert.Equal(new[] { "ShowMRec mrec", "HideBanner banner" }, ViewCalls(sdk));
    }

    [Fact]
    public void AnInterstitialOverTheBoardTakesItsTapsAndHoldsTheLevelUntilClosed()
    {
        MAX_Manager ads = null!;
        using var f = new LevelSceneFixture(2, 4, before: () => ads = HouseAdsInScene.Install(new HouseAdNetwork(HouseAdsInScene.Quick)));
        var network = HouseAdsInScene.Network(ads);
        HouseAdsInScene.WaitForAds(network);
        f.WaitForBoard();

        ads.ShowInterstitial(false);
        Assert.True(network.isShowingFullWindow);
        // Read with the ad already open. Five seconds of frames must leave it exactly equal, which
        // shows that the game clock stands still beneath the ad.
        double gameTime = Time.timeAsDouble;
        f.Tap(new[] { 0 });
        Runtime.RunFor(5f);
        Assert.Equal(0, f.gc.CurrentBridgeProgress);
        Assert.Equal(gameTime, Time.timeAsDouble);

        HouseAdsInScene.PressClose(network);
        Assert.False(network.isShowingFullWindow);
        // The same tap as before now counts, so it was the ad that stopped the first one. Progress
        // is 1 and not 2: the blocked tap was not saved up.
        f.Tap(new[] { 0 });
        Assert.Equal(1, f.gc.CurrentBridgeProgress);
    }

    [Fact]
    public void AnAdOverTheArenaEndsTheSteeringBeneathItAndTheRunResumesAsItWas()
    {
        Runtime.Reset();
        var ads = HouseAdsInScene.Install(new HouseAdNetwork(HouseAdsInScene.Quick));
        using var f = new EndlessSceneFixture(grantAds: false, reset: false);
        f.ClearAroundHero();
        var network = HouseAdsInScene.Network(ads);
        HouseAdsInScene.WaitForAds(network);
        var stick = f.ui.Joystick!.GetComponent<Joystick>()!;
        var centre = ((RectTransform)stick.transform).canvasCenter;
        // Steering takes a press at the stick's centre and then a move while held; 150 canvas
        // units to the right push Horizontal past 0.5.
        Input.SetPointer(Viewport.CanvasToWindow(centre), true);
        Runtime.Step(1 / 60f);
        Input.SetPointer(Viewport.CanvasToWindow(centre + new Vector2(150f, 0f)), true);
        Runtime.Step(1 / 60f);
        Assert.True(stick.Horizontal > 0.5f);
        float scale = Time.timeScale;

        f.ui.OnClaimSkin(); // the hero ran over a pickup while steering
        Runtime.Step(1 / 60f);
        // The pointer jumps to the left side. A zero direction proves that neither the old push to
        // the right nor this new one gets through.
        Input.SetPointer(Viewport.CanvasToWindow(centre - new Vector2(150f, 0f)), true); // still held, moving under the card
        Runtime.RunFor(1f);
        Assert.Equal(Vector2.Zero, stick.Direction);

        Input.SetKey(Key.Escape, true); // closed early from the keyboard, the pointer still down
        Runtime.Step(1 / 60f);
        Input.SetKey(Key.Escape, false);
        Assert.False(network.isShowingFullWindow);
        // The pointer is still down after the ad has closed, yet the held press must not take up
        // the steering again.
        Runtime.RunFor(0.5f);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(scale, Time.timeScale);
        // An unchanged time scale alone would not show that the run goes on, so one step must also
        // move the game clock.
        double before = Time.timeAsDouble;
        Runtime.Step(1 / 60f);
        Assert.True(Time.timeAsDouble > before);
        // Lets go of the stick so that the second half starts without a press.
        Input.SetPointer(Viewport.CanvasToWindow(centre), false);
        Runtime.Step(1 / 60f);

        // Escape on the offer would decline it; the Escape that closes the ad over it does not.
        Assert.True(Runtime.RunUntil(() => network.IsRewardedAdReady(""), 2f), "no second rewarded ad");
        f.ui.ShowPopUPReward("character/1.5", "weapon/1.5");
        f.ui.OnClaimSkin();
        Runtime.RunFor(1f);
        Input.SetKey(Key.Escape, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(Key.Escape, false);
        // One more frame gives the offer a chance to react to the key, so a decline that came a
        // frame late would be seen.
        Runtime.Step(1 / 60f);
        Assert.False(network.isShowingFullWindow);
        Assert.True(f.ui.PopUPShowing);
    }

    [Fact]
    public void PastTheThresholdAWonLevelShowsAnInterstitialOnNextAndNotAgainWithinTheCapping()
    {
        MAX_Manager ads = null!;
        using var f = new LevelSceneFixture(2, 4, before: () => ads = HouseAdsInScene.Install(new HouseAdNetwork(HouseAdsInScene.Quick)));
        var network = HouseAdsInScene.Network(ads);
        HouseAdsInScene.WaitForAds(network);
        f.ui.OnEndGameWin();
        f.ui.NextLevel();
        Assert.True(network.isShowingFullWindow);
        Runtime.RunFor(5.1f);
        HouseAdsInScene.PressClose(network);
        // An interstitial is ready again before the second win, so its absence there comes from
        // the capping and not from a missing ad.
        Assert.True(Runtime.RunUntil(() => network.IsInterstitialReady(""), 2f));

        // NextLevel has loaded another scene, so the fixture's own ui belongs to the level that is
        // gone.
        var ui = GameController.Instance!.UI; // the next level's screens
        Runtime.RunFor(1f);
        ui.OnEndGameWin();
        ui.NextLevel();
        Assert.False(network.isShowingFullWindow); // closed only a second ago
    }

    [Fact]
    public void SkippingALevelPlaysARewardedAdAndSkipsOnlyWhenItWasWatched()
    {
        MAX_Manager ads = null!;
        using var f = new LevelSceneFixture(2, 4, before: () => ads = HouseAdsInScene.Install(new HouseAdNetwork(HouseAdsInScene.Quick)));
        var network = HouseAdsInScene.Network(ads);
        HouseAdsInScene.WaitForAds(network);
        // Kept to tell whether a level was loaded: the same controller means that nothing was
        // skipped, another one means that the next level is running.
        var first = f.gc;

        f.ui.SkipLevel();
        Assert.True(network.isShowingFullWindow);
        Runtime.RunFor(3f);
        HouseAdsInScene.PressClose(network); // closed early
        Runtime.RunFor(1f);
        Assert.Same(first, GameController.Instance);
        Assert.Equal((2, 4), (f.progress.LevelIndex, f.progress.LevelShowIndex));

        Assert.True(Runtime.RunUntil(() => network.IsRewardedAdReady(""), 2f), "no second rewarded ad");
        f.ui.SkipLevel();
        Runtime.RunFor(10.1f);
        HouseAdsInScene.PressClose(network);
        Assert.True(Runtime.RunUntil(() => GameController.Instance != null && GameController.Instance != first, 2f), "the next level never loaded");
        // Both counters move on by one, from (2, 4) to (3, 5), and the new level index is also
        // stored.
        Assert.Equal((3, 5), (f.progress.LevelIndex, f.progress.LevelShowIndex));
        Assert.Equal(3, SecurePlayerPrefs.GetInt("level", 0));
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(10.1f, true)]
    public void TheEndlessClaimAndReviveAreGrantedOnlyForAWatchedAd(float watched, bool granted)
    {
        Runtime.Reset();
        var ads = HouseAdsInScene.Install(new HouseAdNetwork(HouseAdsInScene.Quick));
        using var f = new EndlessSceneFixture(grantAds: false, reset: false);
        var network = HouseAdsInScene.Network(ads);
        HouseAdsInScene.WaitForAds(network);

        int before = f.hero.PlayerScore;
        f.ui.OnClaimSkin();
        Runtime.RunFor(watched);
        HouseAdsInScene.PressClose(network);
        // A watched ad multiplies the score by scoreMutiply; one closed after 3 s leaves it as it
        // was.
        Assert.Equal(granted ? before * f.ui.scoreMutiply : before, f.hero.PlayerScore);

        Assert.True(Runtime.RunUntil(() => network.IsRewardedAdReady(""), 2f), "no second rewarded ad");
        // Held in a local because a granted revive puts another instance in
        // UIEndLessMode.Instance, and the old one is needed for the comparison.
        var ui = f.ui;
        ui.OnGameLose();
        ui.OnRevive();
        Runtime.RunFor(watched);
        HouseAdsInScene.PressClose(network);
        // A few frames for the reload to happen before the instances are compared.
        Runtime.RunFor(0.1f);
        Assert.Equal(granted, UIEndLessMode.Instance != ui); // a revive reloads the arena
        Assert.Equal(!granted, ui.Panel!.activeInHierarchy);
    }
}
