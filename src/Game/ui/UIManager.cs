/*
 * Runs the level scene's interface from its opening to the result panels. Start copies the remote
 * thresholds that later decide on the rating prompt, the endless unlock and interstitials, while
 * OnEnable collapses the choose board until ShowPanel grows it. A fight's end enters through
 * OnEndGameLose or OnEndGameWin, which open a panel, swap the banner for the MREC ad and log the
 * result. Only the win path here advances and saves progress; the button handlers then load the
 * next scene from it.
 */
using System.Collections;

namespace NumberIsles;

/// <summary>The level screens: the choose board's growth, the result panels, the network notice and the level title.</summary>
public sealed partial class UIManager : Behaviour
{
    public GameObject CheatRate = null!;
    public GameObject InternetCheck = null!;
    /// <summary>The notice shown when there is no level to play.</summary>
    public GameObject? NoLevels;
    public GameObject ChooseBoard = null!;
    public GameObject LosePanel = null!, WinPanel = null!;
    /// <summary>Says on the lose panel why the fight was lost.</summary>
    public LoseExplanation? LoseWhy;
    public Text TextLevel = null!;
    public GameObject EndlessModeBtn = null!;
    public GameObject TapToContinue = null!;
    public Button NextLvlBtn = null!;
    /// <summary>What a press on the locked Next is told: why the way on is the endless mode.</summary>
    public Text? NextLockedWhy;
    public SkeletonGraphic AnimBoat = null!;
    public float timeBetweenAnimations = 1f;
    public int currentAnimationIndex;
    public bool isPlaying;
    public List<string> animationList = new();
    public int Level_Show_Inter, LevelShowRate, LevelShowEndless;

    protected override void Start()
    {
        InvokeRepeating(CheckInternet, 0.5f, 2f);
        Level_Show_Inter = FirebaseRemoteData.LEVEL_SHOW_INTER;
        LevelShowRate = FirebaseRemoteData.LEVEL_SHOW_RATE;
        LevelShowEndless = FirebaseRemoteData.LEVEL_UNLOCK_ENDLESS;
        TurnOnBannerAd();
    }

    protected override void OnEnable()
    {
        ChooseBoard.transform.localScale = Vector3.Zero;
        SkeletonAccess.State(AnimBoat)?.SetAnimation(0, "boat2", true);
        isPlaying = true;
        StartCoroutine(CycleBoatAnimations());
    }

    private IEnumerator CycleBoatAnimations()
    {
        var wait = new WaitForSeconds(timeBetweenAnimations);
        while (isPlaying)
        {
            yield return wait;
            currentAnimationIndex = FigureIdles.PlayNext(AnimBoat, animationList, currentAnimationIndex);
        }
    }

    private void CheckInternet()
    {
        // Without player data the engine's own reachability decides, so the notice still works
        // when no PlayerData instance exists.
        bool online = PlayerData.Instance?.IsConnectionNetwork()
                      ?? Application.internetReachability != NetworkReachability.NotReachable;
        InternetCheck.SetActive(!online);
    }

    public void ShowPanel()
    {
        // The tiles are requested only once the board has reached full size, so nothing is spawned
        // on it while it is still bouncing.
        ChooseBoard.transform.TweenScale(1f, 1f).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            var gc = GameController.Instance;
            gc?.SpawmWoodenPanel(gc.CurrentBridge);
        });
    }

    private void TurnOnMrecAd()
    {
        var ads = AdsManager.Instance;
        ads?.HideBanner();
        ads?.ShowMREC();
    }

    private void TurnOnBannerAd()
    {
        var ads = AdsManager.Instance;
        ads?.HideMREC();
        ads?.ShowBanner();
    }

    public void OnEndGameLose() => Invoke(ShowLosePanel, 1f);

    private void ShowLosePanel()
    {
        // With no hero, or no fight recorded, Explain receives null and leaves the panel's upper
        // half hidden.
        if (LoseWhy) LoseWhy!.Explain(FighterLinks.Hero()?.LastFight);
        Grow(LosePanel);
        var progress = PlayerData.Instance;
        HandleFireBase.Instance?.LogEventFail(progress?.LevelIndex ?? 0, PlayTime());
        TurnOnMrecAd();
    }

    /// <summary>
    /// Thresholds are compared with the level just won, before the counters move. With
    /// LevelShowEndless at 10, winning level 10 offers Endless and locks Next; 11 is then stored,
    /// which is the first value the main menu treats as unlocked.
    /// </summary>
    public void OnEndGameWin()
    {
        var progress = PlayerData.Instance;
        int shown = progress?.LevelShowIndex ?? 0;
        if (shown == LevelShowRate) CheatRate.SetActive(true);
        if (shown == LevelShowEndless)
        {
            EndlessModeBtn.SetActive(true);
            NextLvlBtn.interactable = false;
            // TapToGoOn acts only while this object is active, so hiding it also stops a tap on
            // the panel from bypassing the locked Next.
            TapToContinue.SetActive(false);
        }
        DressBoatFigure();
        Grow(WinPanel);
        TurnOnMrecAd();
        // Logged before the increments below, so the event carries the index of the level
        // finished, not the next one.
        HandleFireBase.Instance?.LogEventComplete(progress?.LevelIndex ?? 0, PlayTime());
        if (progress == null) return;
        progress.LevelShowIndex++;
        progress.LevelIndex++;
        StoreProgress(progress);
    }

    private void DressBoatFigure()
    {
        var hero = FighterLinks.Hero();
        var data = AnimBoat.skeletonData;
        var mixed = SkinMixer.Combine(data, "UIBoat", "default");
        if (hero != null)
        {
            // The hero's skin and weapon go on top of the default boat skin; without a hero the
            // figure keeps that default alone.
            SkinMixer.Add(data, mixed, hero.Skin);
            SkinMixer.Add(data, mixed, hero.Weapon);
        }
        SkeletonAccess.Wear(AnimBoat, mixed);
    }

    private static void Grow(GameObject panel)
    {
        // Scale is zeroed before activation so the panel never appears at full size before
        // growing.
        panel.transform.localScale = Vector3.Zero;
        panel.SetActive(true);
        panel.transform.TweenScale(1f, 0.5f);
    }

    private static int PlayTime() => Mathf.RoundToInt(GameController.Instance?.TimePlay ?? 0f);

    /// <summary>
    /// Writes both counters together, so callers must advance both first; SkipLevel relies on it
    /// too.
    /// </summary>
    private static void StoreProgress(PlayerData progress)
    {
        SecurePlayerPrefs.SetInt("level", progress.LevelIndex);
        SecurePlayerPrefs.SetInt("levelShow", progress.LevelShowIndex);
        SecurePlayerPrefs.Save();
    }
}
