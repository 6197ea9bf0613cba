/*
 * Plays the hero's defeat through to the lose panel, then checks what a new run starts with and
 * which sentence explains the loss. Each test sets the hero's number, puts a killer with an equal
 * or higher one beside it, and waits until the panel has opened and finished scaling before
 * touching or measuring it. The fixture looks its objects up on each read, so after the reload
 * f.hero and f.ui mean the new scene's.
 */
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
        // 45 differs from the restart's 10, so the two buttons cannot pass with each other's
        // result.
        f.hero.PlayerScore = 45;
        var killer = f.Enemies()[0];
        killer.score = 60;
        EndlessSceneFixture.Place(killer, 0f, 0.2f);
        Assert.True(Runtime.RunUntil(() => f.ui.Panel!.activeSelf, 10f), "the lose panel never opened");
        Runtime.RunFor(0.6f); // scaled in
        // Kept in a local because f.hero finds the current hero on each read; a different object
        // afterwards proves the scene was really rebuilt.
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
        // Time.timeScale is static and outlives a scene load, so a value changed during the defeat
        // would carry over into the new run.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.ui.Panel!.activeSelf);
        Assert.Equal(17, f.Enemies().Count);
        foreach (var e in f.log.Of(LogType.Error)) Assert.Fail("error after the reload: " + e);
    }

    [Theory]
    [InlineData(45, 60, "Your 45 was below 60")]
    [InlineData(45, 45, "45 against 45 \u2014 a tie loses")]
    public void The_lose_panel_says_which_number_beat_the_hero(int hero, int killerNumber, string line)
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        f.hero.PlayerScore = hero;
        var killer = f.Enemies()[0];
        killer.score = killerNumber;
        EndlessSceneFixture.Place(killer, 0f, 0.2f);
        Assert.True(Runtime.RunUntil(() => f.ui.Panel!.activeSelf, 10f), "the lose panel never opened");
        Runtime.RunFor(0.6f); // scaled in

        // The sentence is searched for in the drawn frame, so a label that holds the right text
        // but is not drawn still fails.
        var frame = new RecordingRenderer().Capture();
        var drawn = frame.FindText(line);
        Assert.True(drawn != null, "the panel says: " + f.ui.LoseReason?.text);
        var card = (RectTransform)f.ui.Panel!.transform.Find("Panel")!;
        // The card's canvasMatrix maps the unit square onto the canvas, so (0,0) and (1,1) give
        // its opposite corners, in the same space as the line's text box.
        var (min, max) = (Vector2.Transform(Vector2.Zero, card.canvasMatrix), Vector2.Transform(Vector2.One, card.canvasMatrix));
        var box = drawn!.TextBox();
        Assert.True(box.min.X >= min.X && box.max.X <= max.X, $"the line spans {box.min.X} to {box.max.X}, the card {min.X} to {max.X}");
    }
}
