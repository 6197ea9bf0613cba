/*
 * Drives the house-ad network through simulated frames and checks the events it reports, the
 * revenue it pays and what it shows. Most tests build a HouseAdHarness, which resets the world,
 * starts the network and records events as texts such as "Interstitial loaded"; they then load,
 * show and press, and compare that list. A load is answered only while frames run, so a test has
 * to run past the latency before it looks. The last class measures allocation instead.
 */
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Sdk.Tests.Ads;

public class HouseAdNetworkTests
{
    [Fact]
    public void NothingLoadsBeforeItIsStartedAndTheStartIsReportedOnTheFrameLoop()
    {
        Runtime.Reset();
        // Built without the harness, whose constructor already starts the network and steps a
        // frame.
        var network = new HouseAdNetwork();
        int ready = 0;
        network.SetSdkInitializedListener(() => ready++);
        network.InitializeSdk();
        Assert.False(network.isInitialized);
        Runtime.Step(1 / 60f);
        Runtime.Step(1 / 60f);
        Assert.True(network.isInitialized);
        Assert.Equal(1, ready);
    }

    /// <summary>
    /// The last row fills at 1.0 and still fails: a set error code takes precedence over the fill
    /// rate.
    /// </summary>
    [Theory]
    [InlineData(1.0, null, "Interstitial loaded")]
    [InlineData(0.0, null, "Interstitial load failed 204")]
    [InlineData(1.0, -1009, "Interstitial load failed -1009")]
    public void ALoadIsAnsweredAfterTheLatencyByTheFillRateOrTheSetError(double fill, int? error, string answer)
    {
        var h = new HouseAdHarness(new HouseAdSettings { fillRate = fill, loadErrorCode = error, loadLatencySeconds = 0.3f });
        h.network.LoadInterstitial("inter");
        // The latency is 0.3 s: at 0.28 s nothing may have arrived, and at 0.33 s the answer must
        // be there.
        Runtime.RunFor(0.28f);
        Assert.Empty(h.events);
        Runtime.RunFor(0.05f);
        Assert.Equal(new[] { answer }, h.events);
        Assert.Equal(answer.EndsWith("loaded"), h.network.IsInterstitialReady("inter"));
    }

    [Fact]
    public void HalfTheLoadsFillAtAFillRateOfAHalfWithTheSameSeedEveryRun()
    {
        int Filled()
        {
            // A new harness with the same seed restarts the draws, so a second call has to give
            // the same count. With no latency, one frame is enough to answer each load.
            var h = new HouseAdHarness(new HouseAdSettings { fillRate = 0.5, loadLatencySeconds = 0f, seed = 7 });
            for (int i = 0; i < 200; i++)
            {
                h.network.LoadRewardedAd("r" + i);
                Runtime.Step(HouseAdHarness.Frame);
            }
            return h.events.Count(e => e == "Rewarded loaded");
        }
        int first = Filled();
        // About 100 of 200 are expected; the standard deviation is about 7, so the range allows
        // some four of them either way.
        Assert.InRange(first, 70, 130);
        Assert.Equal(first, Filled());
    }

    [Fact]
    public void AnInterstitialHoldsTheGameAndItsCloseButtonComesAfterTheCountdown()
    {
        var h = new HouseAdHarness(new HouseAdSettings { interstitialCloseDelaySeconds = 5f });
        h.Loaded(AdFormat.Interstitial);
        double gameTime = Time.timeAsDouble;
        h.Show(AdFormat.Interstitial);
        Assert.True(h.network.isShowingFullWindow);
        Assert.True(Time.gameTimeHeld && AudioEngine.paused && Input.keyboardOwner != null);
        Assert.Equal("Close in 5 s", h.card.countdownText);

        Time.timeScale = 0f; // a paused game behind does not stop the ad's countdown
        // At 4.9 s of 5 the remaining 0.1 s is rounded up and reads as "1 s".
        Runtime.RunFor(4.9f);
        Assert.False(h.card.closeShown);
        Assert.Equal("Close in 1 s", h.card.countdownText);
        h.PressClose();
        Assert.True(h.network.isShowingFullWindow);
        // The press above took two frames, about 0.03 s, so this brings the ad to roughly 5.03 s,
        // just past its delay.
        Runtime.RunFor(0.1f);
        Assert.True(h.card.closeShown);
        Assert.Equal(gameTime, Time.timeAsDouble);

        h.PressClose();
        Assert.False(h.network.isShowingFullWindow);
        Assert.False(Time.gameTimeHeld || AudioEngine.paused || Input.keyboardOwner != null);
        // The early press landed on the card itself, where the button was not yet: a click, not a close.
        Assert.Equal(new[] { "Interstitial loaded", "Interstitial displayed", "Interstitial clicked", "Interstitial hidden" }, h.events);
        Assert.False(h.network.IsInterstitialReady("inter")); // one ad, one show
    }

    [Theory]
    [InlineData(3f, false)] // closed early: nothing earned
    [InlineData(10.05f, true)] // watched to the end
    public void ARewardedAdEarnsItsRewardOnlyOnceItsCountdownHasRunOut(float closeAfter, bool earned)
    {
        var h = new HouseAdHarness(new HouseAdSettings { rewardedSeconds = 10f });
        h.Loaded(AdFormat.Rewarded);
        h.Show(AdFormat.Rewarded);
        Assert.True(h.card.closeShown); // it may be closed at any time
        Assert.StartsWith("Reward in 10 s", h.card.countdownText);
        Runtime.RunFor(closeAfter);
        // Closing thus comes at about 4 s or 11.05 s, well to either side of the 10 s countdown.
        Runtime.RunFor(1f);
        h.PressClose();
        // Order matters: an earned reward is reported before the ad is reported hidden.
        var expected = new List<string> { "Rewarded loaded", "Rewarded displayed" };
        if (earned) expected.Add("Rewarded rewarded");
        expected.Add("Rewarded hidden");
        Assert.Equal(earned ? expected : expected.Where(e => e != "Rewarded rewarded").ToList(), h.events);
    }

    [Fact]
    public void AClosedEarlyRewardedAdThatRunsPastItsCountdownStillEarnsNothing()
    {
        var h = new HouseAdHarness(new HouseAdSettings { rewardedSeconds = 2f });
        h.Loaded(AdFormat.Rewarded);
        h.Show(AdFormat.Rewarded);
        Runtime.RunFor(1f);
        h.PressClose();
        // Together with the first second this passes the 2 s mark, so a countdown that went on
        // after the close would show up as a reward.
        Runtime.RunFor(3f);
        Assert.DoesNotContain("Rewarded rewarded", h.events);
    }

    [Theory]
    [InlineData(false, null, "Interstitial display failed -24")]
    [InlineData(true, 500, "Interstitial display failed 500")]
    public void AShowThatCannotBeDoneFailsWithoutCoveringTheWindow(bool load, int? displayError, string failure)
    {
        var h = new HouseAdHarness(new HouseAdSettings { displayErrorCode = displayError });
        if (load) h.Loaded(AdFormat.Interstitial);
        h.Show(AdFormat.Interstitial);
        // No frame is stepped after Show: the failure is reported during the call itself.
        Assert.Equal(failure, h.events[^1]);
        Assert.False(h.network.isShowingFullWindow);
        Assert.False(Time.gameTimeHeld);
        Assert.Empty(h.paid);
    }

    [Fact]
    public void ASecondFullWindowAdWaitsForTheFirstToClose()
    {
        var h = new HouseAdHarness();
        h.Loaded(AdFormat.Interstitial);
        h.Loaded(AdFormat.Rewarded);
        h.Show(AdFormat.Interstitial);
        h.Show(AdFormat.Rewarded);
        Assert.Equal("Rewarded display failed -23", h.events[^1]);
        // The refused show did not use up the loaded ad, which can still be shown later.
        Assert.True(h.network.IsRewardedAdReady("rewarded"));
    }

    [Theory]
    [InlineData(AdFormat.Banner, 960f, 150f)]
    [InlineData(AdFormat.MRec, 900f, 750f)]
    public void BannerAndRectangleSitAtTheBottomCentreOnceLoadedAndShownAndPayPerImpression(AdFormat format, float width, float height)
    {
        var h = new HouseAdHarness(new HouseAdSettings { refreshSeconds = 30f });
        var view = h.network.overlay.View(format);
        if (format == AdFormat.Banner) h.network.CreateBanner("b", AdViewPosition.BottomCenter);
        else h.network.CreateMRec("m", AdViewPosition.BottomCenter);
        Runtime.RunFor(0.5f);
        Assert.False(view.showing); // loaded, not asked to show
        Assert.Null(h.network.ShownFrame(format));
        Assert.Empty(h.paid);

        if (format == AdFormat.Banner) h.network.ShowBanner("b");
        else h.network.ShowMRec("m");
        Assert.True(view.showing);
        var r = h.network.ShownFrame(format)!;
        Assert.Same(view.frame, r);
        // The centre lies half the height above the canvas's bottom edge: 75 for the 150 high
        // banner, 375 for the 750 high rectangle.
        Assert.Equal(new Vector2(540f, height / 2f), r.canvasCenter);
        Assert.Equal(new Vector2(width, height), r.rect.size);
        Assert.Equal(r.rect.size, AdViewSize.OnCanvas(format)); // the size screens keep clear
        // No frame has run since the show call, so the first impression is paid within it.
        var first = Assert.Single(h.paid);
        Assert.Equal(HouseAdNetwork.NetworkName, first.networkName);
        Assert.True(first.revenue > 0 && first.revenue < 0.01, $"revenue {first.revenue}");

        // Just past one refresh of 30 s: a second impression is paid, with a revenue of its own.
        Runtime.RunFor(30.1f);
        Assert.Equal(2, h.paid.Count);
        Assert.NotEqual(first.revenue, h.paid[1].revenue);

        if (format == AdFormat.Banner) h.network.HideBanner("b");
        else h.network.HideMRec("m");
        Assert.False(view.showing);
        Assert.Null(h.network.ShownFrame(format));
        // Longer than another refresh, so a view that kept refreshing while hidden would add a
        // third payment.
        Runtime.RunFor(31f);
        Assert.Equal(2, h.paid.Count); // hidden views earn nothing
    }

    [Fact]
    public void ABannerAskedToShowBeforeItExistsAppearsOnceItHasLoaded()
    {
        var h = new HouseAdHarness();
        // The request has to be remembered: it comes before the banner exists and is not repeated
        // after the load.
        h.network.ShowBanner("b");
        h.network.CreateBanner("b", AdViewPosition.BottomCenter);
        var view = h.network.overlay.View(AdFormat.Banner);
        Assert.False(view.showing);
        Runtime.RunFor(0.35f);
        Assert.True(view.showing);
    }

    [Fact]
    public void AFailedBannerLoadHidesNothingVisibleAndCreatingItAgainLoadsAgain()
    {
        var h = new HouseAdHarness(new HouseAdSettings { fillRate = 0 });
        h.network.CreateBanner("b", AdViewPosition.BottomCenter);
        h.network.ShowBanner("b");
        Runtime.RunFor(0.35f);
        // Creating the same unit again after a failure must start a new load, which is why two
        // failures are expected.
        h.network.CreateBanner("b", AdViewPosition.BottomCenter);
        Runtime.RunFor(0.35f);
        Assert.Equal(new[] { "Banner load failed 204", "Banner load failed 204" }, h.events);
        Assert.False(h.network.overlay.View(AdFormat.Banner).showing);
    }

    [Fact]
    public void TheAppOpenSplashCoversTheWholeWindowAndClosesWithTheKeyboardAfterItsDelay()
    {
        var h = new HouseAdHarness(new HouseAdSettings { appOpenCloseDelaySeconds = 2f });
        h.Loaded(AdFormat.AppOpen);
        h.Show(AdFormat.AppOpen);
        Assert.Equal(Canvas.ReferenceResolution, h.card.panel.rect.size);
        Input.SetKey(Key.Escape, true);
        Runtime.Step(HouseAdHarness.Frame);
        Input.SetKey(Key.Escape, false);
        Assert.True(h.network.isShowingFullWindow);
        Assert.False(Input.GetKeyDown(Key.Escape)); // the game behind never saw the key

        // The first Escape came one frame in, within the 2 s delay, and was ignored; this wait
        // carries the splash past it.
        Runtime.RunFor(2f);
        Input.SetKey(Key.Escape, true);
        Runtime.Step(HouseAdHarness.Frame);
        Input.SetKey(Key.Escape, false);
        Assert.False(h.network.isShowingFullWindow);
        Assert.False(Input.GetKeyDown(Key.Escape)); // nor the key that closed the ad
        Assert.Equal("AppOpen hidden", h.events[^1]);
    }

    [Fact]
    public void APressOnTheCardIsAClick()
    {
        var h = new HouseAdHarness();
        h.Loaded(AdFormat.Interstitial);
        h.Show(AdFormat.Interstitial);
        // The middle of the panel, away from the close button, so the press counts as a click and
        // the last event is not a hiding.
        var at = Viewport.CanvasToWindow(h.card.panel.canvasCenter);
        Input.SetPointer(at, true);
        Runtime.Step(HouseAdHarness.Frame);
        Input.SetPointer(at, false);
        Runtime.Step(HouseAdHarness.Frame);
        Assert.Equal("Interstitial clicked", h.events[^1]);
    }
}

public class HouseAdFrameTests
{
    [Fact]
    public void FramesWithABannerAndAnOpenCardAllocateNothing()
    {
        // The measured run lasts seconds, so an hour between refreshes keeps a banner refresh out
        // of it.
        var h = new HouseAdHarness(new HouseAdSettings { refreshSeconds = 3600f });
        h.network.CreateBanner("b", AdViewPosition.BottomCenter);
        h.network.ShowBanner("b");
        h.Loaded(AdFormat.Interstitial);
        h.Show(AdFormat.Interstitial);
        var renderer = new CountingRenderer();
        void Frame()
        {
            Runtime.Step(HouseAdHarness.Frame);
            RenderPipeline.Render(renderer);
        }
        for (int i = 0; i < 360; i++) Frame(); // past the countdown: its label no longer changes

        // The counter covers this thread only, which is the one that steps and renders the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Both ads must still be up at the end, or the zero would say nothing about drawing them.
        Assert.True(h.network.isShowingFullWindow && h.network.overlay.View(AdFormat.Banner).showing);
        Assert.Equal(0, allocated);
    }
}
