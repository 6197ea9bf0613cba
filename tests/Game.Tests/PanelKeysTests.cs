/*
 * Drives the level, menu and endless screens through simulated keys, typed text and touches, and
 * checks what the panels do in answer. Each test builds a scene fixture, opens a panel, lets the
 * runtime run for a while, sends the input and then looks at panels, saved data or the current
 * GameController. Settings that outlive a fixture, such as the rating level, the data folder and
 * the clock, are put back in finally blocks.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>The small things a player expects of the panels: Enter presses the main button, "Tap to continue" continues, the note is kept.</summary>
public class PanelKeysTests
{
    /// <summary>
    /// Holds the key for one step and releases it for another, so two calls in a row count as two
    /// separate presses.
    /// </summary>
    private static void Press(Key key)
    {
        Input.SetKey(key, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(key, false);
        Runtime.Step(1 / 60f);
    }

    private static void Type(string text)
    {
        Input.AddText(text);
        Runtime.Step(1 / 60f);
    }

    private static void TapStar(GameObject panel, int stars) => Taps.Touch((RectTransform)panel.transform.Find("Star" + stars)!);

    /// <summary>
    /// The third value is only a label that tells the rows apart in the test run; the method
    /// discards it.
    /// </summary>
    [Theory]
    [InlineData(1, false, "next level")]
    [InlineData(3, true, "endless")]  // shown level 3 opens the endless mode instead
    public void Enter_on_the_won_panel_takes_its_main_way_on(int shown, bool endless, string _)
    {
        // No rating prompt over the panel here: its own Enter is tested below.
        using var f = new LevelSceneFixture(shown, shown, before: () => FirebaseRemoteData.levelShowRate = -1);
        // levelShowRate is static and would carry over into other tests, so the finally block sets
        // it to 1 again.
        try
        {
            var before = f.gc;
            f.ui.OnEndGameWin();
            Runtime.RunFor(0.6f);
            Press(Key.Enter);
            Runtime.RunFor(0.1f);
            // Going on loads a scene with a new GameController, so a different instance proves the
            // step; the endless way is proved by its own UI instance.
            if (endless) Assert.NotNull(UIEndLessMode.Instance);
            else Assert.NotSame(before, GameController.Instance);
        }
        finally { FirebaseRemoteData.levelShowRate = 1; }
    }

    [Fact]
    public void Enter_on_the_lost_panel_tries_again()
    {
        using var f = new LevelSceneFixture(2, 2);
        var before = f.gc;
        f.ui.OnEndGameLose();
        Runtime.RunFor(1.6f);
        Assert.True(f.ui.LosePanel.activeSelf);
        Press(Key.Enter);
        Runtime.RunFor(0.1f);
        Assert.NotSame(before, GameController.Instance);
        // A new controller alone could also mean the next level; the unchanged index of 2 shows
        // that the same level was started again.
        Assert.Equal(2, PlayerData.Instance!.LevelIndex);
    }

    [Fact]
    public void A_tap_anywhere_on_the_won_panel_goes_on_but_not_while_the_endless_button_takes_its_place()
    {
        using var f = new LevelSceneFixture(3, 3);
        var before = f.gc;
        f.ui.OnEndGameWin(); // shown level 3: the endless button is offered
        Runtime.RunFor(0.6f);
        var card = (RectTransform)f.ui.WinPanel.transform.Find("Panel")!;
        Taps.Touch(card);
        // The touch lands on the card while the endless button is offered, so the level must stay
        // as it was.
        Assert.Same(before, GameController.Instance);

        // Swaps the two objects by hand, so that one scene covers both cases.
        f.ui.EndlessModeBtn.SetActive(false);
        f.ui.TapToContinue.SetActive(true);
        Taps.Touch((RectTransform)f.ui.TapToContinue.transform);
        Runtime.RunFor(0.1f);
        Assert.NotSame(before, GameController.Instance);
    }

    [Fact]
    public void A_sent_note_is_kept_in_the_data_folder_and_acknowledged()
    {
        using var f = new LevelSceneFixture(1, 1);
        var data = Application.persistentDataPath;
        // Sends the note into the fixture's own folder, and the clock below is fixed so that the
        // saved time can be compared exactly.
        Application.persistentDataPath = f.prefs.dir;
        Clock.Set(() => new DateTime(2026, 5, 4, 10, 30, 0));
        try
        {
            f.ui.OnEndGameWin(); // shown level 1 asks for a rating
            Runtime.RunFor(0.6f);
            var panel = f.ui.CheatRate;
            Assert.True(panel.activeSelf);
            TapStar(panel, 3);
            var send = (RectTransform)panel.transform.Find("TextInput/SendBtn")!;
            Taps.Touch(send); // nothing typed: nothing sent, the field takes the keys
            Assert.False(File.Exists(FeedbackFile.path));
            Type("More \"boss\" levels");
            Press(Key.Enter); // ends the typing and sends, as the main button of the open panel

            // The file holds one JSON object per line. Reading it back through a parser shows that
            // the quotes in the typed text were escaped properly, and Assert.Single that the
            // earlier touch on an empty field added no line.
            var lines = File.ReadAllLines(FeedbackFile.path);
            var note = System.Text.Json.JsonDocument.Parse(Assert.Single(lines)).RootElement;
            Assert.Equal("More \"boss\" levels", note.GetProperty("text").GetString());
            Assert.Equal(3, note.GetProperty("stars").GetInt32());
            Assert.Equal("2026-05-04T10:30:00", note.GetProperty("time").GetString());
            var thanks = panel.transform.Find("Thanks")!.GetComponent<Text>()!;
            Assert.True(thanks.gameObject.activeSelf);
            Assert.Equal(FeedbackBox.Kept, thanks.text);
            Assert.False(panel.transform.Find("TextInput")!.gameObject.activeSelf);

            Press(Key.Enter); // the note is gone: Enter now closes the prompt
            Assert.False(panel.activeSelf);
            // Only the prompt closes; the won panel beneath it has not reacted to the same key
            // press.
            Assert.True(f.ui.WinPanel.activeSelf);
        }
        finally
        {
            Application.persistentDataPath = data;
            Clock.UseSystem();
        }
    }

    [Fact]
    public void Enter_presses_the_menu_settings_close()
    {
        using var f = new HomeMenuFixture(2, 2);
        f.menu.OnSetting();
        Runtime.RunFor(0.5f);
        Press(Key.Enter);
        Assert.False(f.menu.SettingObj.activeSelf);
        // The menu is still there, so Enter reached the settings panel and did not start a level
        // behind it.
        Assert.NotNull(Object.FindObjectOfType<MainMenu>());
    }

    [Fact]
    public void A_press_on_the_locked_endless_button_says_why_it_is_locked()
    {
        using var f = new HomeMenuFixture(2, 2);
        Assert.True(f.menu.LockDLCBtn.activeSelf);
        Taps.Touch((RectTransform)f.menu.LockDLCBtn.transform);
        Runtime.RunFor(0.1f);
        Assert.NotNull(Object.FindObjectOfType<MainMenu>()); // no endless run starts
        Assert.Equal("Clear Lv.3 to unlock", f.menu.Text.text);
        Assert.NotEqual(Vector3.One, f.menu.Text.transform.localScale); // the reason speaks up
        // The text is scaled only for a moment: it differs from its normal size 0.1 s after the
        // touch and is back within another second.
        Runtime.RunFor(1f);
        Assert.Equal(Vector3.One, f.menu.Text.transform.localScale);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("lost")]
    [InlineData("settings")]
    public void Enter_presses_the_main_button_of_the_endless_panels(string panel)
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        Runtime.RunFor(2.1f);
        var ui = f.ui;
        if (panel == "reward") ui.ShowPopUPReward("character/1.5", "weapon/1.5");
        if (panel == "lost") ui.OnGameLose();
        if (panel == "settings") ui.Setting();
        Runtime.RunFor(0.6f);
        // Read before the key press, because the reward changes the score: 10 with a reward value
        // of 3 would have to become 30.
        int number = f.hero.PlayerScore;
        Press(Key.Enter);
        switch (panel)
        {
            case "reward":
                Assert.False(ui._PopUPReward!.activeSelf);
                Assert.Equal(number * FirebaseRemoteData.Reward_Ads_Value, f.hero.PlayerScore);
                break;
            case "lost":
                // The main button of the lost panel asks for an ad, so the recorded placement is
                // the evidence that it was pressed.
                Assert.Equal(new[] { "ReplayEndLess" }, f.ads!.placements);
                break;
            default:
                Assert.False(ui.SettingPanel!.activeSelf);
                break;
        }
    }
}
