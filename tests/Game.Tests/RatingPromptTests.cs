namespace NumberIsles.Game.Tests;

public class RatingPromptTests
{
    private static (LevelSceneFixture f, RateCheat rate, List<string> opened) OpenPrompt()
    {
        var f = new LevelSceneFixture(1, 1); // the rating prompt follows the win of shown level 1
        f.WaitForBoard();
        f.Tap(new[] { 2, 1 });
        Assert.True(Runtime.RunUntil(() => f.ui.CheatRate.activeSelf, 20f), "the rating prompt never opened");
        Runtime.RunFor(0.6f);
        var opened = new List<string>();
        Application.urlOpener = opened.Add;
        return (f, f.ui.CheatRate.GetComponent<RateCheat>()!, opened);
    }

    private static void TapStar(GameObject panel, int stars)
        => Taps.Touch((RectTransform)panel.transform.Find("Star" + stars)!);

    [Fact]
    public void Fewer_than_five_stars_light_up_and_ask_for_feedback_and_lit_stars_stay_lit()
    {
        var (f, rate, opened) = OpenPrompt();
        using var _ = f;
        TapStar(f.ui.CheatRate, 3);
        TapStar(f.ui.CheatRate, 2);

        Assert.Equal(new[] { true, true, true, false, false }, rate.StarOn.Select(s => s.activeSelf));
        Assert.True(rate.TextInput.activeSelf);
        Assert.True(f.ui.CheatRate.activeSelf);
        Assert.Empty(opened);
    }

    [Fact]
    public void Five_stars_close_the_prompt_and_open_the_store_page_once_where_no_review_flow_runs()
    {
        var (f, _, opened) = OpenPrompt();
        using var __ = f;
        TapStar(f.ui.CheatRate, 5);
        Runtime.RunFor(0.2f);

        Assert.False(f.ui.CheatRate.activeSelf);
        Assert.True(f.log.Contains("FirebaseRemoteData.LEVEL_SHOW_RATE:level_show_rate"));
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=" + Application.identifier }, opened);
    }
}
