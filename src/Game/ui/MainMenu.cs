using System.Collections;

namespace NumberIsles;

/// <summary>The main menu: the next level's caption, the hero on its boat, the play and endless buttons and the settings panel.</summary>
public sealed class MainMenu : Behaviour
{
    public Text LevelTxt = null!;
    public GameObject SettingObj = null!;
    public SkeletonGraphic AnimBoat = null!;
    public float timeBetweenAnimations = 1f;
    public int currentAnimationIndex;
    public bool isPlaying;
    public List<string> animationList = new();
    public GameObject LockDLCBtn = null!;
    public GameObject DLCBTN = null!;
    public int LevelShowEndless;
    public Text Text = null!;

    protected override void Start()
    {
        LevelShowEndless = FirebaseRemoteData.LEVEL_UNLOCK_ENDLESS;
        Text.text = "Clear Lv." + LevelShowEndless + " to unlock";
        AdsManager.Instance?.HideMREC();

        // The menu figure always wears skin "1", whatever the hero wore in the last level.
        var mixed = SkinMixer.Combine(AnimBoat.skeletonData, "UIBoat", "default", "1");
        SkeletonAccess.Wear(AnimBoat, mixed);

        AudioManager.instance?.Pause("BGMusic");
        AudioManager.instance?.Play("MainMenu");

        int shown = PlayerData.Instance?.LevelShowIndex ?? 0;
        LevelTxt.text = shown == 0 ? "Tutorial" : "Level " + shown;

        // Track 0 holds the boat loop; PlayNext puts the idles on track 1, so changing an idle
        // does not replace it.
        SkeletonAccess.State(AnimBoat)?.SetAnimation(0, "boat", true);
        isPlaying = true;

        // Winning a level raises LevelShowIndex by one, so being equal means the required level is
        // still to be cleared: with 10 required, 10 is locked and 11 is open.
        bool locked = shown <= LevelShowEndless;
        LockDLCBtn.SetActive(locked);
        DLCBTN.SetActive(!locked);

        StartCoroutine(CycleAnimations());
    }

    private IEnumerator CycleAnimations()
    {
        // The interval is read once, so changing it later does not affect a running loop. The
        // first idle also waits one full interval.
        var wait = new WaitForSeconds(timeBetweenAnimations);
        while (isPlaying)
        {
            yield return wait;
            currentAnimationIndex = FigureIdles.PlayNext(AnimBoat, animationList, currentAnimationIndex);
        }
    }

    /// <summary>A press on the locked endless button: it shakes its head and its reason speaks up.</summary>
    public void ShowWhyLocked()
    {
        LockedShake.Play(LockDLCBtn.transform, Text.transform);
    }

    public void OnSetting()
    {
        // Grows in from nothing each time it opens.
        SettingObj.transform.localScale = Vector3.Zero;
        SettingObj.SetActive(true);
        SettingObj.transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    public void OffSetting() => SettingObj.SetActive(false);

    public void PlusLevel() => StepLevel(+1);

    public void MinusLevel() => StepLevel(-1);

    private void StepLevel(int by)
    {
        var progress = PlayerData.Instance;
        if (progress == null) return;
        // Moves LevelIndex but not LevelShowIndex, so the caption set here can differ from the one
        // Start shows.
        progress.LevelIndex += by;
        LevelTxt.text = "Level " + progress.LevelIndex;
    }

    public void StartGame()
    {
        HandleFireBase.Instance?.LogEventStart(PlayerData.Instance?.LevelShowIndex ?? 0, 0);
        SceneManager.LoadScene(GameBoot.LevelSceneNumber);
    }

    public void StartGameEndLess()
    {
        HandleFireBase.Instance?.LogEventStartEndLess("EndlessMode", PlayerData.Instance?.LevelShowIndex ?? 0);
        SceneManager.LoadScene(GameBoot.EndlessSceneNumber);
    }
}
