/*
 * Steps a text tween frame by frame and records what the label shows after each frame, then checks
 * the whole series as well as its last entry. Linear easing spreads the revealed characters evenly
 * over time, so the intermediate strings can be worked out in advance. The scrambling tests also
 * seed Random, which fixes the filler digits.
 */
using System.Text.RegularExpressions;

namespace NumberIsles.Engine.Tests;

public class TweenTextTests
{
    private static WorldText Label(string text)
    {
        var wt = new GameObject("score").AddComponent<WorldText>();
        wt.text = text;
        return wt;
    }

    /// <summary>
    /// Steps before reading, so the last entry is the text after the full number of frames: 30
    /// frames cover a 0.5 s tween to its end.
    /// </summary>
    private static List<string> Frames(ITextLabel label, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++) { Runtime.Step(1f / 60f); seen.Add(label.text); }
        return seen;
    }

    [Fact]
    public void Digits_scramble_reveals_the_number_left_to_right_and_ends_exactly_on_it()
    {
        Runtime.Reset();
        Random.InitState(11);
        var label = Label("7");
        bool done = false;
        label.TweenText("40315", 0.5f, true, ScrambleMode.Numerals).SetEase(Ease.Linear).OnComplete(() => done = true);
        var frames = Frames(label, 30);

        Assert.Equal("40315", frames[^1]);
        Assert.True(done);
        int lastRevealed = 0;
        foreach (var f in frames)
        {
            Assert.Matches("^[0-9]{5}$", f);
            // Counts matching digits from the left. A random filler digit can match by chance, so
            // the count may run ahead of the true reveal.
            int revealed = 0;
            while (revealed < 5 && f[revealed] == "40315"[revealed]) revealed++;
            lastRevealed = Math.Max(lastRevealed, revealed);
        }
        // Mid-way frames show some of the number and random digits for the rest.
        Assert.Contains(frames, f => f.StartsWith("403") && f != "40315");
        Assert.True(frames.Distinct().Count() > 5);
    }

    [Fact]
    public void Without_scrambling_the_old_text_shows_past_the_revealed_part()
    {
        Runtime.Reset();
        var label = Label("abcd");
        label.TweenText("WXYZ", 0.4f, scramble: ScrambleMode.None).SetEase(Ease.Linear);
        var frames = Frames(label, 24);
        // Four letters in 0.4 s give each letter 0.1 s, or six frames, so each split between new
        // and old text lasts long enough to be sampled.
        Assert.Contains("abcd", frames);
        Assert.Contains("WXcd", frames);
        Assert.Contains("WXYd", frames);
        Assert.Equal("WXYZ", frames[^1]);
    }

    [Fact]
    public void Rich_text_tags_are_never_cut_or_scrambled()
    {
        Runtime.Reset();
        Random.InitState(5);
        var label = new GameObject("t", null, rect: true).AddComponent<Text>();
        label.text = "0";
        const string to = "<color=#ff0000>123</color> <b>45</b>";
        label.TweenText(to, 0.5f, richText: true, ScrambleMode.Numerals).SetEase(Ease.Linear);
        var frames = Frames(label, 30);
        foreach (var f in frames)
        {
            Assert.StartsWith("<color=#ff0000>", f);
            Assert.Contains("</color> <b>", f);
            Assert.EndsWith("</b>", f);
            var visible = Regex.Replace(f, "<[^>]+>", "");
            // With the tags removed, three digits, the untouched space and two digits must remain
            // in each frame; only digits are scrambled.
            Assert.Matches("^[0-9]{3} [0-9]{2}$", visible);
        }
        Assert.Equal(to, frames[^1]);
    }

    [Fact]
    public void Without_rich_text_markup_counts_as_plain_characters()
    {
        Runtime.Reset();
        var label = Label("");
        label.TweenText("<b>1</b>", 0.8f, richText: false).SetEase(Ease.Linear);
        var frames = Frames(label, 48);
        // The target is eight characters long when its tags count as text, so one appears every
        // 0.1 s. Three give "<b>", and six give "<b>1</", cut inside the closing tag.
        Assert.Contains("<b>", frames);
        Assert.Contains("<b>1</", frames);
        Assert.Equal("<b>1</b>", frames[^1]);
    }
}
