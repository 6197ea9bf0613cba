namespace NumberIsles;

/// <summary>The main menu scene: backdrop, title, the hero on its boat, play and endless buttons, settings.</summary>
public sealed class HomeSceneData : ISceneData
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>How near the foot of the screen the locked button's hint may come when no banner takes it.</summary>
    private const float Foot = 35f;

    public void Build(Scene scene)
    {
        // Started on its own (a debug start) the menu still finds its services.
        BootServices.Ensure();

        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().backgroundColor = Color.Hex("#3C8DE0");

        var canvasObject = new GameObject("Canvas", null, rect: true);
        canvasObject.AddComponent<Canvas>().sortingOrder = 0;
        var root = (RectTransform)canvasObject.transform;
        root.sizeDelta = Canvas.ReferenceResolution;
        var menu = canvasObject.AddComponent<MainMenu>();
        canvasObject.AddComponent<Home>();

        var backdrop = UiBuild.Fill("Backdrop", root).gameObject.AddComponent<Image>();
        backdrop.sprite = MenuArt.BackdropSprite;
        backdrop.raycastTarget = false;

        var title = UiBuild.Label("Title", root, "Number Isles", 124f, Top, new Vector2(0f, -300f), new Vector2(1000f, 200f));
        title.color = Palette.Gold;
        title.outlineColor = Palette.Outline;
        title.outlineWidth = 10f;
        Breathe(title.transform, 1.04f, 1.2f);

        var caption = UiBuild.Picture("LevelBanner", root, "banner_green", Top, new Vector2(0f, -440f), new Vector2(680f, 150f));
        caption.raycastTarget = false;
        // On the ribbon's flat face (the 900 × 200 art drawn at 680 × 150).
        menu.LevelTxt = UiBuild.Label("LevelTxt", caption.transform, "", 76f, Centre, new Vector2(0f, 11f), new Vector2(520f, 100f));

        var boat = UiBuild.Rect("AnimBoat", root, Centre, new Vector2(0f, -30f), new Vector2(720f, 600f)).gameObject.AddComponent<SkeletonGraphic>();
        boat.skeletonData = LevelArt.Boat;
        menu.AnimBoat = boat;
        menu.animationList = new List<string>(GameSkeletons.FigureIdles);
        menu.timeBetweenAnimations = 2f;

        float nearSeaHeight = 1920f - MenuArt.NearSeaTop;
        var nearSea = UiBuild.Picture("NearSea", root, "white", new Vector2(0.5f, 0f), new Vector2(0f, nearSeaHeight / 2f), new Vector2(1080f, nearSeaHeight));
        nearSea.sprite = MenuArt.NearSeaSprite;
        nearSea.raycastTarget = false;

        // Up from the foot, or from the banner's strip: the hint's 60-unit line, whose middle is 115 below the
        // endless button's, then that button, then Play 220 above it.
        float foot = System.Math.Max(Foot, AdInsets.Banner);
        var play = Click("PlayBtn", root, "button_green", "Play", new Vector2(0f, foot + 365f), new Vector2(560f, 200f), menu.StartGame, Bottom);
        Breathe(play.transform, 1.07f, 0.6f);

        var endless = new Vector2(0f, foot + 145f);
        var open = Click("DLCBTN", root, "button_orange", "Endless", endless, new Vector2(460f, 170f), menu.StartGameEndLess, Bottom);
        menu.DLCBTN = open.gameObject;
        var locked = UiBuild.Picture("LockDLCBtn", root, "button_blue", Bottom, endless, new Vector2(460f, 170f));
        locked.color = new Color(0.6f, 0.6f, 0.65f);
        UiBuild.Label("Caption", locked.transform, "Endless", 64f, Centre, new Vector2(0f, 8f), new Vector2(460f, 170f)).color = Palette.Grey;
        menu.Text = UiBuild.Label("Text", locked.transform, "", 40f, Centre, new Vector2(0f, -115f), new Vector2(600f, 60f));
        menu.LockDLCBtn = locked.gameObject;
        locked.gameObject.AddComponent<Button>().onClick.AddListener(WithClickSound(menu.ShowWhyLocked));

        Click("SettingBtn", root, "button_settings", "", new Vector2(420f, 820f), new Vector2(150f, 160f), menu.OnSetting);

        menu.SettingObj = SettingsPanel.Build(root, menu.OffSetting).gameObject;

        var keys = canvasObject.AddComponent<MenuKeyboard>();
        keys.Menu = menu;
        keys.Play = play;
    }

    // A gentle breathing keeps the menu from looking frozen.
    private static void Breathe(Transform t, float to, float seconds)
        => t.TweenScale(to, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    private static Button Click(string name, Transform parent, string sprite, string caption, Vector2 pos, Vector2 size, Action handler, Vector2? anchor = null)
        => UiBuild.Press(name, parent, sprite, caption, pos, size, WithClickSound(handler), anchor);

    private static Action WithClickSound(Action handler) => () =>
    {
        AudioManager.instance?.Play("ButtonClick");
        handler();
    };
}
