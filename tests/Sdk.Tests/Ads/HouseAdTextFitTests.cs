/*
 * Checks that ad copy never spills out of its label, and that shrinking it leaves no trace on the
 * next ad. Every test drives the ad network through HouseAdHarness, steps the simulated frame
 * loop, then reads the labels from the banner overlay or the full-screen card. Widths come from
 * TextMetrics at the label's current font size, so a test sees the size that was really applied.
 * Copy has to be set before an ad is created or loaded.
 */
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Sdk.Tests.Ads;

public class HouseAdTextFitTests
{
    private const string Long = "Fifteen foes, one arena, two islands and a boss: how big can your number grow?";

    /// <summary>
    /// Puts the same text in every copy slot, so one long string strains the labels together; the
    /// action keeps a short default unless given.
    /// </summary>
    private sealed class Copy(string text, string action = "Claim it now") : IHouseAdCreatives
    {
        public HouseAdCreative For(AdFormat format, int serial)
            => new(text, text, null, Color.black, Color.white, action) { tagline = text };
    }

    /// <summary>
    /// Banner and MRec are created, given half a second, then shown and read from the overlay. The
    /// other formats are loaded and shown, and need one frame before the card is read.
    /// </summary>
    private static IEnumerable<Text> Shown(HouseAdHarness h, AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Banner:
                h.network.CreateBanner("b", AdViewPosition.BottomCenter);
                Runtime.RunFor(0.5f);
                h.network.ShowBanner("b");
                return h.network.overlay.View(format).texts;
            case AdFormat.MRec:
                h.network.CreateMRec("m", AdViewPosition.BottomCenter);
                Runtime.RunFor(0.5f);
                h.network.ShowMRec("m");
                return h.network.overlay.View(format).texts;
            default:
                h.Loaded(format);
                h.Show(format);
                Runtime.Step(HouseAdHarness.Frame);
                return h.card.texts;
        }
    }

    [Theory]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.MRec)]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void LongCopyShrinksToStayInsideItsBox(AdFormat format)
    {
        var h = new HouseAdHarness();
        h.network.creatives = new Copy(Long);
        foreach (var t in Shown(h, format))
        {
            // An empty label has no width to judge. The half unit allowed below absorbs rounding.
            if (t.text.Length == 0) continue;
            float room = t.rectTransform.rect.width;
            Assert.True(TextMetrics.Width(t.text, t.fontSize) <= room + 0.5f, $"{t.name} \"{t.text}\" at {t.fontSize} is wider than {room}");
        }
    }

    [Fact]
    public void ShortCopyKeepsItsSizeAfterLongCopyShrankTheSameLabel()
    {
        // With no close delay, the ad can be closed after its single frame.
        var h = new HouseAdHarness(new HouseAdSettings { interstitialCloseDelaySeconds = 0f });
        h.network.creatives = new Copy(Long);
        h.Loaded(AdFormat.Interstitial);
        h.Show(AdFormat.Interstitial);
        Runtime.Step(HouseAdHarness.Frame);
        float shrunk = h.card.texts.First().fontSize;
        h.PressClose();

        h.network.creatives = new Copy("Play", "Play");
        h.Loaded(AdFormat.Interstitial);
        h.Show(AdFormat.Interstitial);
        Runtime.Step(HouseAdHarness.Frame);
        Assert.True(h.card.texts.First().fontSize > shrunk);
        // The comparison above proves the long copy did shrink; this pins the full size the reused
        // label must return to.
        Assert.Equal(76f, h.card.texts.First().fontSize);
    }

    [Fact]
    public void TheRewardedCountdownLineFitsTheCard()
    {
        var h = new HouseAdHarness(new HouseAdSettings { rewardedSeconds = 10f });
        h.Loaded(AdFormat.Rewarded);
        h.Show(AdFormat.Rewarded);
        Runtime.Step(HouseAdHarness.Frame);
        var countdown = h.card.texts.Last();
        Assert.StartsWith("Reward in 10 s", countdown.text);
        Assert.True(TextMetrics.Width(countdown.text, countdown.fontSize) <= countdown.rectTransform.rect.width + 0.5f);
    }
}
