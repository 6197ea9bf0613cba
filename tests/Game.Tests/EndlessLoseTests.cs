using NumberIsles;

namespace NumberIsles.Game.Tests;

public class EndlessLoseTests
{
    [Theory]
    [InlineData("RestartBtn", 10)] // a restart starts again from 10
    [InlineData("ReviveBtn", 45)]  // a revive keeps the number the hero had at its death
    public void A_new_run_from_the_lose_panel_starts_the_reloaded_hero_with_the_right_number(string button, int startsWith)
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        f.hero.PlayerScore = 45;
        var killer = f.Enemies()[0];
        killer.score = 60;
        EndlessSceneFixture.Place(killer, 0f, 0.2f);
        Assert.True(Runtime.RunUntil(() => f.ui.Panel!.activeSelf, 10f), "the lose panel never opened");
        Runtime.RunFor(0.6f); // scaled in
        var oldHero = f.hero;

        Taps.Touch((RectTransform)f.ui.Panel!.transform.Find(button)!);
        Runtime.Step(1 / 60f);

        Assert.Equal(SceneEndlessData.SceneName, SceneManager.GetActiveScene().name);
        Assert.NotSame(oldHero, f.hero);
        Assert.False(f.map.PlayerDead);
        Assert.Equal(startsWith, PlayerData.Instance!.PlayerEndlesssScore);
        // The label shows the start number until the first kill's shake ends; an enemy spawned on the hero
        // may already have been eaten in this first frame.
        Assert.Equal(startsWith.ToString(), f.hero.ScroreTxt!.text);
        if (f.hero.KillCount == 0) Assert.Equal(startsWith, f.hero.PlayerScore);
        else Assert.True(f.hero.PlayerScore > startsWith);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.ui.Panel!.activeSelf);
        Assert.Equal(17, f.Enemies().Count);
        foreach (var e in f.log.Of(LogType.Error)) Assert.Fail("error after the reload: " + e);
    }
}
