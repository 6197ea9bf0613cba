using NumberIsles;
using NumberIsles.Sdk;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

/// <summary>A run started straight in a scene, past the boot scenes: the ads the boot would have started are there.</summary>
public class SceneStartTests
{
    [Fact]
    public void The_arena_shows_its_banner_and_a_revive_plays_its_ad_and_revives()
    {
        Runtime.Reset();
        ServicesSettings.Use(ServicesSettings.FromJson("""{ "ads": { "loadLatencySeconds": 0.1, "bannerID": "banner" } }"""));
        GameBoot.SkipBoot();
        using var f = new EndlessSceneFixture(grantAds: false, reset: false);
        f.ClearAroundHero();
        var ads = (MAX_Manager)AdsManager.Instance!;
        Assert.True(Runtime.RunUntil(() => ads.mediation is HouseAdNetwork n && n.IsRewardedAdReady(""), 2f), "the ads never loaded");
        var network = (HouseAdNetwork)ads.mediation!;
        Assert.NotNull(network.ShownFrame(AdFormat.Banner));

        var ui = f.ui;
        ui.OnGameLose();
        Runtime.RunFor(0.6f); // scaled in
        Taps.Touch((RectTransform)ui.Panel!.transform.Find("ReviveBtn")!);
        Runtime.Step(1 / 60f);
        Assert.True(network.isShowingFullWindow);
        Runtime.RunFor(10.1f);
        HouseAdsInScene.PressClose(network);
        Runtime.Step(1 / 60f);
        Assert.NotSame(ui, f.ui); // revived: the arena was loaded again
    }
}
