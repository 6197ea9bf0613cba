using System.Collections;

namespace NumberIsles;

/// <summary>
/// The endless scene's interface: the opening cloud curtain, the play time, the reward popup and its claim
/// through a rewarded video, and the lose panel with revive, restart and home.
/// </summary>
public sealed class UIEndLessMode : Singleton<UIEndLessMode>
{
    public const int HomeScene = 2;
    public const int EndlessScene = 4;

    public GameObject? Panel;
    /// <summary>The lose panel's line saying which number beat the hero's.</summary>
    public Text? LoseReason;
    public GameObject? SettingPanel;
    public GameObject? Joystick;
    public RectTransform? _LeftCloud, _RightCloud;
    public GameObject? _PopUPReward;
    public GameObject? _PanelRewad;
    public float EndlessTimePlayed;
    public SkeletonGraphic? AnimReward;
    public string _CurrentSkinReward = "";
    public string _CurrentWeaponSkinReward = "";
    public bool PopUPShowing;
    public int scoreMutiply;
    public float timeBetweenAnimations = 1f;
    public int currentAnimationIndex;
    public bool isPlaying;
    public List<string> animationList = new();

    protected override void Start()
    {
        PopUPShowing = false;
        scoreMutiply = FirebaseRemoteData.Reward_Ads_Value;
        _PopUPReward?.SetActive(false);
        EndlessTimePlayed = 0f;
        TurnOnBannerAd();
        SettingPanel?.SetActive(false);
        Panel?.SetActive(false);
        Joystick?.SetActive(true);
        OnBegin();
    }

    /// <summary>
    /// Time.deltaTime follows the time scale, so time spent at scale 0 adds nothing.
    /// </summary>
    protected override void Update() => EndlessTimePlayed += Time.deltaTime;

    public void OnBegin()
    {
        _LeftCloud?.TweenAnchorPos(new Vector2(-2000f, 0f), 2f);
        // Both clouds slide for the same 2 seconds, so one callback marks the end of the opening.
        // Without a right cloud there is nothing to wait for and the time scale is set at once.
        if (_RightCloud != null) _RightCloud.TweenAnchorPos(new Vector2(2000f, 0f), 2f).OnComplete(() => Time.timeScale = 1f);
        else Time.timeScale = 1f;
    }

    private static AdsManager? Ads => AdsManager.Instance;

    private static void TurnOnBannerAd()
    {
        Ads?.HideMREC();
        Ads?.ShowBanner();
    }

    private static void TurnOnMrecAd()
    {
        Ads?.ShowMREC();
        Ads?.HideBanner();
    }

    public void OnGameLose()
    {
        if (Panel == null) return;
        // Shrunk to nothing before it is activated, so the panel grows in over half a second
        // instead of flashing up at full size first.
        Panel.transform.localScale = Vector3.Zero;
        TurnOnMrecAd();
        Joystick?.SetActive(false);
        Panel.SetActive(true);
        Panel.transform.TweenScale(1f, 0.5f);
        // Halves go to the even second: 12.5 is logged as 12 and 13.5 as 14.
        int played = (int)System.Math.Round(EndlessTimePlayed, MidpointRounding.ToEven);
        HandleFireBase.Instance?.LogEventFailEndLessMode("EndLessMode", played);
    }

    /// <summary>
    /// The stored number is not touched here: a hero that died at 340 had 340 saved when its die
    /// animation completed, and starts the reloaded scene with it.
    /// </summary>
    public void OnRevive() => Ads?.ShowRewarded(() =>
    {
        Panel?.SetActive(false);
        SceneManager.LoadScene(EndlessScene);
        Time.timeScale = 1f;
    }, "ReplayEndLess");

    public void ReloadScene()
    {
        Panel?.SetActive(false);
        // Must precede LoadScene, since the new hero's Start reads the stored number. Writing 10
        // drops what the die animation saved.
        SetStartNumber(10);
        Ads?.ShowInterstitial(false);
        SceneManager.LoadScene(EndlessScene);
        Time.timeScale = 1f;
    }

    public void Home()
    {
        SetStartNumber(10);
        Time.timeScale = 1f;
        Ads?.ShowInterstitial(false);
        SceneManager.LoadScene(HomeScene);
    }

    public void Setting()
    {
        Ads?.ShowInterstitial(false);
        SettingPanel?.SetActive(true);
    }

    private static void SetStartNumber(int n)
    {
        var progress = PlayerData.Instance;
        if (progress != null) progress.PlayerEndlesssScore = n;
    }

    public void ShowPopUPReward(string Skinreward, string SkinSweapon)
    {
        // A kill in the moment of the hero's death earns nothing that could be claimed: the lose panel comes alone.
        if (MapController.Instance is { PlayerDead: true }) return;
        PopUPShowing = true;
        PlayPreview();
        isPlaying = true;
        StartCoroutine(PlayAnimations());
        if (_PanelRewad != null) _PanelRewad.transform.localScale = Vector3.Zero;
        // Kept for a later claim; GrantReward dresses the hero from these fields, not from the
        // preview figure.
        _CurrentSkinReward = Skinreward;
        _CurrentWeaponSkinReward = SkinSweapon;
        if (AnimReward != null)
            SkeletonAccess.Wear(AnimReward, SkinMixer.Combine(AnimReward.skeletonData, "AnimReward", "default", Skinreward, SkinSweapon));
        _PopUPReward?.SetActive(true);
        _PanelRewad?.transform.TweenScale(1f, 0.3f).SetEase(Ease.Linear);
    }

    private void PlayPreview()
    {
        if (animationList.Count == 0) return;
        // An index outside the list falls back to the first animation, so the lookup below cannot
        // throw.
        if (currentAnimationIndex < 0 || currentAnimationIndex >= animationList.Count) currentAnimationIndex = 0;
        SkeletonAccess.State(AnimReward)?.SetAnimation(1, animationList[currentAnimationIndex], true);
    }

    private IEnumerator PlayAnimations()
    {
        var wait = new WaitForSeconds(timeBetweenAnimations);
        while (isPlaying)
        {
            yield return wait;
            // The returned index stays in the field, so the next popup's preview carries on from
            // there.
            currentAnimationIndex = FigureIdles.PlayNext(AnimReward, animationList, currentAnimationIndex);
        }
    }

    public void OnClaimSkin() => Ads?.ShowRewarded(GrantReward, "ReciveSkin");

    /// <summary>
    /// Dresses the hero, closes the popup and multiplies the number, in that order. Each lookup may
    /// come back null, and the popup still closes when there is no hero to pay.
    /// </summary>
    private void GrantReward()
    {
        var hero = MapController.Instance?.PlayerInMap;
        var skins = hero != null ? hero.GetComponent<SkinController>() : null;
        if (skins != null)
        {
            skins.SetSkinReward(_CurrentSkinReward, _CurrentWeaponSkinReward);
            // From here SkinController.BodySkinName returns null for the hero, so growing past a
            // threshold no longer replaces the claimed look. SetSkinReward does not test the flag,
            // so a later claim can still change it.
            skins.IsRewardSkin = true;
        }
        CloseReward();
        var player = hero != null ? hero.GetComponent<PlayerDLCMode>() : null;
        if (player == null) return;
        player.PlayerScore = EndlessNumber.Times(player.PlayerScore, scoreMutiply);
        // Besides refreshing the label this runs the kill-reward test, like the call after a kill.
        player.UpdateScore();
    }

    public void Continue()
    {
        Ads?.ShowInterstitial(false);
        CloseReward();
    }

    /// <summary>
    /// The hero is down: an offer still open goes, so the lose panel is the one panel on screen, and the joystick
    /// goes too (its knob would float alone over the arena while the hero falls).
    /// </summary>
    public void OnHeroDown(int hero, int enemy)
    {
        CloseReward();
        Joystick?.SetActive(false);
        ExplainLoss(hero, enemy);
    }

    /// <summary>
    /// The lose panel will say which number beat the hero's: in a crowd the fatal touch is easily missed. The first
    /// side of the touch to tell it has the numbers as they met; the winner may have taken the hero's already when the other tells.
    /// </summary>
    public void ExplainLoss(int hero, int enemy)
    {
        if (LoseReason == null || _explained) return;
        _explained = true;
        float size = LoseReason.fontSize;
        LabelFit.Write(LoseReason, EndlessNumber.LoseReason(hero, enemy), size);
    }

    private bool _explained;

    private void CloseReward()
    {
        PopUPShowing = false;
        _PopUPReward?.SetActive(false);
    }
}
