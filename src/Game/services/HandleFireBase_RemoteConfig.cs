using System.Globalization;
using NumberIsles.Sdk;

namespace NumberIsles;

public partial class HandleFireBase
{
    private static IRemoteConfigService Remote => RemoteConfigServices.Current;

    // What play can take of each served whole number; outside it a capping time of 0 s, a negative spawn delay or a
    // multiplier that overflows the hero's number would break the game, so the key keeps its in-app default.
    private static readonly Dictionary<string, (int least, int most)> SensibleRanges = new()
    {
        [INTER_ADS_TIME] = (1, 3600),
        [OPEN_ADS_TIME] = (1, 3600),
        [LEVEL_SHOW_RATE] = (1, 100_000),
        [Reward_Ads_Value] = (1, 100),
        [Level_Unlock_Endless] = (1, 100_000),
        [Delay_SpawmReward] = (1, 3600),
        [Level_Show_Inter] = (0, 100_000),
    };

    private Dictionary<string, object>? _defaults;

    /// <summary>
    /// Waits half a second before the first call to the service, so code that runs earlier sees
    /// dependencyStatus at its initial UnavailableOther.
    /// </summary>
    protected override void Start() => Invoke(Initialize, 0.5f);

    /// <summary>Starts the availability check; the rest of the start-up follows from its answer.</summary>
    public void Initialize()
    {
        Analytics.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task =>
        {
            if (!Object.Exists(this)) return;
            // Reading Result of a failed or cancelled task would throw, so those outcomes count as
            // unavailable and take the error branch.
            dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus == DependencyStatus.Available)
            {
                // Collection, the user property and the remote values are set up only after the
                // check reports Available.
                Analytics.SetAnalyticsCollectionEnabled(true);
                Analytics.SetUserProperty(AnalyticsUserProperty.SignUpMethod, "Google");
                InitRemoteConfig();
            }
            else
            {
                Debug.LogError("Could not resolve all Firebase dependencies: " + dependencyStatus);
            }
        });
    }

    /// <summary>Registers the in-app defaults, then fetches.</summary>
    public void InitRemoteConfig()
    {
        var defaults = new Dictionary<string, object>
        {
            [INTER_AD_PUSH_CLICK_ON_OFF] = false,
            [INTER_ADS_TIME] = 30,
            [USE_OPEN_ADS] = false,
            [OPEN_ADS_TIME] = 30,
            [RATE_OFF] = false,
            [LEVEL_SHOW_RATE] = 2,
            [Reward_Ads_Value] = 2,
            [Level_Unlock_Endless] = 3,
            [Delay_SpawmReward] = 10,
            [Level_Show_Inter] = 3,
        };
        _defaults = defaults;
        Remote.SetDefaultsAsync(defaults).ContinueWithOnMainThread(_ =>
        {
            if (!Object.Exists(this)) return;
            // The values the last run activated are in force before the fetch, so a start without network plays on them.
            if (Remote.hasActivatedValues) StoreActivatedValues();
            FetchDataAsync();
        });
    }

    private Task FetchDataAsync()
    {
        // A zero cache age asks for fresh values instead of accepting ones fetched earlier.
        var fetchTask = Remote.FetchAsync(TimeSpan.Zero);
        fetchTask.ContinueWithOnMainThread(FetchComplete);
        return fetchTask;
    }

    // A failed fetch is silent: the start values stay for the run.
    private void FetchComplete(Task fetchTask)
    {
        // The decision rests on the service's own fetch status, not on the task that was passed
        // in.
        if (!Object.Exists(this) || Remote.lastFetchStatus != LastFetchStatus.Success) return;
        // Fetched values can be read through GetValue only once activated, so the copying waits
        // for this task.
        Remote.ActivateAsync().ContinueWithOnMainThread(_ =>
        {
            if (Object.Exists(this)) StoreActivatedValues();
        });
    }

    // Each value is stored at once, so a value that does not parse leaves it and the ones after it as they were.
    private void StoreActivatedValues()
    {
        try
        {
            FirebaseRemoteData.SetInterAdsTime(FirebaseToInt(INTER_ADS_TIME));
            FirebaseRemoteData.SetUseOpenAds(FirebaseToBool(USE_OPEN_ADS));
            FirebaseRemoteData.SetOpenAdsTime(FirebaseToInt(OPEN_ADS_TIME));
            FirebaseRemoteData.SetRateOff(FirebaseToBool(RATE_OFF));
            FirebaseRemoteData.SetLevelShowRate(FirebaseToInt(LEVEL_SHOW_RATE));
            FirebaseRemoteData.SetPushInterClick(FirebaseToBool(INTER_AD_PUSH_CLICK_ON_OFF));
            FirebaseRemoteData.SetRewardAdsValue(FirebaseToInt(Reward_Ads_Value));
            FirebaseRemoteData.SetLevelUnlockEndless(FirebaseToInt(Level_Unlock_Endless));
            FirebaseRemoteData.SetDelay_SpawmReward(FirebaseToInt(Delay_SpawmReward));
            FirebaseRemoteData.SetLevel_Show_Inter(FirebaseToInt(Level_Show_Inter));
        }
        catch (FormatException e)
        {
            Debug.LogError(LogText.Message(e));
            return;
        }
        DisplayData();
    }

    /// <summary>Logs the ten current values, one "FBDT" line each.</summary>
    public void DisplayData()
    {
        Fbdt(INTER_ADS_TIME, FirebaseRemoteData.INTER_ADS_TIME);
        Fbdt(USE_OPEN_ADS, FirebaseRemoteData.USE_OPEN_ADS);
        Fbdt(OPEN_ADS_TIME, FirebaseRemoteData.OPEN_ADS_TIME);
        Fbdt(RATE_OFF, FirebaseRemoteData.RATE_OFF);
        Fbdt(LEVEL_SHOW_RATE, FirebaseRemoteData.LEVEL_SHOW_RATE);
        Fbdt(INTER_AD_PUSH_CLICK_ON_OFF, FirebaseRemoteData.INTER_AD_PUSH_CLICK_ON_OFF);
        Fbdt(Level_Unlock_Endless, FirebaseRemoteData.LEVEL_UNLOCK_ENDLESS);
        Fbdt(Reward_Ads_Value, FirebaseRemoteData.REWARD_ADS_VALUE);
        Fbdt(Delay_SpawmReward, FirebaseRemoteData.Delay_Spawm_Reward);
        Fbdt(Level_Show_Inter, FirebaseRemoteData.LEVEL_SHOW_INTER);
    }

    private static void Fbdt(string key, int value) => Debug.LogFormat("FBDT {0} {1}", key, Text(value));

    private static void Fbdt(string key, bool value) => Debug.LogFormat("FBDT {0} {1}", key, value ? "True" : "False");

    private int FirebaseToInt(string key)
    {
        string text = FirebaseToString(key);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new FormatException($"Remote value '{LogText.Cut(text)}' of '{key}' is not a whole number; it and the values after it keep their previous values.");
        if (!SensibleRanges.TryGetValue(key, out var range) || value >= range.least && value <= range.most) return value;
        int fallback = _defaults != null && _defaults.TryGetValue(key, out var d) ? (int)d : value;
        Debug.LogWarning($"Remote value {Text(value)} of '{key}' is outside {Text(range.least)} to {Text(range.most)}; the default {Text(fallback)} is used.");
        return fallback;
    }

    private bool FirebaseToBool(string key)
    {
        string text = FirebaseToString(key);
        if (bool.TryParse(text, out bool value)) return value;
        throw new FormatException($"Remote value '{LogText.Cut(text)}' of '{key}' is not True or False; it and the values after it keep their previous values.");
    }

    /// <summary>
    /// Trimming matters for the whole numbers, whose parsing allows no spaces: " 30 " becomes "30"
    /// and passes.
    /// </summary>
    private string FirebaseToString(string key) => Remote.GetValue(key).Trim();
}
