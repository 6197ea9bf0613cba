/*
 * Wins bridges by tapping tiles and checks what the win leaves behind: the hero's number and look,
 * the won panel's buttons and texts, and the scenes they lead to. Tests that need the won panel go
 * through WinLevelOne, which plays the level the fixture was given as index 1. The fixture takes
 * the shown number separately, so a test can meet a configured level without playing another
 * board. The fixture's gc, ui and hero look up the current GameController on each use, so once the
 * level scene is left they no longer have one to read.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class LevelWinScreenTests
{
    // Level 1 is one bridge: hero 11, offered "/4 +3 +15" for two cells, a mob of 6 wearing "weapon/1.2".
    private static void WinLevelOne(LevelSceneFixture f)
    {
        // Tap looks tiles up by their place on the board, so the board has to be full first.
        f.WaitForBoard();
        // Positions count from 0 in the offered list: 2 is "+15" and 1 is "+3". 29 beats the mob's
        // 6, which is then absorbed, giving 35.
        f.Tap(new[] { 2, 1 }); // 11 + 15 + 3 = 29
        Assert.True(Runtime.RunUntil(() => f.ui.WinPanel.activeSelf, 20f), "the win panel never opened");
        // The panel grows in over 0.5 s; buttons are judged and pressed only after that.
        Runtime.RunFor(0.6f);
    }

    [Fact]
    public void FirstWinEvolvesTheHeroAndDressesTheBoatFigureInItsLook()
    {
        // Shown number 4 keeps clear of the levels set up for the rating prompt (1) and the
        // endless mode (3).
        using var f = new LevelSceneFixture(1, 4);
        Assert.Equal(("character/1.1", "weapon/1"), (f.hero.Skin, f.hero.Weapon)); // dressed before its number is set
        WinLevelOne(f);

        Assert.Equal(35f, f.hero.CurentScore);
        Assert.Equal(("character/1.2", "weapon/1.2"), (f.hero.Skin, f.hero.Weapon));
        Assert.Equal((2, 2), (f.hero.SkinIndex, f.hero.CurrentSkin));
        Assert.True(f.hero.VfxChangeSkin!.activeSelf);
        Assert.Equal("MixSkin", f.hero.playerAnim.anim!.skeleton.skin?.name);
        Assert.Equal("UIBoat", f.ui.AnimBoat.skeleton.skin?.name);
        Assert.DoesNotContain(f.log.Of(LogType.Error), _ => true);
    }

    [Fact]
    public void AWinThatKeepsTheTierChangesNeitherLookNorEffectButNotesTheWeapon()
    {
        using var f = new LevelSceneFixture(4, 4);
        f.WaitForBoard();
        f.Tap(new[] { 1, 2, 3 }); // 14 + 31 + 5 = 50, x3 = 150; beats 45: 195, tier 3
        // The next board being full shows that the fight is over and that the positions tapped
        // next are valid.
        Assert.True(Runtime.RunUntil(() => f.gc.CurrentBridge == 1 && f.BoardTiles().Count == 4, 20f));
        Assert.Equal(("character/1.3", "weapon/3.1", 3), (f.hero.Skin, f.hero.Weapon, f.hero.CurrentSkin));
        Assert.True(f.hero.VfxChangeSkin!.activeSelf);
        Assert.Equal("195", f.hero.ScroreTxt.text);
        // Keeps the skin object itself, so that the check after the second win can tell an
        // untouched look from one rebuilt alike.
        var look = f.hero.playerAnim.anim!.skeleton.skin;

        // Labels apply in tapping order: the halving comes last and cuts 238, where first it would
        // have cut only 195.
        f.Tap(new[] { 0, 3, 2 }); // 195 + 27 + 16 = 238, /2 = 119; beats 59: 178, still tier 3
        Assert.True(Runtime.RunUntil(() => f.gc.CurrentBridge == 2 && f.BoardTiles().Count == 3, 20f));
        Assert.Equal((178f, "178"), (f.hero.CurentScore, f.hero.ScroreTxt.text)); // the absorbed number is shown
        // Only the weapon's name moves on, from "weapon/3.1" to "weapon/2.3"; the skin and tier
        // stay.
        Assert.Equal(("character/1.3", "weapon/2.3", 3), (f.hero.Skin, f.hero.Weapon, f.hero.CurrentSkin));
        Assert.Same(look, f.hero.playerAnim.anim!.skeleton.skin); // still dressed as before
        Assert.False(f.hero.VfxChangeSkin!.activeSelf); // hidden by the walk, not shown again
    }

    /// <summary>
    /// Each row plays the same board, so what differs on the panel follows from the shown number
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]  // the rating prompt after the configured level (start value 1)
    [InlineData(3, false, true)]  // the endless mode after the configured level (start value 3)
    [InlineData(4, false, false)]
    public void ConfiguredLevelsOfferTheRatingPromptOrTheEndlessMode(int shown, bool rate, bool endless)
    {
        using var f = new LevelSceneFixture(1, shown);
        WinLevelOne(f);
        Assert.Equal(rate, f.ui.CheatRate.activeSelf);
        Assert.Equal(endless, f.ui.EndlessModeBtn.activeSelf);
        // With the endless mode on offer, Next is locked and the tap hint hidden, so both are the
        // opposite of endless.
        Assert.Equal(!endless, f.ui.NextLvlBtn.interactable);
        Assert.Equal(!endless, f.ui.TapToContinue.activeSelf);
        // The win itself stores the next number, before any button is pressed.
        Assert.Equal(shown + 1, SecurePlayerPrefs.GetInt("levelShow", 0));

        // Enter presses the top panel's main button: the prompt's close first, then the won panel's way on.
        if (rate)
        {
            // The key is let go for a frame, so that the Enter further down is a new press and not
            // this one held on.
            Input.SetKey(Key.Enter, true);
            Runtime.Step(1 / 60f);
            Input.SetKey(Key.Enter, false);
            Runtime.Step(1 / 60f);
            Assert.False(f.ui.CheatRate.activeSelf);
        }
        // Then the endless mode, or the next level.
        Input.SetKey(Key.Enter, true);
        Runtime.RunFor(0.1f);
        Input.SetKey(Key.Enter, false);
        if (endless)
        {
            Runtime.Step(1 / 60f);
            Assert.Equal(SceneEndlessData.SceneName, SceneManager.GetActiveScene().name);
            Assert.NotNull(Object.FindObjectOfType<MapController>());
        }
        else Assert.Equal("Level " + (shown + 1), GameController.Instance!.UI.TextLevel.text);
    }

    [Fact]
    public void APressOnTheLockedNextSaysWhyAndLoadsNothing()
    {
        // Shown number 3 is the level that leads to the endless mode, which is what locks Next.
        using var f = new LevelSceneFixture(1, 3);
        WinLevelOne(f);
        var why = f.ui.NextLockedWhy!;
        Assert.False(why.gameObject.activeInHierarchy);

        Taps.Touch((RectTransform)f.ui.NextLvlBtn.transform);
        Runtime.RunFor(0.5f);
        Assert.True(why.gameObject.activeInHierarchy);
        Assert.Equal("Lv.3 cleared: Endless is next", why.text);
        Assert.Same(f.gc, GameController.Instance);
    }

    [Fact]
    public void HomeButtonReachesTheMainMenuWithTheNextLevel()
    {
        using var f = new LevelSceneFixture(1, 4);
        WinLevelOne(f);
        Taps.Touch((RectTransform)f.ui.WinPanel.transform.Find("HomeBtn")!);
        Assert.True(Runtime.RunUntil(() => Object.FindObjectOfType<MainMenu>() != null, 1f), "the main menu never loaded");
        Runtime.RunFor(0.1f);
        Assert.Null(GameController.Instance);
        // The shown 4 plus the one step the win added.
        Assert.Equal("Level 5", Object.FindObjectOfType<MainMenu>()!.LevelTxt.text);
        Assert.Empty(f.log.Of(LogType.Error));
    }
}
