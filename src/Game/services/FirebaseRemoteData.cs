namespace NumberIsles;

/// <summary>The remotely tuned values of the game, class-wide, read at the moment of use.</summary>
public static class FirebaseRemoteData
{
    // The start values live in ResetToStartValues alone, so a new run and the first one cannot disagree.
    public static int interAdsTime;
    public static bool useOpenAds;
    public static int openAdsTime;
    public static bool rateOff;
    public static int levelShowRate;
    public static bool pushInterClick;
    public static int Reward_Ads_Value;
    public static int Level_Unlock_Endless;
    public static int Delay_SpawmReward;
    public static int Level_Show_Inter;

    static FirebaseRemoteData() => ResetToStartValues();

    public static int INTER_ADS_TIME => interAdsTime;
    public static bool USE_OPEN_ADS => useOpenAds;
    public static int OPEN_ADS_TIME => openAdsTime;
    public static bool RATE_OFF => rateOff;
    public static int LEVEL_SHOW_RATE => levelShowRate;
    public static bool INTER_AD_PUSH_CLICK_ON_OFF => pushInterClick;
    public static int REWARD_ADS_VALUE => Reward_Ads_Value;
    public static int LEVEL_UNLOCK_ENDLESS => Level_Unlock_Endless;
    public static int Delay_Spawm_Reward => Delay_SpawmReward;
    public static int LEVEL_SHOW_INTER => Level_Show_Inter;

    public static void SetInterAdsTime(int v) => interAdsTime = v;
    public static void SetUseOpenAds(bool v) => useOpenAds = v;
    public static void SetOpenAdsTime(int v) => openAdsTime = v;
    public static void SetRateOff(bool v) => rateOff = v;
    public static void SetLevelShowRate(int v) => levelShowRate = v;
    public static void SetPushInterClick(bool v) => pushInterClick = v;
    public static void SetRewardAdsValue(int v) => Reward_Ads_Value = v;
    public static void SetLevelUnlockEndless(int v) => Level_Unlock_Endless = v;
    public static void SetDelay_SpawmReward(int v) => Delay_SpawmReward = v;
    public static void SetLevel_Show_Inter(int v) => Level_Show_Inter = v;

    /// <summary>Back to the start values, as a new run begins (tests run many in one process).</summary>
    internal static void ResetToStartValues()
    {
        interAdsTime = 30;
        useOpenAds = false;
        openAdsTime = 30;
        rateOff = false;
        levelShowRate = 1;
        pushInterClick = false;
        Reward_Ads_Value = 2;
        Level_Unlock_Endless = 3;
        Delay_SpawmReward = 10;
        Level_Show_Inter = 3;
    }
}
