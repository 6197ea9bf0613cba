/*
 * Answers the game's ad calls from memory, with no network and no timer, so a test decides when
 * each result arrives. The three arrays share one index, the numeric value of AdFormat. A create
 * or load call stores the ad-unit id, a Raise method later reports through that format's AdEvents
 * with the stored id, and a show call clears the ready flag. A test therefore makes the create or
 * load call before raising events whose id it checks. Handlers run inside the Raise call and
 * AdEvents logs what they throw, so an assertion failing in a handler does not reach the test.
 */
namespace NumberIsles.Sdk.Ads;

/// <summary>
/// A mediation for tests: it writes down every call it gets, in order, and reports only the events the test
/// raises. Raising "loaded" makes the format ready; a show uses the ad up.
/// </summary>
public sealed class FakeAdMediation : IAdMediation
{
    /// <summary>
    /// One slot for each AdFormat value, Banner at 0 to MRec at 4; a sixth format would index past
    /// the end until all three arrays grow.
    /// </summary>
    private readonly AdEvents[] _events = { new(), new(), new(), new(), new() };
    private readonly bool[] _ready = new bool[5];
    private readonly string[] _units = { "", "", "", "", "" };
    private Action? _onInitialized;

    /// <summary>Every call made, as "Operation argument…" lines.</summary>
    public List<string> calls { get; } = new();

    /// <summary>The key the game handed over.</summary>
    public string? sdkKey { get; private set; }

    public bool isInitialized { get; private set; }

    public AdEvents Events(AdFormat format) => _events[(int)format];

    /// <summary>Reports that the service is ready, as a real one does some time after it was started.</summary>
    public void FinishInitialization()
    {
        // Set before the callback runs, so a listener that reads isInitialized sees true. With no
        // listener only the flag changes, and a second call invokes the listener again.
        isInitialized = true;
        _onInitialized?.Invoke();
    }

    /// <summary>Makes an ad of the format ready (or not) without an event.</summary>
    public void SetReady(AdFormat format, bool ready) => _ready[(int)format] = ready;

    public bool IsReady(AdFormat format) => _ready[(int)format];

    /// <summary>The ad this fake serves for a format, with the given revenue.</summary>
    public AdInfo Ad(AdFormat format, double revenue = 0.0, string network = "FakeNetwork", string placement = "")
        => new(_units[(int)format], format, network, placement, revenue);

    public void RaiseLoaded(AdFormat format)
    {
        // Set before the event, so a handler may show the ad at once; that show clears the flag,
        // which is then still false when RaiseLoaded returns.
        _ready[(int)format] = true;
        Events(format).Loaded(_units[(int)format], Ad(format));
    }

    public void RaiseLoadFailed(AdFormat format, int code)
    {
        // Also drops readiness left by an earlier load.
        _ready[(int)format] = false;
        Events(format).LoadFailed(_units[(int)format], new AdError(code, "fake load failure"));
    }

    public void RaiseDisplayed(AdFormat format) => Events(format).Displayed(_units[(int)format], Ad(format));

    public void RaiseDisplayFailed(AdFormat format, int code) => Events(format).DisplayFailed(_units[(int)format], new AdError(code, "fake display failure"), Ad(format));

    public void RaiseClicked(AdFormat format) => Events(format).Clicked(_units[(int)format], Ad(format));

    public void RaiseHidden(AdFormat format) => Events(format).Hidden(_units[(int)format], Ad(format));

    /// <summary>
    /// The reward is fixed at amount 1, and no hidden event follows by itself.
    /// </summary>
    public void RaiseReward() => Events(AdFormat.Rewarded).ReceivedReward(_units[(int)AdFormat.Rewarded], new AdReward("reward", 1), Ad(AdFormat.Rewarded));

    public void RaiseRevenuePaid(AdFormat format, double revenue, string network = "FakeNetwork", string placement = "")
        => Events(format).RevenuePaid(_units[(int)format], Ad(format, revenue, network, placement));

    /// <summary>How many calls start with this text.</summary>
    public int Count(string operation) => calls.Count(c => c == operation || c.StartsWith(operation + " ", StringComparison.Ordinal));

    public void SetSdkInitializedListener(Action onInitialized) { calls.Add("SetSdkInitializedListener"); _onInitialized = onInitialized; }
    public void SetSdkKey(string key) { calls.Add("SetSdkKey"); sdkKey = key; }
    /// <summary>
    /// Only recorded: isInitialized stays false until the test calls FinishInitialization.
    /// </summary>
    public void InitializeSdk() => calls.Add("InitializeSdk");

    public void CreateBanner(string id, AdViewPosition position) => Note(AdFormat.Banner, $"CreateBanner {id} {position}", id);
    public void SetBannerExtraParameter(string id, string key, string value) => calls.Add($"SetBannerExtraParameter {id} {key} {value}");
    public void SetBannerBackgroundColor(string id, Color color) => calls.Add($"SetBannerBackgroundColor {id} {color.r} {color.g} {color.b} {color.a}");
    public void ShowBanner(string id) => calls.Add("ShowBanner " + id);
    public void HideBanner(string id) => calls.Add("HideBanner " + id);

    public void LoadInterstitial(string id) => Note(AdFormat.Interstitial, "LoadInterstitial " + id, id);
    /// <summary>
    /// The id is ignored because readiness is kept per format, and the query adds nothing to calls.
    /// </summary>
    public bool IsInterstitialReady(string id) => _ready[(int)AdFormat.Interstitial];
    public void ShowInterstitial(string id) => Show(AdFormat.Interstitial, "ShowInterstitial " + id);

    public void LoadRewardedAd(string id) => Note(AdFormat.Rewarded, "LoadRewardedAd " + id, id);
    public bool IsRewardedAdReady(string id) => _ready[(int)AdFormat.Rewarded];
    public void ShowRewardedAd(string id) => Show(AdFormat.Rewarded, "ShowRewardedAd " + id);

    public void LoadAppOpenAd(string id) => Note(AdFormat.AppOpen, "LoadAppOpenAd " + id, id);
    public bool IsAppOpenAdReady(string id) => _ready[(int)AdFormat.AppOpen];
    public void ShowAppOpenAd(string id) => Show(AdFormat.AppOpen, "ShowAppOpenAd " + id);

    public void CreateMRec(string id, AdViewPosition position) => Note(AdFormat.MRec, $"CreateMRec {id} {position}", id);
    public void LoadMRec(string id) => calls.Add("LoadMRec " + id);
    public void ShowMRec(string id) => calls.Add("ShowMRec " + id);
    public void HideMRec(string id) => calls.Add("HideMRec " + id);

    /// <summary>
    /// The latest id wins: after loads of "a" and then "b", events raised for that format carry
    /// "b". Count relies on the call text starting with the operation name, followed by a space or
    /// nothing.
    /// </summary>
    private void Note(AdFormat format, string call, string id)
    {
        calls.Add(call);
        _units[(int)format] = id;
    }

    /// <summary>
    /// A show is recorded even when no ad is ready, and it raises no event; the test raises
    /// displayed, reward and hidden itself.
    /// </summary>
    private void Show(AdFormat format, string call)
    {
        calls.Add(call);
        _ready[(int)format] = false;
    }
}
