/*
 * Drives the main menu through HomeMenuFixture and checks its caption, endless lock, boat figure,
 * buttons and keys. Tests that leave the menu press a button or key, run time until an object of
 * the target scene exists, then compare the level index, captions and logged events. Two numbers
 * run through them: the catalogue index that picks the level and the shown number that the player
 * reads.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class HomeMenuTests
{
    /// <summary>
    /// The endless mode opens only when the shown level is greater than the threshold: 3 against 3
    /// stays locked, 4 against 3 is open. Level 0 is captioned as the tutorial.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Tutorial", true)]
    [InlineData(3, 3, "Level 3", true)]
    [InlineData(4, 3, "Level 4", false)]
    [InlineData(2, 1, "Level 2", false)]
    public void CaptionAndEndlessLockFollowTheShownLevel(int shown, int unlock, string caption, bool locked)
    {
        using var f = new HomeMenuFixture(shown, shown, unlock);
        Assert.Equal(caption, f.menu.LevelTxt.text);
        Assert.Equal("Clear Lv." + unlock + " to unlock", f.menu.Text.text);
        Assert.Equal(locked, f.menu.LockDLCBtn.activeSelf);
        Assert.Equal(!locked, f.menu.DLCBTN.activeSelf);
        Assert.Empty(f.log.Of(LogType.Error));
    }

    [Fact]
    public void FigureWearsTheBoatSkinAndCyclesItsIdles()
    {
        using var f = new HomeMenuFixture(4, 4);
        var boat = f.menu.AnimBoat;
        Assert.Equal("UIBoat", boat.skeleton.skin?.name);
        Assert.Equal("boat", boat.state.GetCurrent(0)?.animation.name);
        // The extra 0.1 s carries over, so the second wait also ends 0.1 s past its change. The
        // idles play on track 1 while the boat loop holds track 0.
        Runtime.RunFor(f.menu.timeBetweenAnimations + 0.1f);
        Assert.Equal(GameSkeletons.FigureIdles[0], boat.state.GetCurrent(1)?.animation.name);
        Runtime.RunFor(f.menu.timeBetweenAnimations);
        Assert.Equal(GameSkeletons.FigureIdles[1], boat.state.GetCurrent(1)?.animation.name);
    }

    [Fact]
    public void PlayLoadsTheLevelSceneWithTheStoredLevel()
    {
        // Index 4 and shown level 7 differ so that a mix-up is visible: the controller must get 4,
        // while the caption and the start event carry 7.
        using var f = new HomeMenuFixture(4, 7);
        f.Press("PlayBtn");
        Assert.True(Runtime.RunUntil(() => GameController.Instance != null, 1f), "the level scene never loaded");
        Runtime.RunFor(0.2f);
        Assert.Equal(4, GameController.Instance!.LevelIndex);
        Assert.Equal("Level 7", GameController.Instance.UI.TextLevel.text);
        Assert.Null(Object.FindObjectOfType<MainMenu>());
        Assert.True(f.log.Contains("FIREBASE EVENT START level:7 / current_gold:0"));
    }

    [Fact]
    public void EnterPlaysUnlessTheSettingsAreOpenWhereEscapeClosesThem()
    {
        using var f = new HomeMenuFixture(2, 2);
        f.menu.OnSetting();
        // With the settings open, Enter must leave the menu loaded; the same key starts the level
        // once Escape has closed them.
        Press(Key.Enter);
        Assert.NotNull(Object.FindObjectOfType<MainMenu>());
        Press(Key.Escape);
        Assert.False(f.menu.SettingObj.activeSelf);
        Press(Key.Enter);
        Assert.True(Runtime.RunUntil(() => GameController.Instance != null, 1f), "Enter did not start the level");
    }

    /// <summary>
    /// Holds the key for exactly one frame, then runs 0.1 s so that a scene change it caused can
    /// take effect before the caller checks.
    /// </summary>
    private static void Press(Key key)
    {
        Input.SetKey(key, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(key, false);
        Runtime.RunFor(0.1f);
    }

    [Fact]
    public void PlusLevelPlaysTheNextCatalogueEntryWithoutStoringIt()
    {
        using var f = new HomeMenuFixture(4, 4);
        f.menu.PlusLevel();
        Assert.Equal("Level 5", f.menu.LevelTxt.text);
        f.Press("PlayBtn");
        Assert.True(Runtime.RunUntil(() => GameController.Instance != null, 1f));
        Runtime.RunFor(0.2f);
        Assert.Equal(5, GameController.Instance!.LevelIndex);
        // The level played was 5, yet the store still holds 4. The default of -1 would reveal a
        // missing key.
        Assert.Equal(4, SecurePlayerPrefs.GetInt("level", -1));
    }

    [Fact]
    public void OpenEndlessButtonStartsTheEndlessMode()
    {
        using var f = new HomeMenuFixture(4, 5); // the event carries the shown number, not the catalogue index
        f.Press("DLCBTN");
        Assert.True(Runtime.RunUntil(() => Object.FindObjectOfType<MapController>() != null, 2f), "the endless arena never loaded");
        Assert.True(f.log.Contains("FIREBASE EVENT START level:EndlessMode / current_levelreach:5"));
        Assert.Null(Object.FindObjectOfType<MainMenu>());
    }

    [Fact]
    public void LockedEndlessButtonDoesNothing()
    {
        // Level 1 is below the fixture's default threshold of 3, so the lock button is the one on
        // show.
        using var f = new HomeMenuFixture(1, 1);
        f.Press("LockDLCBtn");
        Runtime.RunFor(0.1f);
        Assert.Empty(f.log.Of(LogType.Error));
        Assert.NotNull(Object.FindObjectOfType<MainMenu>());
    }
}
