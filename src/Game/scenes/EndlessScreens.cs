namespace NumberIsles;

/// <summary>The endless scene's interface: joystick, settings button, reward popup, lose panel, settings panel and the cloud curtain on top.</summary>
internal static class EndlessScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// Canvas units. With a banner no taller than 150, the ring's centre lies at 150 + 360 / 2 =
    /// 330 above the screen's foot; a taller banner pushes it up.
    /// </summary>
    private const float StickSize = 360f, StickFoot = 150f;
    /// <summary>
    /// Sizes the card, places its banner and sets the lift above the medium rectangle, so a change
    /// here moves all three together.
    /// </summary>
    private static readonly Vector2 LoseCard = new(900f, 1000f);

    /// <summary>Height of the strip at the top that holds the title and the settings button; the arena is seen below it.</summary>
    public const float TitleBar = 240f;

    public static UIEndLessMode Build()
    {
        var canvasObject = new GameObject("Canvas", null, rect: true);
        canvasObject.AddComponent<Canvas>().sortingOrder = 0;
        var root = (RectTransform)canvasObject.transform;
        root.sizeDelta = Canvas.ReferenceResolution;
        var ui = canvasObject.AddComponent<UIEndLessMode>();

        // The title and the button stand on a strip of sea of their own: over the arena they hid the numbers of fighters beneath.
        var bar = UiBuild.Picture("TitleBar", root, "white", Top, new Vector2(0f, -TitleBar / 2f), new Vector2(Canvas.ReferenceResolution.X, TitleBar));
        bar.color = Palette.WaterDeep;
        bar.raycastTarget = false;
        var edge = UiBuild.Picture("Edge", bar.transform, "white", Bottom, new Vector2(0f, 4f), new Vector2(Canvas.ReferenceResolution.X, 8f));
        edge.color = Palette.BlueDark;
        edge.raycastTarget = false;
        UiBuild.Label("Title", root, "Endless", 76f, Top, new Vector2(0f, -130f), new Vector2(800f, 120f));
        Click("SettingBtn", root, "button_settings", "", new Vector2(420f, 830f), new Vector2(150f, 160f), ui.Setting);

        // The stick's ring stands clear of the banner's strip, so a thumb on it never lands on the ad.
        var stick = UiBuild.Rect("Joystick", root, Bottom, new Vector2(0f, System.Math.Max(StickFoot, AdInsets.Banner) + StickSize / 2f), new Vector2(StickSize, StickSize));
        var joystick = stick.gameObject.AddComponent<Joystick>();
        joystick.sprite = GameSprites.Get("joystick_base");
        joystick.color = new Color(1f, 1f, 1f, 0.8f);
        var knob = UiBuild.Picture("Knob", stick, "joystick_knob", Centre, Vector2.Zero, new Vector2(160f, 160f));
        knob.raycastTarget = false;
        joystick.handle = knob.rectTransform;
        ui.Joystick = stick.gameObject;

        BuildPopup(root, ui);
        BuildLosePanel(root, ui);
        BuildSettings(root, ui);
        canvasObject.AddComponent<EndlessKeyboard>().UI = ui;

        // Drawn last, over everything: the curtain parts when the run begins.
        ui._LeftCloud = UiBuild.Picture("LeftCloud", root, "cloud_left", Centre, new Vector2(-300f, 0f), new Vector2(1300f, 2200f)).rectTransform;
        // The right half is the left one mirrored: one picture in the atlas instead of two of the largest there.
        ui._RightCloud = UiBuild.Picture("RightCloud", root, "cloud_left", Centre, new Vector2(300f, 0f), new Vector2(1300f, 2200f)).rectTransform;
        ui._RightCloud.localScale = new Vector3(-1f, 1f, 1f);
        ui._LeftCloud.GetComponent<Image>()!.raycastTarget = false;
        ui._RightCloud.GetComponent<Image>()!.raycastTarget = false;
        return ui;
    }

    private static void BuildPopup(RectTransform root, UIEndLessMode ui)
    {
        var dim = UiBuild.Shade("PopUPReward", root);
        var window = UiBuild.Rect("PanelRewad", dim, Centre, Vector2.Zero, new Vector2(900f, 1300f));
        UiBuild.Picture("Panel", window, "panel", Centre, Vector2.Zero, new Vector2(900f, 1100f)).raycastTarget = false;
        var rays = UiBuild.Picture("Rays", window, "rays", Centre, new Vector2(0f, 200f), new Vector2(760f, 760f));
        rays.raycastTarget = false;
        rays.color = new Color(1f, 1f, 1f, 0.5f);
        rays.gameObject.AddComponent<RotateUpdate>().rotationSpeed = 20f;
        // Half the panel's height of 1100 puts the banner's centre on the panel's top edge.
        var header = UiBuild.Picture("Banner", window, "banner_blue", Centre, new Vector2(0f, 550f), new Vector2(900f, 200f));
        UiBuild.Title(header, "New look!");
        var preview = UiBuild.Rect("AnimReward", window, Centre, new Vector2(0f, 190f), new Vector2(520f, 500f)).gameObject.AddComponent<SkeletonGraphic>();
        preview.skeletonData = GameSkeletons.RewardPreview;
        ui.AnimReward = preview;
        // A new list, so changes made through the ui leave the shared FigureIdles as they are.
        ui.animationList = new List<string>(GameSkeletons.FigureIdles);
        UiBuild.CardText("Offer", window, "Watch a video to wear this look", 44f, Centre, new Vector2(0f, -105f), new Vector2(800f, 60f));
        // The multiplier is read once, while the popup is built; a value that changes later does
        // not alter this text.
        UiBuild.CardText("Multiply", window, "and multiply your number by " + FirebaseRemoteData.Reward_Ads_Value, 44f, Centre, new Vector2(0f, -165f), new Vector2(800f, 60f));
        var claim = Click("ClaimBtn", window, "button_video", "Claim", new Vector2(0f, -295f), new Vector2(460f, 170f), ui.OnClaimSkin);
        Click("ContinueBtn", window, "button_blue", "No thanks", new Vector2(0f, -440f), new Vector2(440f, 100f), ui.Continue);
        MainButton.Set(dim.gameObject, claim);
        dim.gameObject.SetActive(false);
        // The ui gets both objects: the shade, which is the one switched off, and the window
        // inside it, which stays active in itself and so appears as soon as the shade does.
        ui._PopUPReward = dim.gameObject;
        ui._PanelRewad = window.gameObject;
    }

    private static void BuildLosePanel(RectTransform root, UIEndLessMode ui)
    {
        var dim = UiBuild.Shade("LosePanel", root);
        UiBuild.Picture("Panel", dim, "panel", Centre, Vector2.Zero, LoseCard).raycastTarget = false;
        var header = UiBuild.Picture("Banner", dim, "banner_red", Centre, new Vector2(0f, LoseCard.Y / 2f), new Vector2(900f, 200f));
        UiBuild.Title(header, "Defeated");
        ui.LoseReason = UiBuild.CardText("Reason", dim, "", 48f, Centre, new Vector2(0f, 330f), new Vector2(800f, 70f));
        UiBuild.CardText("Hint", dim, "Revive keeps your number", 46f, Centre, new Vector2(0f, 235f), new Vector2(840f, 70f));
        var revive = Click("ReviveBtn", dim, "button_video", "Revive", new Vector2(0f, 60f), new Vector2(460f, 170f), ui.OnRevive);
        Click("RestartBtn", dim, "button_orange", "Restart", new Vector2(0f, -150f), new Vector2(460f, 170f), ui.ReloadScene);
        Click("HomeBtn", dim, "button_home", "", new Vector2(0f, -350f), new Vector2(180f, 190f), ui.Home);
        MainButton.Set(dim.gameObject, revive);
        // The medium rectangle shows with this panel: it stands above it.
        UiBuild.Raise(dim, AdInsets.PanelLift(LoseCard.Y / 2f));
        dim.gameObject.SetActive(false);
        ui.Panel = dim.gameObject;
    }

    // The menu's own panel, so the switches read and change the same states wherever they are opened.
    private static void BuildSettings(RectTransform root, UIEndLessMode ui)
        => ui.SettingPanel = SettingsPanel.Build(root, () => ui.SettingPanel?.SetActive(false)).gameObject;

    /// <summary>
    /// Wraps UiBuild.Press so that each button made here clicks before its handler runs. The audio
    /// manager is looked up at the press, not at build time, and when there is none the handler
    /// still runs without a sound.
    /// </summary>
    private static Button Click(string name, Transform parent, string sprite, string caption, Vector2 pos, Vector2 size, Action handler)
        => UiBuild.Press(name, parent, sprite, caption, pos, size, () =>
        {
            AudioManager.instance?.Play("ButtonClick");
            handler();
        });
}
