/*
 * Plays shown level 1 to its win in a level scene, then taps, types and presses keys on the rating
 * prompt that follows and checks what is drawn, closed or opened. The tests start from OpenPrompt,
 * which returns the fixture, the prompt's component and a list of the addresses opened; the
 * calling test disposes the fixture. Frames run only when a test steps Runtime, so input that is
 * handled in a frame needs a step before its effect is read. ReviewManager.store and
 * Application.persistentDataPath are static, so the tests that replace them put them back in a
 * finally block.
 */
using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

public class RatingPromptTests
{
    /// <summary>
    /// Taps the board once to win, then gives the prompt up to 20 seconds of frames to become
    /// active and 0.6 seconds more before handing it over.
    /// </summary>
    private static (LevelSceneFixture f, RateCheat rate, List<string> opened) OpenPrompt()
    {
        var f = new LevelSceneFixture(1, 1); // the rating prompt follows the win of shown level 1
        f.WaitForBoard();
        f.Tap(new[] { 2, 1 });
        Assert.True(Runtime.RunUntil(() => f.ui.CheatRate.activeSelf, 20f), "the rating prompt never opened");
        Runtime.RunFor(0.6f);
        var opened = new List<string>();
        // Replacing the opener records each address instead of passing it on, so a test can check
        // both which page was opened and how often.
        Application.urlOpener = opened.Add;
        return (f, f.ui.CheatRate.GetComponent<RateCheat>()!, opened);
    }

    /// <summary>
    /// Builds the child's name from the number, so 3 touches the child called Star3.
    /// </summary>
    private static void TapStar(GameObject panel, int stars)
        => Taps.Touch((RectTransform)panel.transform.Find("Star" + stars)!);

    [Fact]
    public void Fewer_than_five_stars_light_up_and_ask_for_feedback_and_lit_stars_stay_lit()
    {
        var (f, rate, opened) = OpenPrompt();
        using var _ = f;
        // The lower second tap is the point here: after 3 and then 2, the third star must still be
        // lit.
        TapStar(f.ui.CheatRate, 3);
        TapStar(f.ui.CheatRate, 2);

        Assert.Equal(new[] { true, true, true, false, false }, rate.StarOn.Select(s => s.activeSelf));
        Assert.True(rate.TextInput.activeSelf);
        Assert.True(f.ui.CheatRate.activeSelf);
        Assert.Empty(opened);
    }

    [Fact]
    public void A_long_note_stays_inside_its_box_with_the_caret_in_sight_and_an_empty_one_shows_its_hint()
    {
        var (f, rate, _) = OpenPrompt();
        using var __ = f;
        TapStar(f.ui.CheatRate, 3);
        var field = rate.TextInput.GetComponentInChildren<InputField>()!;
        var box = field.rectTransform;
        // The field is touched first so that it takes the typed text later, and one frame runs
        // while it is still empty, when the hint must be drawn.
        Taps.Touch(box);
        Runtime.Step(1 / 60f);
        const string Hint = "What should we make better?";
        Assert.NotNull(new RecordingRenderer().Capture().FindText(Hint));

        const string Note = "The bridges of level two were tricky"; // 36 characters, far wider than the box at this size
        Input.AddText(Note);
        Runtime.Step(1 / 60f);
        var frame = new RecordingRenderer().Capture();
        Assert.Null(frame.FindText(Hint));
        var line = frame.FindText(Note)!;
        // The text is found by its full wording, so the whole note is drawn and only this clip
        // rectangle limits what can be seen of it.
        var clip = line.clip!.Value;
        // The canvas matrix maps the corners (0,0) and (1,1) of the box's unit square to canvas
        // positions, which gives its left and right edges in the same space as the clip.
        var (boxMin, boxMax) = (Vector2.Transform(Vector2.Zero, box.canvasMatrix), Vector2.Transform(Vector2.One, box.canvasMatrix));
        Assert.True(clip.min.X >= boxMin.X && clip.max.X <= boxMax.X, $"the note shows from {clip.min.X} to {clip.max.X}, its box spans {boxMin.X} to {boxMax.X}");
        var send = (RectTransform)rate.TextInput.transform.Find("SendBtn")!;
        Assert.True(clip.max.X <= Vector2.Transform(Vector2.Zero, send.canvasMatrix).X, "the note runs under Send");
        // The text starting left of its clip shows that the line has scrolled to follow the caret
        // at its end.
        Assert.True(line.TextBox().min.X < clip.min.X, "the start of a long note scrolls out of sight");
        // The caret is recognised by its colour alone; Single fails if no rectangle, or more than
        // one, is drawn in it.
        var caret = frame.calls.Single(c => c.kind == DrawKind.Rect && c.tint == field.caretColor);
        Assert.True(clip.Contains(caret.position), "the caret is out of sight");
        Assert.Equal(Note, field.text);
    }

    [Fact]
    public void A_star_pressed_after_a_sent_note_brings_back_an_empty_field_and_the_thanks_makes_way()
    {
        var (f, rate, _) = OpenPrompt();
        using var __ = f;
        var data = Application.persistentDataPath;
        // Points the data path at the fixture's own folder while a note is sent, so that files
        // written under it land there.
        Application.persistentDataPath = f.prefs.dir;
        try
        {
            TapStar(f.ui.CheatRate, 2);
            Taps.Touch(rate.TextInput.GetComponentInChildren<InputField>()!.rectTransform);
            Input.AddText("Harder bosses please");
            Runtime.Step(1 / 60f);
            Taps.Touch((RectTransform)rate.TextInput.transform.Find("SendBtn")!);
            Runtime.Step(1 / 60f);
            Assert.NotNull(new RecordingRenderer().Capture().FindText(FeedbackBox.Kept));

            TapStar(f.ui.CheatRate, 4);
            Runtime.Step(1 / 60f);
            var frame = new RecordingRenderer().Capture();
            Assert.Null(frame.FindText(FeedbackBox.Kept)); // it stood where the field and Send are drawn again
            // The hint is drawn only over an empty field, so finding it shows that the sent text
            // was cleared.
            Assert.NotNull(frame.FindText("What should we make better?"));
            Assert.NotNull(frame.FindText("Send"));
        }
        finally { Application.persistentDataPath = data; }
    }

    [Fact]
    public void Five_stars_close_the_prompt_and_open_the_store_page_once_where_no_review_flow_runs()
    {
        var (f, _, opened) = OpenPrompt();
        using var __ = f;
        // No fake flow is installed in this test, so five stars lead to the store page. Comparing
        // the whole list also catches a second opening.
        TapStar(f.ui.CheatRate, 5);
        Runtime.RunFor(0.2f);

        Assert.False(f.ui.CheatRate.activeSelf);
        Assert.True(f.log.Contains("FirebaseRemoteData.LEVEL_SHOW_RATE:level_show_rate"));
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=" + Application.identifier }, opened);
    }
    [Fact]
    public void Escape_closes_the_prompt_without_rating()
    {
        var (f, _, opened) = OpenPrompt();
        using var __ = f;
        // The key is held for exactly one frame and then released, which makes it a single press.
        Input.SetKey(Key.Escape, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(Key.Escape, false);
        Runtime.RunFor(0.2f);
        Assert.False(f.ui.CheatRate.activeSelf);
        Assert.Empty(opened);
    }

    [Theory]
    // ticket at start, the forced request fails too, the launch fails → tickets asked, reviews shown, store page opened
    [InlineData(true, false, false, 1, 1, false)]  // the ticket from the start is used without a new request
    [InlineData(false, false, false, 2, 1, false)] // the start request failed: five stars ask again, then launch
    [InlineData(true, false, true, 1, 1, true)]    // a failed launch falls back to the store page
    [InlineData(false, true, false, 2, 0, true)]   // no ticket to be had: the page opens once, nothing is launched
    public void Five_stars_run_the_review_flow_to_its_end_after_the_prompt_has_closed(
        bool ticketAtStart, bool forcedRequestFails, bool launchFails, int requests, int launches, bool storePage)
    {
        var review = new FakeReviewFlow { requestFails = !ticketAtStart, launchFails = launchFails };
        // Must be in place before OpenPrompt, because the prompt makes its first request as it
        // starts.
        ReviewManager.store = review;
        try
        {
            var (f, _, opened) = OpenPrompt();
            using var __ = f;
            review.Finish(); // the request made when the prompt started
            Runtime.Step(1 / 60f);
            // Changed only after the first request was answered, so the start and the five-star
            // request can end differently: with false, true the first fails by requestFails =
            // !ticketAtStart and the second by this value.
            review.requestFails = forcedRequestFails;

            TapStar(f.ui.CheatRate, 5);
            Assert.False(f.ui.CheatRate.activeSelf);
            // The store answers over later frames, long after the prompt has gone.
            for (int i = 0; i < 4; i++)
            {
                Runtime.RunFor(0.1f);
                review.Finish();
            }
            Runtime.RunFor(0.1f);

            // Zero pending shows that the four rounds were enough to answer everything, so the
            // counts are final.
            Assert.Equal((requests, launches, 0), (review.requests, review.launches, review.pending));
            Assert.Equal(storePage ? 1 : 0, opened.Count);
        }
        finally
        {
            ReviewManager.store = null;
        }
    }

    [Fact]
    public void Each_launch_uses_its_ticket_up_so_the_next_asks_for_a_new_one()
    {
        var review = new FakeReviewFlow();
        ReviewManager.store = review;
        try
        {
            var (f, rate, opened) = OpenPrompt();
            using var __ = f;
            for (int launch = 1; launch <= 2; launch++)
            {
                // In the first round this answers the request from the prompt's start. In the
                // second round that ticket is spent, so RateAndReview has to request again, and
                // the inner loop answers first that request and then the launch.
                review.Finish();
                Runtime.Step(1 / 60f);
                rate.RateAndReview();
                for (int i = 0; i < 3; i++) { Runtime.RunFor(0.1f); review.Finish(); }
                Assert.Equal(launch, review.launches);
            }
            Assert.Equal(2, review.requests); // the start's ticket, then one for the second launch
            Assert.Empty(opened);
            Assert.True(f.ui.CheatRate.activeSelf); // this button keeps the prompt open
        }
        finally
        {
            ReviewManager.store = null;
        }
    }
}
