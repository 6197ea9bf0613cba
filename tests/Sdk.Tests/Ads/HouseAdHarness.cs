using NumberIsles.Sdk.Ads;

namespace NumberIsles.Sdk.Tests.Ads;

/// <summary>A fresh world with a house-ad network on one ad unit of each format, and every event it reports, in order.</summary>
internal sealed class HouseAdHarness
{
    public const float Frame = 1f / 60f;
    public readonly HouseAdNetwork network;
    public readonly List<string> events = new();
    public readonly List<AdInfo> paid = new();

    public HouseAdHarness(HouseAdSettings? settings = null)
    {
        Runtime.Reset();
        network = new HouseAdNetwork(settings ?? new HouseAdSettings());
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var e = network.Events(format);
            e.loaded += (_, _) => events.Add($"{format} loaded");
            e.loadFailed += (_, error) => events.Add($"{format} load failed {error.code}");
            e.displayed += (_, _) => events.Add($"{format} displayed");
            e.displayFailed += (_, error, _) => events.Add($"{format} display failed {error.code}");
            e.clicked += (_, _) => events.Add($"{format} clicked");
            e.hidden += (_, _) => events.Add($"{format} hidden");
            e.receivedReward += (_, _, _) => events.Add($"{format} rewarded");
            e.revenuePaid += (_, info) => paid.Add(info);
        }
        network.InitializeSdk();
        Runtime.Step(Frame);
    }

    public HouseAdCard card => network.overlay.card;

    /// <summary>Loads one ad of a full-window format and waits for the answer.</summary>
    public void Loaded(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Interstitial: network.LoadInterstitial("inter"); break;
            case AdFormat.Rewarded: network.LoadRewardedAd("rewarded"); break;
            default: network.LoadAppOpenAd("aoa"); break;
        }
        Runtime.RunFor(network.settings.loadLatencySeconds + 0.05f);
    }

    public void Show(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Interstitial: network.ShowInterstitial("inter"); break;
            case AdFormat.Rewarded: network.ShowRewardedAd("rewarded"); break;
            default: network.ShowAppOpenAd("aoa"); break;
        }
    }

    /// <summary>Presses the card's close button with the pointer (it does nothing while the button is hidden).</summary>
    public void PressClose()
    {
        var at = Viewport.CanvasToWindow(card.closeButton.canvasCenter);
        Input.SetPointer(at, true);
        Runtime.Step(Frame);
        Input.SetPointer(at, false);
        Runtime.Step(Frame);
    }
}
