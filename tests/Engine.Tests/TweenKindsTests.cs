/*
 * Runs tweens through the engine's own frame loop and checks when they move, where they end and
 * how often they complete. Start builds the objects for one kind of tween and returns it with a
 * predicate that reads the target back; the theory then plays it in two halves and lets time run
 * on. The other tests cover chaining, the moment the start value is read, the order of work inside
 * a frame and two tweens on one target. Objects and tweens live in the shared Runtime, so each
 * test resets it before creating anything.
 */
namespace NumberIsles.Engine.Tests;

public class TweenKindsTests
{
    /// <summary>
    /// Seconds. Both 0.5 and its half are exact in binary, so the two RunFor calls in the theory
    /// add up to the whole duration without a rounding gap.
    /// </summary>
    private const float D = 0.5f;

    // Each case starts a tween towards a known end and says how to read whether it got there.
    private static (Tween tween, Func<bool> atEnd) Start(string kind)
    {
        // A plain object and a UI panel are built for every kind, and each case uses the one it
        // needs. The cast to RectTransform below relies on rect: true.
        var go = new GameObject("thing");
        var t = go.transform;
        var ui = new GameObject("panel", null, rect: true);
        var rt = (RectTransform)ui.transform;
        switch (kind)
        {
            case "scale": return (t.TweenScale(new Vector3(2, 3, 1), D), () => t.localScale == new Vector3(2, 3, 1));
            case "scale uniform": return (t.TweenScale(0.8f, D), () => t.localScale == new Vector3(0.8f));
            case "move": return (t.TweenMove(new Vector3(4, -2, 0), D), () => t.position == new Vector3(4, -2, 0));
            // The object starts at the origin, so the zeros in the expected position check that a
            // one-axis move leaves the other axes alone.
            case "move x": return (t.TweenMoveX(7, D), () => t.position == new Vector3(7, 0, 0));
            case "move y": return (t.TweenMoveY(-3, D), () => t.position == new Vector3(0, -3, 0));
            case "local move":
                // The parent stands at x = 10, so local (1, 1, 0) is world (11, 1, 0). A tween
                // that wrote the world position instead would miss the expected local value.
                t.SetParent(new GameObject("parent") { }.transform, false);
                t.parent!.localPosition = new Vector3(10, 0, 0);
                return (t.TweenLocalMove(new Vector3(1, 1, 0), D), () => t.localPosition == new Vector3(1, 1, 0));
            // 270 is more than half a turn: the angle has to read back as 270, not as the
            // equivalent -90.
            case "rotate": return (t.TweenRotate(270, D), () => t.rotation == 270f);
            case "anchor pos": return (rt.TweenAnchorPos(new Vector2(-325, 40), D), () => rt.anchoredPosition == new Vector2(-325, 40));
            case "anchor x":
                // Starts from a non-zero point so that the untouched axis has a value to lose:
                // only x may change, and y must still be 9.
                rt.anchoredPosition = new Vector2(5, 9);
                return (rt.TweenAnchorPosX(-325, D), () => rt.anchoredPosition == new Vector2(-325, 9));
            case "anchor y":
                rt.anchoredPosition = new Vector2(5, 9);
                return (rt.TweenAnchorPosY(2000, D), () => rt.anchoredPosition == new Vector2(5, 2000));
            case "size": return (rt.TweenSize(new Vector2(300, 120), D), () => rt.sizeDelta == new Vector2(300, 120));
            case "fill":
            {
                var img = ui.AddComponent<Image>();
                // Emptied first so that the tween has a known distance to cover and the half-time
                // check cannot already find 0.7.
                img.fillAmount = 0f;
                return (img.TweenFill(0.7f, D), () => img.fillAmount == 0.7f);
            }
            case "graphic colour":
            {
                var img = ui.AddComponent<Image>();
                return (img.TweenColor(new Color(0.1f, 0.2f, 0.3f, 0.4f), D), () => img.color == new Color(0.1f, 0.2f, 0.3f, 0.4f));
            }
            case "graphic fade":
            {
                var txt = ui.AddComponent<Text>();
                // The fade may change only alpha, so the colour has three different channels that
                // must all come back unchanged.
                txt.color = new Color(0.3f, 0.6f, 0.9f);
                return (txt.TweenFade(0.1f, D), () => txt.color == new Color(0.3f, 0.6f, 0.9f, 0.1f));
            }
            case "sprite colour":
            {
                var sr = go.AddComponent<SpriteRenderer>();
                return (sr.TweenColor(Color.red, D), () => sr.color == Color.red);
            }
            case "sprite fade":
            {
                var sr = go.AddComponent<SpriteRenderer>();
                // The expected colour also depends on a new SpriteRenderer being white, as nothing
                // sets its colour here.
                return (sr.TweenFade(0f, D), () => sr.color == Color.white.WithAlpha(0f));
            }
            case "world text colour":
            {
                var wt = go.AddComponent<WorldText>();
                return (wt.TweenColor(Color.yellow, D), () => wt.color == Color.yellow);
            }
            case "text":
            {
                var wt = go.AddComponent<WorldText>();
                wt.text = "12";
                return (wt.TweenText("98765", D), () => wt.text == "98765");
            }
            case "to float":
            {
                // The local is captured by the getter, the setter and the predicate, so all three
                // share one variable that outlives this method.
                float v = 0.1f;
                // The comparison is exact on purpose. Computing 0.1 + (0.7 - 0.1) * 1 in floats
                // could miss 0.7 by a rounding step, so the last update has to deliver the end
                // value itself.
                return (Tween.To(() => v, x => v = x, 0.7f, D), () => v == 0.7f);
            }
            case "to vector2":
            {
                var v = Vector2.One;
                return (Tween.To(() => v, x => v = x, new Vector2(0.3f, -9.1f), D), () => v == new Vector2(0.3f, -9.1f));
            }
            case "to vector3":
            {
                var v = Vector3.Zero;
                return (Tween.To(() => v, x => v = x, new Vector3(1.1f, 2.2f, 3.3f), D), () => v == new Vector3(1.1f, 2.2f, 3.3f));
            }
            case "to colour":
            {
                var v = Color.black;
                return (Tween.To(() => v, x => v = x, new Color(0.9f, 0.7f, 0.1f, 0.3f), D), () => v == new Color(0.9f, 0.7f, 0.1f, 0.3f));
            }
            // A misspelt kind in the test data fails loudly here instead of passing without
            // testing anything.
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// The strings must match the case labels in Start; a new kind needs an entry in both places.
    /// No ease is set, so half time only asserts that the end is not reached yet, not a particular
    /// value.
    /// </summary>
    [Theory]
    [InlineData("scale")]
    [InlineData("scale uniform")]
    [InlineData("move")]
    [InlineData("move x")]
    [InlineData("move y")]
    [InlineData("local move")]
    [InlineData("rotate")]
    [InlineData("anchor pos")]
    [InlineData("anchor x")]
    [InlineData("anchor y")]
    [InlineData("size")]
    [InlineData("fill")]
    [InlineData("graphic colour")]
    [InlineData("graphic fade")]
    [InlineData("sprite colour")]
    [InlineData("sprite fade")]
    [InlineData("world text colour")]
    [InlineData("text")]
    [InlineData("to float")]
    [InlineData("to vector2")]
    [InlineData("to vector3")]
    [InlineData("to colour")]
    public void Each_kind_is_between_at_half_time_and_lands_exactly_on_its_end_with_one_completion(string kind)
    {
        Runtime.Reset();
        var (tween, atEnd) = Start(kind);
        int completions = 0;
        // No frame has run since the tween was made, so the callback is attached before it could
        // be missed.
        tween.OnComplete(() => completions++);

        Runtime.RunFor(D / 2);
        Assert.False(atEnd());
        Assert.True(tween.isActive);

        Runtime.RunFor(D / 2);
        Assert.True(atEnd());
        Assert.Equal(1, completions);
        Assert.False(tween.isActive);

        // Time runs on after the end to show that a finished tween neither writes to its target
        // nor completes again.
        Runtime.RunFor(0.5f);
        Assert.True(atEnd());
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_chained_tween_starts_where_the_previous_one_ended()
    {
        Runtime.Reset();
        var t = new GameObject("hand").transform;
        Tween? second = null;
        // The second tween is made inside the first one's completion, when the scale is already 2.
        // It is linear so that half its time means about half its way, 2.5.
        t.TweenScale(2f, 0.5f).OnComplete(() => second = t.TweenScale(3f, 0.5f).SetEase(Ease.Linear));

        Runtime.RunFor(0.5f);
        Assert.Equal(new Vector3(2f), t.localScale);
        Runtime.RunFor(0.25f);
        // Halfway from 2 to 3, give or take the frame the second tween started in.
        Assert.InRange(t.localScale.X, 2.4f, 2.6f);
        // 0.25 + 0.3 gives the second tween 0.55 s for its 0.5 s, which leaves room for the frame
        // it started in.
        Runtime.RunFor(0.3f);
        Assert.Equal(new Vector3(3f), t.localScale);
        Assert.False(second!.isActive);
    }

    [Fact]
    public void The_start_value_is_read_at_the_first_update_not_at_creation()
    {
        Runtime.Reset();
        float v = 0f;
        Tween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear);
        // With 6 as the start, half of a linear second gives 6 + (10 - 6) * 0.5 = 8. A start
        // captured at creation would give 5.
        v = 6f; // changed after creation, before any frame
        Runtime.RunFor(0.5f);
        Assert.Equal(8f, v, 3);
    }

    private sealed class StartsTweenInUpdate : Behaviour
    {
        public float value;
        private bool _done;
        protected override void Update()
        {
            // Update runs every frame; without this guard each frame would start another tween on
            // the same value.
            if (_done) return;
            _done = true;
            Tween.To(() => value, x => value = x, 1f, 0.1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_made_in_update_moves_in_that_same_frame()
    {
        Runtime.Reset();
        var b = new GameObject("b").AddComponent<StartsTweenInUpdate>();
        Runtime.Step(0.05f); // Start runs; Update makes the tween; the tween step advances it
        // 0.05 s of 0.1 s is half of the way from 0 to 1. If the tween waited for the next frame,
        // the value would still be 0 here.
        Assert.Equal(0.5f, b.value, 4);
        Runtime.Step(0.05f);
        Assert.Equal(1f, b.value);
    }

    [Fact]
    public void A_newer_tween_on_the_same_target_does_not_cancel_the_older_one()
    {
        Runtime.Reset();
        var t = new GameObject("board").transform;
        bool olderDone = false;
        var older = t.TweenScale(0f, 0.5f).OnComplete(() => olderDone = true);
        Runtime.RunFor(0.1f);
        // The older tween spans 0 to 0.5 s and the newer 0.1 to 0.6 s. Both head for zero, so the
        // final scale does not depend on which one writes last.
        var newer = t.TweenScale(0f, 0.5f);
        Assert.True(older.isActive);
        Assert.True(Tween.IsTweening(t));
        Runtime.RunFor(0.4f);
        Assert.True(olderDone);
        Assert.True(newer.isActive);
        Runtime.RunFor(0.2f);
        Assert.Equal(Vector3.Zero, t.localScale);
        // IsTweening holds while either tween runs, so it turns false only now, 0.7 s in, with
        // both finished.
        Assert.False(Tween.IsTweening(t));
    }
}
