/*
 * Checks when ads may be shown, how failed loads are retried, when rewards are granted and which
 * events are reported. Each test builds an AdsPolicyFixture, plays the network's part through the
 * fake's Raise methods, and then reads the recorded network calls and events. Two kinds of time
 * are involved: Wait moves the clock used for capping, while Runtime.RunFor moves the frame time
 * that delayed loads run on. ClearEvents also empties the network calls, so where it is used the
 * later checks cover only what follows it.
 */
using NumberIsles;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

public class AdsPolicyTests
{
    /// <summary>
    /// Either an earlier launch or an earlier pause is enough to allow the ad. It is switched on
    /// and loaded in all rows, so only these two counts decide.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)] // first launch: no splash
    [InlineData(0, 1, true)]  // first launch, but the player already left once
    [InlineData(1, 0, true)]  // second launch
    public void TheAppOpenAdWaitsForALaterLaunchOrATripAway(int launches, int pauses, bool shown)
    {
        using var f = new AdsPolicyFixture(launches);
        FirebaseRemoteData.useOpenAds = true;
        f.sdk.RaiseLoaded(AdFormat.AppOpen);
        f.ads.onPauseCount = pauses;
        // The property holds the number of launches before this one, while the stored count
        // already includes it: with launches = 1 the property is 1 and the stored value 2.
        Assert.Equal(launches, f.ads.OpenGameCount);
        Assert.Equal(launches + 1, PlayerPrefs.GetInt(AdsManager.OpenGameCountKey));

        f.ads.ShowAOA(null, false);
        Assert.Equal(shown ? 1 : 0, f.sdk.Count("ShowAppOpenAd"));
        Assert.Equal(shown, f.ads.aoaShowing);
    }

    /// <summary>
    /// The capping time is 30 s. All rows have at least 30 s since the start, so the time away
    /// decides: 29.9 s is still too short.
    /// </summary>
    [Theory]
    [InlineData(10f, 40f, false)]
    [InlineData(40f, 40f, true)]
    [InlineData(29.9f, 30f, false)]
    public void ComingBackShowsTheAppOpenAdOnlyAfterTheCappingTimeAway(float away, float secondsSinceStart, bool shown)
    {
        using var f = new AdsPolicyFixture(launches: 3);
        FirebaseRemoteData.useOpenAds = true;
        f.sdk.RaiseLoaded(AdFormat.AppOpen);
        f.Wait(secondsSinceStart);
        Application.SendPause(true);
        // The pause is counted on leaving, not on coming back.
        Assert.Equal(1, f.ads.onPauseCount);
        f.Wait(away);
        Application.SendPause(false);
        Assert.Equal(shown ? 1 : 0, f.sdk.Count("ShowAppOpenAd"));
    }

    [Fact]
    public void OneAppOpenAdAtATimeAndNoneWhileTheyAreSwitchedOff()
    {
        using var f = new AdsPolicyFixture(launches: 3);
        f.sdk.RaiseLoaded(AdFormat.AppOpen);
        f.ads.ShowAOA(null, false);
        Assert.Equal(0, f.sdk.Count("ShowAppOpenAd")); // open ads are off unless the remote value turns them on

        FirebaseRemoteData.useOpenAds = true;
        f.ads.ShowAOA(null, false);
        // Makes an ad available again, so the next request is refused because one is already
        // showing and not because none is ready.
        f.sdk.SetReady(AdFormat.AppOpen, true);
        f.ads.ShowAOA(null, false);
        Assert.Equal(1, f.sdk.Count("ShowAppOpenAd"));

        f.sdk.RaiseHidden(AdFormat.AppOpen);
        Assert.False(f.ads.aoaShowing);
        Assert.Equal("LoadAppOpenAd aoa", f.sdk.calls[^1]); // reloaded at once
    }

    /// <summary>
    /// The capping time is 30 s and the ad stays open for 20. In the first row 30 s have passed
    /// since it was displayed but only 10 since it closed, so the request is refused; 31 s after
    /// the close is enough.
    /// </summary>
    [Theory]
    [InlineData(10f, new[] { "af_inters_call_show" }, 0)]
    [InlineData(31f, new[] { "af_inters_call_show", "af_inters_passed_capping_time", "af_inters_available" }, 1)]
    public void TheCappingRunsFromTheCloseOfTheLastInterstitial(float later, string[] events, int shows)
    {
        using var f = new AdsPolicyFixture();
        f.sdk.RaiseLoaded(AdFormat.Interstitial);
        f.ads.ShowInterstitial(false);
        f.sdk.RaiseDisplayed(AdFormat.Interstitial);
        f.Wait(20f); // a long ad: the capping does not start until it is closed
        f.sdk.RaiseHidden(AdFormat.Interstitial);
        // A new ad is loaded again, which leaves the capping as the only thing that can refuse the
        // second request.
        f.sdk.RaiseLoaded(AdFormat.Interstitial);
        f.ClearEvents();

        f.Wait(later);
        f.ads.ShowInterstitial(false);
        // One event is sent for each gate passed: asked, past the capping, ad available. The list
        // therefore shows where a request stopped.
        Assert.Equal(events, f.AttributionEvents());
        Assert.Equal(shows, f.sdk.Count("ShowInterstitial"));
    }

    [Fact]
    public void TheFirstInterstitialOfARunIsNeverHeldBackAndEachStepIsReported()
    {
        using var f = new AdsPolicyFixture();
        f.sdk.RaiseLoaded(AdFormat.Interstitial);
        f.ads.ShowInterstitial(false);
        f.sdk.RaiseDisplayed(AdFormat.Interstitial);
        f.sdk.RaiseClicked(AdFormat.Interstitial);
        Assert.Equal(new[] { "af_inters_call_show", "af_inters_passed_capping_time", "af_inters_available", "af_inters_displayed" }, f.AttributionEvents());
        // Nothing was cleared after the fixture started, so the load event raised above comes
        // first in the list.
        Assert.Equal(new[] { "ad_inter_load", "ad_inter_show", "ad_inter_click" }, f.AnalyticsEvents());

        f.ClearEvents();
        f.sdk.RaiseHidden(AdFormat.Interstitial);
        // Stops just short of the half second; the next 0.1 s crosses it.
        Runtime.RunFor(0.45f);
        Assert.Equal(0, f.sdk.Count("LoadInterstitial"));
        Runtime.RunFor(0.1f);
        Assert.Equal(1, f.sdk.Count("LoadInterstitial")); // reloaded half a second after the close
    }

    [Fact]
    public void NoInterstitialIsAskedForWhileNoneIsReady()
    {
        using var f = new AdsPolicyFixture();
        f.ClearEvents();
        f.ads.ShowInterstitial(false);
        // The fixture has requested an interstitial, but its load was never reported. The request
        // passes the capping and stops at availability, without starting another load.
        Assert.Equal(new[] { "af_inters_call_show", "af_inters_passed_capping_time" }, f.AttributionEvents());
        Assert.DoesNotContain(f.sdk.calls, c => c.StartsWith("ShowInterstitial") || c.StartsWith("LoadInterstitial"));
    }

    /// <summary>
    /// Expected waits in seconds after each failure in a row. They double up to 64 and stay there;
    /// the full-screen formats begin at 2, the banner and MRec at 1. The text is the call that
    /// marks a retry: a banner is created anew, while an MRec is loaded again.
    /// </summary>
    public static TheoryData<AdFormat, string, float[]> BackOffs => new()
    {
        { AdFormat.Interstitial, "LoadInterstitial", new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f } },
        { AdFormat.Rewarded, "LoadRewardedAd", new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f } },
        { AdFormat.AppOpen, "LoadAppOpenAd", new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f } },
        { AdFormat.Banner, "CreateBanner", new[] { 1f, 2f, 4f, 8f, 16f, 32f, 64f, 64f } },
        { AdFormat.MRec, "LoadMRec", new[] { 1f, 2f, 4f, 8f, 16f, 32f, 64f, 64f } },
    };

    [Theory]
    [MemberData(nameof(BackOffs))]
    public void FailedLoadsRetryWithAGrowingWait(AdFormat format, string load, float[] waits)
    {
        using var f = new AdsPolicyFixture();
        f.sdk.calls.Clear();
        Time.timeScale = 0f; // retries run on real time: a stopped game does not stop them
        var seen = new List<float>();
        double failedAt = Time.unscaledTimeAsDouble;
        f.sdk.RaiseLoadFailed(format, 204);
        for (int i = 0; i < waits.Length; i++)
        {
            int before = f.sdk.Count(load);
            // The 70 s limit lies above the longest wait of 64 s, so running out of time means
            // that no retry came.
            Assert.True(Runtime.RunUntil(() => f.sdk.Count(load) > before, 70f), $"no retry {i + 1}");
            // Rounding to whole seconds absorbs the frame or so by which a retry can come late.
            seen.Add((float)System.Math.Round(Time.unscaledTimeAsDouble - failedAt));
            failedAt = Time.unscaledTimeAsDouble;
            // Fails the retry as well, which starts the next and longer wait.
            f.sdk.RaiseLoadFailed(format, 204);
        }
        Assert.Equal(waits, seen);

        // One successful load clears the count, so a later failure starts again from the shortest
        // wait.
        f.sdk.RaiseLoaded(format);
        int counter = format switch
        {
            AdFormat.Interstitial => f.ads.interstitialRetryAttempt,
            AdFormat.Rewarded => f.ads.rewardedRetryAttempt,
            AdFormat.AppOpen => f.ads.aoaRetryAttempt,
            AdFormat.Banner => f.ads.bannerRetryAttempt,
            _ => f.ads.mrecRetryAttempt,
        };
        Assert.Equal(0, counter);
    }

    [Fact]
    public void LoadFailuresAreReportedWithTheirCodeOnlyForInterstitialsAndRewardedAds()
    {
        using var f = new AdsPolicyFixture();
        f.ads.placement = "OnSkipLevel";
        f.sdk.RaiseLoadFailed(AdFormat.Interstitial, 204);
        f.sdk.RaiseLoadFailed(AdFormat.Rewarded, 204);
        f.sdk.RaiseLoadFailed(AdFormat.Banner, 204);
        f.sdk.RaiseLoadFailed(AdFormat.MRec, 204);
        f.sdk.RaiseLoadFailed(AdFormat.AppOpen, 204);
        // All five formats failed, yet only two events were sent; the other three fail without a
        // report.
        Assert.Equal(new[] { "ad_inter_fail", "ads_reward_fail" }, f.AnalyticsEvents());
        // The interstitial event has the error text first. In the rewarded event the placement
        // comes first and the error second, as the log line below shows.
        Assert.Equal("FailToLoad_204", f.analytics.events[0].parameters[0].Text);
        Assert.True(f.log.Contains("FIREBASE EVENT : ads_reward_fail : placement : OnSkipLevel || errormsg : RewardedFailedToLoad_204 || "));
    }

    [Fact]
    public void ATestRewardIsGrantedAtOnceWithoutAnAdOrAnEvent()
    {
        using var f = new AdsPolicyFixture(setup: a => a.isTestReward = true);
        f.ClearEvents();
        int granted = 0;
        f.ads.ShowRewarded(() => granted++, "OnSkipLevel");
        // No frame has been stepped since the call, so the reward came from within ShowRewarded
        // itself.
        Assert.Equal(1, granted);
        Assert.Empty(f.AttributionEvents());
        Assert.Empty(f.AnalyticsEvents());
        Assert.Empty(f.sdk.calls);
    }

    [Fact]
    public void AWatchedRewardedAdGrantsOnceAndTellsWhereItWasShown()
    {
        using var f = new AdsPolicyFixture();
        f.sdk.RaiseLoaded(AdFormat.Rewarded);
        f.ClearEvents();
        int granted = 0;
        f.ads.ShowRewarded(() => granted++, "ReciveSkin");
        f.sdk.RaiseDisplayed(AdFormat.Rewarded);
        // Displaying the ad grants nothing; the reward has to be reported by the network first.
        Assert.Equal(0, granted);
        f.sdk.RaiseReward();
        f.sdk.RaiseHidden(AdFormat.Rewarded);
        Assert.Equal(1, granted);
        Assert.Equal(new[] { "af_rewarded_call_show", "af_rewarded_available", "af_rewarded_ad_displayed", "af_rewarded_ad_completed" }, f.AttributionEvents());
        Assert.Equal(new[] { "ads_reward_show", "ads_reward_complete" }, f.AnalyticsEvents());
        // Both events carry the placement passed to ShowRewarded, so views can be told apart by
        // where they were offered.
        Assert.All(f.analytics.events, e => Assert.Equal(("placement", "ReciveSkin"), (e.parameters[0].Name, e.parameters[0].Text)));
    }

    [Fact]
    public void ARewardedAdClosedEarlyOrNotReadyGrantsNothing()
    {
        using var f = new AdsPolicyFixture();
        int granted = 0, noAd = 0;
        f.ads.ShowRewarded(() => granted++, "ReplayEndLess", () => noAd++);
        // No rewarded ad has been loaded yet, so the third argument is called in place of the
        // reward and the network is not asked to show anything.
        Assert.Equal(1, noAd);
        Assert.Equal(0, f.sdk.Count("ShowRewardedAd"));

        f.sdk.RaiseLoaded(AdFormat.Rewarded);
        f.ads.ShowRewarded(() => granted++, "ReplayEndLess");
        f.sdk.RaiseDisplayed(AdFormat.Rewarded);
        // The ad closes with no reward reported in between, which is how an ad closed early looks
        // to the manager.
        f.sdk.RaiseHidden(AdFormat.Rewarded);
        Assert.Equal(0, granted);
    }

    [Fact]
    public void ARewardedAdThatFailsToDisplayReloadsAtOnceAndNeverRewards()
    {
        using var f = new AdsPolicyFixture();
        f.sdk.RaiseLoaded(AdFormat.Rewarded);
        int granted = 0;
        f.ads.ShowRewarded(() => granted++, "OnSkipLevel");
        // Drops the show request and its events, so that only the results of the failure are
        // checked.
        f.ClearEvents();
        f.sdk.RaiseDisplayFailed(AdFormat.Rewarded, 500);
        // The reload comes with no frame stepped, unlike the half-second wait after a normal close
        // and the growing wait after a failed load.
        Assert.Equal(new[] { "LoadRewardedAd rewarded" }, f.sdk.calls);
        Assert.Equal("RewardedFailedToDisplay_500", f.analytics.events.Single(e => e.name == "ads_reward_fail").parameters[1].Text);
        // Leaves time for a delayed callback to turn up before the reward count is checked.
        Runtime.RunFor(3f);
        Assert.Equal(0, granted);
    }

    [Fact]
    public void AnInterstitialThatFailsToDisplayReloadsAtOnce()
    {
        using var f = new AdsPolicyFixture();
        f.ClearEvents();
        // The failure is raised without showing an ad first. Its code goes into the event text
        // with its sign, giving "FailToShow_-24".
        f.sdk.RaiseDisplayFailed(AdFormat.Interstitial, -24);
        Assert.Equal(new[] { "LoadInterstitial inter" }, f.sdk.calls);
        Assert.Equal("FailToShow_-24", f.analytics.events.Single().parameters[0].Text);
    }

    [Fact]
    public void AnOfferIsRememberedAndReported()
    {
        using var f = new AdsPolicyFixture();
        f.ads.OnRewardedOffer("ReciveSkin");
        Assert.Equal("ReciveSkin", f.ads.placement);
        Assert.Equal("ads_reward_offer", f.AnalyticsEvents().Single());
    }

    [Fact]
    public void WithAdsOffOnlyRewardedAdsAreEverRequested()
    {
        // Earlier launches and the remote switch meet the other conditions of the app open ad, so
        // only the ads-off flag can hold it back.
        using var f = new AdsPolicyFixture(launches: 3, setup: a => a.isRemoveAds = true);
        FirebaseRemoteData.useOpenAds = true;
        Assert.True(f.ads.IsRemoveAds);
        // Marks every format as ready, so a missing ad cannot be the reason that nothing is shown.
        foreach (var format in Enum.GetValues<AdFormat>()) f.sdk.SetReady(format, true);
        f.ads.ShowBanner();
        f.ads.ShowMREC();
        f.ads.ShowInterstitial(false);
        f.ads.ShowAOA(null, false);
        f.sdk.RaiseLoadFailed(AdFormat.Banner, 204);
        f.sdk.RaiseLoadFailed(AdFormat.Interstitial, 204);
        // Longer than the first retry waits of 1 s for the banner and 2 s for the interstitial, so
        // a retry that ignored the flag would show up in the calls.
        Runtime.RunFor(3f);
        int granted = 0;
        f.ads.ShowRewarded(() => granted++, "OnSkipLevel");
        f.sdk.RaiseReward();

        Assert.Equal(1, granted);
        // The calls were not cleared after the start, so this also proves that startup loaded only
        // the rewarded ad.
        Assert.Equal(new[] { "LoadRewardedAd rewarded", "ShowRewardedAd rewarded" },
            f.sdk.calls.Where(c => c.StartsWith("Load") || c.StartsWith("Create") || c.StartsWith("Show")));
        Assert.DoesNotContain("af_inters_call_show", f.AttributionEvents());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheAdsOffSetterStoresItsChoicePlainWhileTheNextLaunchStartsFromTheSceneData(bool off, int stored)
    {
        string folder;
        // The flag starts as the opposite of the value under test, so the setter has a visible
        // change to make.
        using (var first = new AdsPolicyFixture(start: false, setup: a => a.isRemoveAds = !off))
        {
            first.ads.SetIsRemoveAds(off);
            Assert.Equal(off, first.ads.IsRemoveAds);
            // The fallback of -1 tells a value that was never stored apart from a stored 0.
            Assert.Equal(stored, PlayerPrefs.GetInt(AdsManager.IsRemoveAdsKey, -1));
            PlayerPrefs.Save();
            folder = first.prefs.dir;
            // The setup points the preferences at the first run's folder before the first frame.
            // The flag still reads as the scene value, so the stored choice is not taken up at
            // launch. The first fixture stays open meanwhile, which keeps its folder in use.
            using var next = new AdsPolicyFixture(start: false, setup: a => { PlayerPrefs.UseFolder(folder); a.isRemoveAds = !off; });
            Assert.Equal(!off, next.ads.IsRemoveAds);
        }
    }

    [Fact]
    public void APaidImpressionSendsItsUnroundedRevenueWithFiveTextParameters()
    {
        using var f = new AdsPolicyFixture();
        f.ClearEvents();
        // Has more digits than a revenue rounded for display would keep, so the exact comparison
        // below would expose any rounding.
        const double revenue = 0.000123456789012345;
        f.sdk.RaiseRevenuePaid(AdFormat.Interstitial, revenue, "HouseAds", "LevelEnd");
        var (name, p) = f.analytics.events.Single();
        Assert.Equal("ad_impression", name);
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, p.Select(x => x.Name));
        // The last argument of RaiseRevenuePaid, "LevelEnd", arrives as ad_format, and the unit
        // name is the id set by the fixture.
        Assert.Equal(new[] { "AppLovin", "HouseAds", "inter", "LevelEnd" }, p.Take(4).Select(x => x.Text));
        Assert.Equal(revenue, p[4].Number);
        // The revenue travels as a number with no text beside it; the other five parameters are
        // text.
        Assert.Null(p[4].Text);
        Assert.Equal("USD", p[5].Text);
        // Unlike the rewarded failure event, which is written to the log with its parameters, this
        // one must leave no log line.
        Assert.DoesNotContain(f.log.Of(LogType.Log), l => l.Contains("ad_impression"));
    }

    /// <summary>
    /// Covers the four formats other than the interstitial, which the test above uses.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    [InlineData(AdFormat.MRec)]
    public void EveryFormatsRevenueIsOneImpressionEvent(AdFormat format)
    {
        using var f = new AdsPolicyFixture();
        f.ClearEvents();
        f.sdk.RaiseRevenuePaid(format, 0.5);
        // Single fails on no event as well as on two, so revenue is neither lost nor counted
        // twice.
        Assert.Equal("ad_impression", f.AnalyticsEvents().Single());
    }
}
