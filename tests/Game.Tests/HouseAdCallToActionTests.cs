using NumberIsles;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

public class HouseAdCallToActionTests
{
    /// <summary>The game's own ads, starting at a chosen one of their turn.</summary>
    private sealed class FromTurn(int first) : IHouseAdCreatives
    {
        private readonly GameHouseAds _game = new();
        public HouseAdCreative For(AdFormat format, int serial) => _game.For(format, serial + first);
    }

    [Theory]
    // shown level in play, the ad, where in the turn it starts, what it shows, where its button lands (null: stays, locked)
    [InlineData(5, AdFormat.Banner, 0, "Endless Mode", "SceneEndless")]
    [InlineData(5, AdFormat.Banner, 1, "New looks to win", "SceneEndless")] // "Level 5 awaits" would promote the level on screen
    [InlineData(5, AdFormat.MRec, 1, "Level 6 awaits", "SceneLevel")]       // on the won panel: the level the win opened
    [InlineData(5, AdFormat.Interstitial, 0, "Endless Mode", "SceneEndless")]
    [InlineData(5, AdFormat.Interstitial, 1, "New looks to win", "SceneEndless")]
    [InlineData(2, AdFormat.Banner, 0, "Endless Mode", null)]               // the arena opens after level 3
    [InlineData(2, AdFormat.Interstitial, 2, "New looks to win", null)]
    public void An_ads_call_to_action_takes_the_player_where_it_says_once_the_ad_is_out_of_the_way(
        int shown, AdFormat format, int first, string headline, string? lands)
    {
        MAX_Manager ads = null!;
        using var f = new LevelSceneFixture(shown, shown, before: () =>
            ads = HouseAdsInScene.Install(new HouseAdNetwork(HouseAdsInScene.Quick) { creatives = new FromTurn(first) }));
        var network = HouseAdsInScene.Network(ads);
        HouseAdsInScene.WaitForAds(network);
        if (format == AdFormat.MRec) f.ui.OnEndGameWin();
        if (format == AdFormat.Interstitial) ads.ShowInterstitial(true);
        Assert.True(Runtime.RunUntil(() => network.ShownAction(format) != null, 5f), $"the {format} never showed");
        Runtime.Step(1 / 60f);
        Assert.Equal(headline, network.ShownHeadline(format));

        var action = network.ShownAction(format)!;
        Assert.Equal(lands != null, action.interactable); // a locked promotion looks it
        Taps.Touch((RectTransform)action.transform);
        if (format == AdFormat.Interstitial)
        {
            // The card stays until the player closes it, and only then does its button's promise come true.
            Runtime.RunFor(0.5f);
            Assert.Equal(GameBoot.LevelSceneName, SceneManager.GetActiveScene().name);
            Assert.True(Runtime.RunUntil(() => network.closeButton != null, 10f));
            HouseAdsInScene.PressClose(network);
        }
        else if (lands == null)
        {
            Runtime.RunFor(0.1f);
            Assert.NotEqual(Vector3.One, action.transform.localScale); // it shakes its head
        }
        Runtime.RunFor(0.5f);
        Assert.Equal(lands ?? GameBoot.LevelSceneName, SceneManager.GetActiveScene().name);
        if (lands == GameBoot.LevelSceneName) Assert.Equal("Level 6", GameController.Instance!.UI.TextLevel.text);
        if (lands == null) Assert.Equal("Level " + shown, GameController.Instance!.UI.TextLevel.text);
    }
}
