/*
 * Checks the card that GameHouseAds builds from the player's shown level and a serial number: its
 * texts, its picture and the figure its dress callback adds to an area. The PlayerData component
 * has to exist before the card is requested, since the test sets the level there.
 */
using NumberIsles;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

public class GameHouseAdsTests
{
    /// <summary>
    /// The serial chooses the subject and the shown level its wording: serials 1 and 4 both promote
    /// the next level (4 mod 3 = 1), while level 0 turns that into the tutorial.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Endless Mode", "Clear Lv.3 to open the arena of fifteen foes")]
    [InlineData(4, 0, "Endless Mode", "Fifteen foes, one arena: how big can you grow?")]
    [InlineData(0, 1, "Start the Tutorial", "Lay tiles, cross bridges, beat the boss")]
    [InlineData(7, 4, "Level 7 awaits", "Lay tiles, cross bridges, beat the boss")]
    [InlineData(7, 2, "New looks to win", "Claim rare skins in the endless arena")]
    public void TheHouseAdsPromoteTheGamesModesAndTheNextLevelInTurn(int shown, int serial, string headline, string body)
    {
        Runtime.Reset();
        using var prefs = new TempPrefs();
        var progress = new GameObject("PlayerData").AddComponent<PlayerData>();
        Runtime.Step(1 / 60f);
        progress.LevelShowIndex = shown;

        var card = new GameHouseAds().For(AdFormat.Interstitial, serial);
        Assert.Equal((headline, body), (card.headline, card.body));
        Assert.NotNull(card.picture);

        var area = (RectTransform)new GameObject("Area", null, rect: true).transform;
        card.dress!(area);
        var figure = area.gameObject.GetComponentInChildren<SkeletonGraphic>();
        Assert.NotNull(figure); // the hero on its boat, in the promoted look
        Assert.Equal("UIBoat", figure!.skeleton.skin?.name);
    }
}
