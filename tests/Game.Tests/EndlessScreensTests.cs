/*
 * Drives the arena through touches, staged fights and scene loads, then reads which panels are
 * active, which cues play and where things stand on the canvas. Each test builds its own
 * EndlessSceneFixture, and all but the music test first park the enemies, so that the hero fights
 * only when a test stages it. Waits between the steps let curtains, falls and panels finish before
 * anything is checked.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>What the endless screens show around the hero's death, their settings panel, and the arena's music.</summary>
public class EndlessScreensTests
{
    /// <summary>
    /// Takes the first active enemy that is neither dead nor marked with a score of -1, gives it
    /// the score and places it just above the hero's row at x. The mark lets a test keep an enemy
    /// it has already used from being chosen for the next fight.
    /// </summary>
    private static EnemyBehavior Ready(EndlessSceneFixture f, int score, float x)
    {
        var e = f.Enemies().Find(x => x.score != -1 && x.currentState != EnemyBehavior.State.Dead)!;
        e.score = score;
        EndlessSceneFixture.Place(e, x, 0.2f);
        return e;
    }

    [Theory]
    [InlineData(false)] // the popup is open when a stronger enemy reaches the hero
    [InlineData(true)]  // the fifteenth kill is counted in the very step the hero is beaten
    public void The_hero_s_death_leaves_the_lose_panel_alone_on_screen(bool offerAfterTheBlow)
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        f.hero.PlayerScore = 20;
        if (!offerAfterTheBlow)
        {
            // One kill short of the reward, so eating the single prey of 5 with the hero's 20 is
            // enough to open the popup.
            f.hero.KillCount = PlayerDLCMode.KillsPerReward - 1;
            var prey = Ready(f, 5, 0f);
            Runtime.RunFor(0.2f);
            Assert.True(f.ui._PopUPReward!.activeSelf, "the fifteenth kill did not open the popup");
            prey.score = -1; // not picked again
        }
        Ready(f, 500, 0f);
        Assert.True(Runtime.RunUntil(() => f.map.PlayerDead, 2f), "the stronger enemy never beat the hero");
        Runtime.Step(1 / 60f);
        Assert.False(f.ui.Joystick!.activeSelf); // no knob left floating while the hero falls
        // Asks for the popup directly once the hero is already beaten, as a kill counted in that
        // same step would. The checks below hold whether the request is refused or the popup is
        // closed later.
        if (offerAfterTheBlow) f.ui.ShowPopUPReward("character/1.5", "weapon/1.5");

        Assert.True(Runtime.RunUntil(() => f.ui.Panel!.activeSelf, 10f), "the lose panel never opened");
        // The extra second gives a late popup time to appear over the panel before the checks.
        Runtime.RunFor(1f);
        Assert.False(f.ui._PopUPReward!.activeSelf);
        Assert.False(f.ui.PopUPShowing);
        Assert.True(f.ui.Panel!.activeSelf);
    }

    private static GameObject Switch(UIEndLessMode ui, string what) => ui.SettingPanel!.transform.Find(what + "Switch")!.gameObject;

    [Fact]
    public void The_endless_settings_panel_switches_what_the_menu_s_panel_switches()
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        Runtime.RunFor(2.1f); // the curtain has parted
        Taps.Touch((RectTransform)f.ui.transform.Find("SettingBtn")!);
        Assert.True(f.ui.SettingPanel!.activeSelf);
        foreach (var what in new[] { "sound", "music", "vibration" })
            Assert.True(Switch(f.ui, what).transform.Find("On")!.gameObject.activeSelf, what + " does not show on");

        // One touch has to change three things together: the saved setting, the mixer's level and
        // the picture on the switch. -80 dB is the bottom of the mixer's range, in effect silence.
        Taps.Touch((RectTransform)Switch(f.ui, "music").transform);
        Assert.False(PlayerData.Instance!.OnMusic);
        Assert.True(AudioManager.instance!.Musicmixer!.GetFloat("Music", out float dB));
        Assert.Equal(-80f, dB);
        Assert.True(Switch(f.ui, "music").transform.Find("Off")!.gameObject.activeSelf);

        Taps.Touch((RectTransform)f.ui.SettingPanel!.transform.Find("CloseBtn")!);
        Assert.False(f.ui.SettingPanel!.activeSelf);
    }

    /// <summary>
    /// Looks the cue up by name in the current AudioManager; a name that is not in its list throws
    /// instead of returning false.
    /// </summary>
    private static bool Playing(string cue) => AudioManager.instance!.sounds.Find(s => s.name == cue)!.source!.isPlaying;

    [Theory]
    [InlineData(GameBoot.HomeSceneNumber, "MainMenu")]
    [InlineData(GameBoot.LevelSceneNumber, "BGMusic")]
    public void Leaving_the_arena_stops_its_music(int scene, string next)
    {
        using var f = new EndlessSceneFixture();
        Runtime.RunFor(0.5f);
        // Without this check, the later one that the music has stopped would also pass if it had
        // never started.
        Assert.True(Playing("DLC"));

        SceneManager.LoadScene(scene);
        Runtime.RunFor(0.2f);

        Assert.False(Playing("DLC"));
        Assert.True(Playing(next));
    }

    [Fact]
    public void The_title_and_settings_button_stand_on_a_strip_and_the_hero_is_framed_below_it()
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        Runtime.RunFor(1f);

        var strip = (RectTransform)f.ui.transform.Find("TitleBar")!;
        // Full alpha keeps the arena from showing through behind the title.
        Assert.Equal(1f, strip.GetComponent<Image>()!.color.a);
        foreach (var name in new[] { "Title", "SettingBtn" })
        {
            // The matrix carries the unit square's four corners to the canvas, and each must lie
            // on the strip, so an overhang on any side is caught.
            var m = ((RectTransform)f.ui.transform.Find(name)!).canvasMatrix;
            foreach (var corner in new[] { Vector2.Zero, Vector2.One, new Vector2(1f, 0f), new Vector2(0f, 1f) })
                Assert.True(strip.ContainsCanvasPoint(Vector2.Transform(corner, m)), $"{name} reaches past the strip");
        }
        // The hero stands in the middle of the arena that is seen, between the strip and the foot of the window.
        float seen = Canvas.ReferenceResolution.Y - strip.rect.height;
        // With a window 1000 high and a strip of 100, for example, 900 is seen and the hero
        // belongs at 450. The last argument is a tolerance of two canvas units, not a number of
        // decimal places.
        Assert.Equal(seen / 2f, Camera.main!.WorldToCanvasPoint(f.hero.transform.position).Y, 2f);
    }
}
