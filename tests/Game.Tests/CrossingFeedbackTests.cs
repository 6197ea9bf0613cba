using System.Globalization;
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>
/// What the player sees while the hero crosses and fights: each tile's effect rising at the hero, the hero's number
/// counting towards each new value without a wrong-looking step, and a lost fight explained on the lose panel.
/// </summary>
public class CrossingFeedbackTests
{
    private static bool IsEffect(string? text) => text is { Length: > 1 } && "+-x\u00f7".Contains(text[0]);

    // level, taps (places on the first board), the effects expected in crossing order, the numbers the label settles on
    public static TheoryData<int, int[], string[], int[]> Crossings() => new()
    {
        { 5, new[] { 3, 0, 2 }, new[] { "+25", "-4", "-3" }, new[] { 10, 28, 52 } }, // won: the opponent's 24 is absorbed
        { 5, new[] { 0, 2, 1 }, new[] { "-4", "-3", "\u00f73" }, new[] { 10, 1 } },  // falls to 1, then loses
        { 1, new[] { 0, 2 }, new[] { "\u00f74", "+15" }, new[] { 11, 18 } },          // 2.75 + 15 shows as 18
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Each_crossed_tile_rises_at_the_hero_and_the_number_counts_to_its_result(int level, int[] places, string[] effects, int[] settles)
    {
        using var f = new LevelSceneFixture(level, level);
        f.WaitForBoard();
        f.Tap(places);
        var recorder = new RecordingRenderer();
        var seen = new List<string>();
        var firstSeen = new Dictionary<string, (Vector2 at, float heroX)>();
        var lastSeen = new Dictionary<string, DrawCall>();
        var shown = new List<string> { f.hero.ScroreTxt.text };
        bool Done() => f.ui.LosePanel.activeSelf || f.ui.WinPanel.activeSelf || f.gc.CurrentBridge > 0 && f.ui.ChooseBoard.transform.childCount > 0;
        for (float t = 0f; !Done(); t += 1 / 60f)
        {
            Assert.True(t < 30f, "the crossing never ended");
            Runtime.Step(1 / 60f);
            foreach (var c in recorder.Capture().calls)
            {
                if (c.kind != DrawKind.Text || c.space != RenderSpace.World || !IsEffect(c.text) || c.tint.a <= 0f) continue;
                var text = c.text!;
                if (!firstSeen.ContainsKey(text)) { seen.Add(text); firstSeen[text] = (c.position, f.hero.transform.position.X); }
                else Assert.True(c.position.Y >= lastSeen[text].position.Y && c.tint.a <= lastSeen[text].tint.a + 1e-4f, $"{text} sank or grew back");
                lastSeen[text] = c;
            }
            if (f.hero.ScroreTxt.text != shown[^1]) shown.Add(f.hero.ScroreTxt.text);
        }

        Assert.Equal(effects, seen);
        foreach (var (text, (at, heroX)) in firstSeen)
        {
            Assert.True(MathF.Abs(at.X - heroX) < 0.3f, $"{text} appeared at x {at.X}, the hero at {heroX}");
            Assert.True(at.Y > f.hero.ScroreTxt.transform.position.Y, $"{text} appeared below the hero's number");
        }

        // Every step of the roll is a whole number between the value left and the one it goes to, moving one way.
        int next = 1;
        int from = settles[0];
        Assert.Equal(NumberStrings.Of(settles[0]), shown[0]);
        foreach (var text in shown.Skip(1))
        {
            Assert.True(int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v), $"the label showed \"{text}\"");
            Assert.True(next < settles.Length, $"the label went on to {v} after settling on {settles[^1]}");
            int to = settles[next];
            Assert.True(v >= System.Math.Min(from, to) && v <= System.Math.Max(from, to), $"on the way from {from} to {to} the label showed {v}: {string.Join(" ", shown)}");
            if (v == to) { from = to; next++; }
        }
        Assert.Equal(settles.Length, next);
    }

    // level, taps, the panel's two numbers and its line
    public static TheoryData<int, int[], string, string, string> Defeats() => new()
    {
        { 3, new[] { 0, 2, 3 }, "12", "12", "12 against 12 \u2014 a tie loses" },
        { 5, new[] { 0, 2, 1 }, "1", "24", "Your 1 was below 24" },
        { 1, new[] { 0, 1 }, "5.75", "6", "Your 5.75 was just below 6" }, // 5.75 showed as 6, as the opponent's
    };

    [Theory]
    [MemberData(nameof(Defeats))]
    public void The_lose_panel_says_why_in_one_line_over_the_fight_s_two_numbers(int level, int[] places, string hero, string opponent, string line)
    {
        using var f = new LevelSceneFixture(level, level);
        f.WaitForBoard();
        f.Tap(places);
        Assert.True(Runtime.RunUntil(() => f.ui.LosePanel.activeSelf && f.ui.LosePanel.transform.localScale.X > 0.999f, 30f), "the lose panel never opened");
        Runtime.Step(1 / 60f);
        var texts = new RecordingRenderer().Capture().calls.Where(c => c.kind == DrawKind.Text && c.space == RenderSpace.Screen).ToList();
        DrawCall Drawn(string text) => texts.Single(c => c.text == text);
        var (title, reason, retry) = (Drawn("Defeated"), Drawn(line), Drawn("Retry"));
        var numbers = texts.Where(c => c.text == hero || c.text == opponent).OrderBy(c => c.position.X).ToList();
        Assert.Equal(new[] { hero, opponent }, numbers.Select(c => c.text));
        var (heroCall, opponentCall) = (numbers[0], numbers[1]);
        // The upper half of the card, between its title and its first button, holds them.
        foreach (var c in new[] { heroCall, opponentCall, reason })
            Assert.InRange(c.position.Y, retry.position.Y, title.position.Y);
        Assert.True(heroCall.position.Y > reason.position.Y && opponentCall.position.Y > reason.position.Y, "the numbers stand over the line");
        float width = reason.TextBox().max.X - reason.TextBox().min.X;
        Assert.True(width <= f.ui.LoseWhy!.Reason.rectTransform.rect.width, $"\"{line}\" is {width:0} wide in its box");
    }

    [Fact]
    public void The_tutorial_hand_comes_with_words_that_go_with_it()
    {
        using var f = new LevelSceneFixture(0, 0, store: false);
        f.WaitForBoard();
        Runtime.Step(1 / 60f);
        var recorder = new RecordingRenderer();
        string Words() => string.Join(" ", recorder.Capture().calls.Where(c => c.kind == DrawKind.Text && c.space == RenderSpace.Screen
            && c.text!.Length > 20).Select(c => c.text));
        Assert.Equal("Tap tiles to build the bridge \u2014 reach the far island with the higher number", Words());
        Assert.True(f.gc.Hand.gameObject.activeInHierarchy);
        f.Tap(new[] { 1 });
        Assert.Equal("", Words());
        Assert.False(f.gc.Hand.gameObject.activeInHierarchy);
    }
}
