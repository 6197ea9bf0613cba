namespace NumberIsles;

/// <summary>The level scene's interface: title, choose board and tutorial hand, result panels, notices.</summary>
internal static class LevelScreens
{
    /// <summary>What the level needs of its screens; <paramref name="boardTop"/> is the board's top edge in canvas units from the foot of the screen.</summary>
    public readonly record struct Parts(UIManager ui, Image hand, GameObject handHint, float boardTop);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Board tiles are 300 wide with 25 between them, so a row of three sits at x −325, 0, 325: the hand's stops.</summary>
    public static readonly Vector2 TileCell = new(300f, 190f);
    public static readonly Vector2 TileSpacing = new(25f, 20f);
    /// <summary>Plain wood kept between the board's rim and its tiles.</summary>
    private const float RimAir = 8f;
    private const float BoardBottom = 40f, BoardHeight = 760f;
    private static readonly Vector2 PanelSize = new(900f, 1000f);

    public static Parts Build(GameController gc)
    {
        var canvasObject = new GameObject("Canvas", null, rect: true);
        canvasObject.AddComponent<Canvas>().sortingOrder = 0;
        var root = (RectTransform)canvasObject.transform;
        root.sizeDelta = Canvas.ReferenceResolution;
        var ui = canvasObject.AddComponent<UIManager>();

        ui.TextLevel = UiBuild.Label("TextLevel", root, "", 84f, Top, new Vector2(0f, -150f), new Vector2(900f, 130f));

        // The board stands on the banner's strip, so its lowest row of tiles is never under the ad.
        float boardBottom = System.Math.Max(BoardBottom, AdInsets.Banner);
        var board = UiBuild.Picture("ChooseBoard", root, "board", Bottom, new Vector2(0f, boardBottom), new Vector2(1040f, BoardHeight));
        board.rectTransform.pivot = new Vector2(0.5f, 0f);
        var grid = board.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = TileCell;
        grid.spacing = TileSpacing;
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        // Rows sit in the middle of the board, so a short bridge's single row does not leave the board half empty.
        grid.childAlignment = TextAnchor.MiddleCenter;
        // A tapped tile leaves its place empty: the others stay under the pointer until the board is filled again.
        grid.holdPlaces = true;
        // Three rows (seven tiles) stand on the flat wood, inside the rim drawn around it.
        float across = 1040f / UiArt.BoardPicture.X, down = BoardHeight / UiArt.BoardPicture.Y;
        int side = (int)MathF.Ceiling(UiArt.BoardRimSide * across + RimAir);
        grid.padding = new RectOffset(side, side, (int)MathF.Ceiling(UiArt.BoardRimTop * down + RimAir), (int)MathF.Ceiling(UiArt.BoardRimBottom * down + RimAir));
        ui.ChooseBoard = board.gameObject;

        // Beside the board, not in it: emptying the board must not take the hand with it.
        // The tutorial offers one row of three. The fingertip (the picture's top edge) rests on the row's lower
        // band, under the tile's number, so the hand never hides the value it asks the player to tap.
        float rowMiddle = boardBottom + grid.padding.bottom + (BoardHeight - grid.padding.vertical) / 2f;
        var handSize = new Vector2(200f, 260f);
        float firstRow = rowMiddle - 30f - handSize.Y / 2f;
        var hand = UiBuild.Picture("Hand", root, "hand", Bottom, new Vector2(-325f, firstRow), handSize);
        hand.raycastTarget = false;

        // What the hand asks, in words, on the wood above the tutorial's row of tiles.
        float hintMiddle = (rowMiddle + TileCell.Y / 2f + boardBottom + BoardHeight - grid.padding.top) / 2f;
        var hint = UiBuild.Rect("HandHint", root, Bottom, new Vector2(0f, hintMiddle), new Vector2(940f, 2f * HintLine));
        HintRow(hint, "Tap tiles to build the bridge \u2014", HintLine / 2f);
        HintRow(hint, "reach the far island with the higher number", -HintLine / 2f);
        hint.gameObject.SetActive(false);

        ui.InternetCheck = UiBuild.Picture("InternetCheck", root, "network_notice", Top, new Vector2(0f, -420f), new Vector2(700f, 300f)).gameObject;
        ui.InternetCheck.SetActive(false);

        // Shown instead of a level when the game's level data could not be used; the menu is still a way on.
        var noLevels = UiBuild.Rect("NoLevels", root, Centre, new Vector2(0f, 100f), new Vector2(1000f, 400f));
        UiBuild.Label("Notice", noLevels, "The levels could not be loaded.", 52f, Centre, new Vector2(0f, 100f), new Vector2(1000f, 120f));
        UiBuild.Press("HomeBtn", noLevels, "button_home", "", new Vector2(0f, -80f), new Vector2(180f, 190f), ui.BackTohome);
        ui.NoLevels = noLevels.gameObject;
        ui.NoLevels.SetActive(false);

        BuildWinPanel(root, ui);
        BuildLosePanel(root, ui);
        ui.CheatRate = BuildRatingPanel(root);
        ui.CheatRate.GetComponent<RateCheat>()!.launcher = ui;
        // The result panels come with the medium rectangle at the foot of the screen: they stand above it.
        float lift = AdInsets.PanelLift(PanelSize.Y / 2f);
        foreach (var panel in new[] { ui.WinPanel, ui.LosePanel, ui.CheatRate }) UiBuild.Raise(panel.transform, lift);

        canvasObject.AddComponent<LevelKeyboard>().UI = ui;
        return new Parts(ui, hand, hint.gameObject, boardBottom + BoardHeight);
    }

    private const float HintLine = 52f;

    private static void HintRow(RectTransform hint, string words, float y)
    {
        var row = UiBuild.Label("Line", hint, words, 36f, Centre, new Vector2(0f, y), new Vector2(940f, HintLine));
        row.outlineColor = Palette.Outline;
    }

    private static void BuildWinPanel(RectTransform root, UIManager ui)
    {
        var panel = Panel(root, "WinPanel", "Victory!", "banner_green");
        var t = panel.transform;
        var boat = UiBuild.Rect("AnimBoat", t, Centre, new Vector2(0f, 170f), new Vector2(600f, 440f)).gameObject.AddComponent<SkeletonGraphic>();
        boat.skeletonData = LevelArt.Boat;
        ui.AnimBoat = boat;
        ui.animationList = new List<string>(GameSkeletons.FigureIdles);

        ui.NextLvlBtn = Click("NextLvlBtn", t, "button_green", "Next", new Vector2(0f, -130f), new Vector2(460f, 170f), ui.NextLevel);
        // The Endless button, when offered, takes the place of "Tap to continue": one way on at a time.
        var endless = Click("EndlessModeBtn", t, "button_orange", "Endless", new Vector2(0f, -320f), new Vector2(460f, 170f), ui.LoadEndless);
        ui.EndlessModeBtn = endless.gameObject;
        ui.EndlessModeBtn.SetActive(false);
        ui.TapToContinue = UiBuild.CardText("TapToContinue", t, "Tap to continue", 50f, Centre, new Vector2(0f, -320f), new Vector2(460f, 90f)).gameObject;
        // A tap anywhere on the panel but its buttons goes on, as the words say; the panel itself shows no hover.
        var tapAnywhere = panel.AddComponent<Button>();
        tapAnywhere.transition = ButtonTransition.None;
        tapAnywhere.onClick.AddListener(ui.TapToGoOn);
        ui.NextLvlBtn.onLockedClick.AddListener(ui.ShowWhyNextLocked);
        // Under the Endless button, between the corner buttons: the one free strip of the card.
        ui.NextLockedWhy = UiBuild.CardText("NextLockedWhy", t, "", 34f, Centre, new Vector2(0f, -440f), new Vector2(460f, 46f));
        ui.NextLockedWhy.gameObject.SetActive(false);
        Click("HomeBtn", t, "button_home", "", new Vector2(-330f, -340f), new Vector2(180f, 190f), ui.BackTohome);
        // The level is already counted as won, so restarting loads the next one: the button wears the next icon.
        Click("RestartBtn", t, "button_next", "", new Vector2(330f, -340f), new Vector2(180f, 190f), ui.RestartLevel);
        ui.WinPanel = panel;
        MainButton.Set(panel, ui.NextLvlBtn, endless);
    }

    private static void BuildLosePanel(RectTransform root, UIManager ui)
    {
        var panel = Panel(root, "LosePanel", "Defeated", "banner_red");
        var t = panel.transform;
        ui.LoseWhy = BuildLoseExplanation(panel);
        var restart = Click("RestartBtn", t, "button_orange", "Retry", new Vector2(0f, 60f), new Vector2(460f, 170f), ui.RestartLevel);
        Click("SkipBtn", t, "button_video", "Skip", new Vector2(0f, -150f), new Vector2(460f, 170f), ui.SkipLevel);
        Click("HomeBtn", t, "button_home", "", new Vector2(-330f, -340f), new Vector2(180f, 190f), ui.BackTohome);
        Click("PreviousBtn", t, "button_back", "", new Vector2(330f, -340f), new Vector2(180f, 190f), ui.PreviousLevel);
        ui.LosePanel = panel;
        MainButton.Set(panel, restart);
    }

    // The card's upper half, between the ribbon and Retry: "You" and the opponent with their numbers, the reason below.
    private static LoseExplanation BuildLoseExplanation(GameObject panel)
    {
        var why = panel.AddComponent<LoseExplanation>();
        var numbers = UiBuild.Rect("FightNumbers", panel.transform, Centre, new Vector2(0f, 305f), new Vector2(800f, 150f));
        why.Numbers = numbers.gameObject;
        UiBuild.CardText("HeroCaption", numbers, "You", 40f, Centre, new Vector2(-220f, 50f), new Vector2(300f, 50f));
        why.HeroNumber = UiBuild.Label("HeroNumber", numbers, "", 84f, Centre, new Vector2(-220f, -25f), new Vector2(330f, 95f));
        UiBuild.CardText("Versus", numbers, "vs", 44f, Centre, new Vector2(0f, -25f), new Vector2(100f, 95f));
        why.OpponentCaption = UiBuild.CardText("OpponentCaption", numbers, "Enemy", 40f, Centre, new Vector2(220f, 50f), new Vector2(300f, 50f));
        why.OpponentNumber = UiBuild.Label("OpponentNumber", numbers, "", 84f, Centre, new Vector2(220f, -25f), new Vector2(330f, 95f));
        why.HeroNumber.color = Palette.Blue;
        why.OpponentNumber.color = Palette.Red;
        why.Reason = UiBuild.CardText("Reason", panel.transform, "", 46f, Centre, new Vector2(0f, 190f), new Vector2(800f, 70f));
        numbers.gameObject.SetActive(false);
        why.Reason.gameObject.SetActive(false);
        return why;
    }

    private static GameObject BuildRatingPanel(RectTransform root)
    {
        var panel = Panel(root, "CheatRate", "Enjoying the isles?", "banner_blue", titleSize: 64f);
        var t = panel.transform;
        var rate = panel.AddComponent<RateCheat>();
        rate.CheatPanel = panel;
        UiBuild.CardText("Ask", t, "Rate us!", 64f, Centre, new Vector2(0f, 250f), new Vector2(800f, 120f));
        rate.StarOn = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            int stars = i + 1;
            Action pick = stars < 5 ? () => rate.OnClickBelow5(stars) : rate.Onclick5;
            var star = Click("Star" + stars, t, "star_off", "", new Vector2(-320f + 160f * i, 80f), new Vector2(140f, 140f), pick);
            var lit = UiBuild.Picture("On", star.transform, "star_on", Centre, Vector2.Zero, new Vector2(140f, 140f));
            lit.raycastTarget = false;
            lit.gameObject.SetActive(false);
            rate.StarOn[i] = lit.gameObject;
        }

        // Below five stars the player may say what to improve, and send it: it is kept in the data folder.
        var note = UiBuild.Rect("TextInput", t, Centre, new Vector2(0f, -120f), new Vector2(800f, 130f));
        var box = UiBuild.Picture("Field", note, "white", Centre, new Vector2(-120f, 0f), new Vector2(560f, 130f));
        box.color = new Color(1f, 1f, 1f, 0.9f);
        var field = box.gameObject.AddComponent<InputField>();
        field.characterLimit = 60;
        field.textComponent = UiBuild.Label("Text", box.transform, "", 40f, Centre, Vector2.Zero, new Vector2(520f, 110f));
        field.textComponent.outlineWidth = 0f;
        // A line that is typed into starts at the left, as in any text box, with the hint where the typing begins.
        field.textComponent.alignment = TextAlign.Left;
        field.textComponent.color = Palette.Ink;
        field.placeholder = UiBuild.Label("Placeholder", box.transform, "What should we make better?", 30f, Centre, Vector2.Zero, new Vector2(520f, 110f));
        field.placeholder.outlineWidth = 0f;
        field.placeholder.alignment = TextAlign.Left;
        field.placeholder.color = Palette.GreyDark;
        var feedback = panel.AddComponent<FeedbackBox>();
        feedback.Field = field;
        feedback.Box = note.gameObject;
        feedback.StarOn = rate.StarOn;
        var send = Click("SendBtn", note, "button_green", "Send", new Vector2(290f, 0f), new Vector2(240f, 130f), feedback.Send);
        feedback.Thanks = UiBuild.CardText("Thanks", t, "", 48f, Centre, new Vector2(0f, -120f), new Vector2(800f, 100f));
        feedback.Thanks.gameObject.SetActive(false);
        rate.TextInput = note.gameObject;
        rate.TextInput.SetActive(false);

        var close = Click("CloseBtn", t, "button_close", "", new Vector2(0f, -330f), new Vector2(180f, 190f), rate.TurnOff);
        MainButton.Set(panel, send, close);
        return panel;
    }

    private static GameObject Panel(RectTransform root, string name, string title, string banner, float titleSize = 80f)
    {
        var dim = UiBuild.Shade(name, root);
        UiBuild.Picture("Panel", dim, "panel", Centre, Vector2.Zero, PanelSize).raycastTarget = false;
        var header = UiBuild.Picture("Banner", dim, banner, Centre, new Vector2(0f, PanelSize.Y / 2f), new Vector2(900f, 200f));
        UiBuild.Title(header, title, titleSize);
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    private static Button Click(string name, Transform parent, string sprite, string caption, Vector2 pos, Vector2 size, Action handler)
        => UiBuild.Press(name, parent, sprite, caption, pos, size, () =>
        {
            AudioManager.instance?.Play("ButtonClick");
            handler();
        });
}
