/*
 * Checks which open window Escape acts on in the endless mode: with the settings open over a
 * reward offer, the first press closes only the settings and the second declines the offer.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class EndlessKeysTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a second call counts as a
    /// new press.
    /// </summary>
    private static void PressEscape()
    {
        Input.SetKey(Key.Escape, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(Key.Escape, false);
        Runtime.Step(1 / 60f);
    }

    [Fact]
    public void Escape_closes_the_settings_first_then_declines_the_reward_offer()
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero(); // a hero beaten meanwhile would take the offer with it
        f.ui.ShowPopUPReward("character/1.5", "weapon/1.5");
        f.ui.Setting();
        Runtime.RunFor(0.4f);

        PressEscape();
        Assert.False(f.ui.SettingPanel!.activeSelf);
        Assert.True(f.ui.PopUPShowing);

        PressEscape();
        Assert.False(f.ui.PopUPShowing);
        Assert.False(f.ui._PopUPReward!.activeSelf);
        Assert.Empty(f.ads!.placements); // declined: no video, no reward
        Assert.False(f.ui.Panel!.activeSelf);
    }
}
