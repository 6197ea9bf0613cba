/*
 * Builds the whole showcase in code: camera, tile map, props, hero, clouds and interface, then
 * hands the moving pieces to ShowcaseDirector. Build runs from top to bottom, because the
 * director's fields need objects made earlier. Small helpers create the sprites, and
 * BuildInterface collects the controls in a ShowcaseUi. Props and hero share sorting layer 1 and
 * are ordered by height, with the clouds on layer 2 and the hero's number on layer 3.
 */
namespace NumberIsles.Tools.Showcase;

/// <summary>
/// An island on a tile layer with props, a hero under a joystick, a labelled number, a dissolving chest, a small
/// interface and an opening cinematic: one scene that exercises every part of the engine a player would see.
/// </summary>
internal sealed class ShowcaseScene : ISceneData
{
    public void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = ShowcaseArt.Sky;
        var rig = camGo.AddComponent<CameraRig>();
        rig.followSmoothness = 0.35f;
        var cinematics = camGo.AddComponent<CameraCinematics>();

        var grid = new GameObject("Grid").AddComponent<Grid>();
        var ground = new GameObject("Ground", grid.transform).AddComponent<Tilemap>();
        ground.gameObject.AddComponent<TilemapRenderer>();
        // The array holds one tile for each remainder of 3; its length must match the modulus used
        // when the map is filled.
        var water = new[] { TileOf("water 0", ShowcaseArt.WaterTile(0)), TileOf("water 1", ShowcaseArt.WaterTile(1)), TileOf("water 2", ShowcaseArt.WaterTile(2)) };
        var grass = TileOf("grass", ShowcaseArt.GrassTile(false));
        var sand = TileOf("sand", ShowcaseArt.GrassTile(true));
        for (int x = -3; x <= 2; x++)
            for (int y = -6; y <= 5; y++)
            {
                // Grass is the 4 by 4 block in the middle. Sand is the 6 by 6 block around it less
                // the grass, which leaves a ring one tile wide, and water takes the remaining
                // cells.
                bool isGrass = x >= -2 && x <= 1 && y >= -3 && y <= 0;
                bool isSand = !isGrass && x >= -3 && x <= 2 && y >= -4 && y <= 1;
                // C# remainders can be negative, so 3 is added before the second remainder. At x
                // -2, y -6 the sum is -32, its remainder is -2, and the result is 1, a valid
                // index.
                ground.SetTile(new Vector3Int(x, y), isGrass ? grass : isSand ? sand : water[((x * 7 + y * 3) % 3 + 3) % 3]);
            }

        var props = new GameObject("Props");
        Sprite(props.transform, "palm", ShowcaseArt.Palm(), new Vector3(-1.7f, -0.2f, 0), 1, Order(-0.2f));
        // The negative x scale mirrors this palm, and 0.85 makes it smaller than the first.
        Sprite(props.transform, "palm", ShowcaseArt.Palm(), new Vector3(1.5f, -0.9f, 0), 1, Order(-0.9f)).transform.localScale = new Vector3(-0.85f, 0.85f, 1);
        Sprite(props.transform, "gem", GameSprites.Get("pickup_gem"), new Vector3(-1.1f, -3.0f, 0), 1, Order(-3.0f));
        Sprite(props.transform, "star", GameSprites.Get("pickup_star"), new Vector3(1.3f, -3.3f, 0), 1, Order(-3.3f));
        var chest = Sprite(props.transform, "chest", GameSprites.Get("pickup_chest"), new Vector3(-0.9f, -1.3f, 0), 1, Order(-1.3f));
        // The director writes the dissolve amount to this material every frame, so the chest must
        // have one before the first Update.
        chest.material = new Material("Dissolve");
        chest.transform.localScale = new Vector3(1.4f, 1.4f, 1);

        var hero = Sprite(null, "Hero", ShowcaseArt.Hero(), new Vector3(0.4f, -2.2f, 0), 1, Order(-2.2f));
        // As a child of the hero the number moves with him. He turns through the renderer's flipX,
        // not through a negative scale, which the child would inherit.
        var labelGo = new GameObject("HeroNumber", hero.transform);
        labelGo.transform.localPosition = new Vector3(0, 1.75f, 0);
        var label = labelGo.AddComponent<WorldText>();
        // Written by hand to equal the director's starting number; change both together.
        label.text = "12";
        label.fontSize = 0.6f;
        label.color = Color.white;
        label.outlineColor = Color.Hex("#3A2A1F");
        label.outlineWidth = 0.06f;
        label.sortingLayer = 3;

        var clouds = new GameObject("Clouds");
        for (int i = 0; i < 3; i++)
        {
            // The clouds land at (-2.5, 3.2), (-0.1, 4.1) and (2.3, 3.2), around the point at y
            // 3.4 where the opening pass begins.
            var c = Sprite(clouds.transform, "cloud", ShowcaseArt.Cloud(), new Vector3(-2.5f + i * 2.4f, 3.2f + (i % 2) * 0.9f, 0), 2, i);
            c.color = new Color(1, 1, 1, 0.9f);
        }

        var ui = BuildInterface();
        var director = camGo.AddComponent<ShowcaseDirector>();
        director.rig = rig;
        director.cinematics = cinematics;
        // Empty objects serve as camera targets, because the cinematic takes transforms rather
        // than positions.
        director.island = new GameObject("IslandCentre").transform;
        director.island.position = new Vector3(0f, -1f, 0f);
        director.sky = new GameObject("OverTheClouds").transform;
        director.sky.position = new Vector3(0f, 3.4f, 0f);
        director.hero = hero;
        director.heroLabel = label;
        director.chest = chest;
        director.ui = ui;
        director.click = camGo.AddComponent<AudioSource>();
        // Keeps the click silent until OnTap plays it.
        director.click.playOnAwake = false;
        director.click.clip = GameSounds.Get("ButtonClick");
    }

    /// <summary>
    /// A lower y gives a higher order: -2.2 becomes 220 and -0.2 becomes 20, so things nearer the
    /// bottom of the view cover those behind them. ShowcaseDirector.Steer repeats this formula for
    /// the moving hero.
    /// </summary>
    private static int Order(float y) => -(int)(y * 100);

    private static Tile TileOf(string name, Sprite sprite) => new(name, sprite);

    /// <summary>
    /// Sets the local position, so the point is relative to the parent when there is one and a
    /// world position when parent is null, as for the hero.
    /// </summary>
    private static SpriteRenderer Sprite(Transform? parent, string name, Sprite sprite, Vector3 at, int layer, int order)
    {
        var go = parent != null ? new GameObject(name, parent) : new GameObject(name);
        go.transform.localPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Creates the canvas and its controls, parents before children, and returns those that the
    /// director needs. Positions are offsets from the anchor, so y is negative for pieces hung from
    /// the top edge and positive for those at the bottom.
    /// </summary>
    private static ShowcaseUi BuildInterface()
    {
        var canvasGo = new GameObject("Canvas", null, rect: true);
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.transform;
        var ui = new ShowcaseUi();

        var title = Rect(root, "Title", new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(900, 120));
        ui.title = Label(title, "Number Isles", 96, Color.white, Color.Hex("#1F6FB8"), 7f);

        var barBack = Rect(root, "BarBack", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(800, 90));
        barBack.gameObject.AddComponent<Image>().sprite = GameSprites.Get("loading_bar_bg");
        var barFill = Rect(barBack, "BarFill", new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(780, 70));
        // With the pivot on the left edge, the offset of 10 is the gap on the left; 10 + 780
        // leaves the same gap of 10 on the right of the 800-wide back.
        barFill.pivot = new Vector2(0, 0.5f);
        ui.bar = barFill.gameObject.AddComponent<Image>();
        ui.bar.sprite = GameSprites.Get("loading_bar_fill");
        // fillAmount, which the director changes each frame, takes effect only on a filled image.
        ui.bar.type = ImageType.Filled;
        // Created after the fill, so the text is drawn over it.
        var barText = Rect(barBack, "BarText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 90));
        ui.barLabel = Label(barText, "0%", 46, Color.white, Color.Hex("#3A2A1F"), 4f);

        // The idle pulse moves a holder so it never fights the button's own press feedback.
        ui.buttonHolder = Rect(root, "ButtonHolder", new Vector2(0.5f, 0f), new Vector2(230, 200), new Vector2(460, 170));
        var button = Rect(ui.buttonHolder, "Button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 170));
        button.gameObject.AddComponent<Image>().sprite = GameSprites.Get("button_green");
        ui.button = button.gameObject.AddComponent<Button>();
        var buttonText = Rect(button, "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(400, 120));
        ui.buttonLabel = Label(buttonText, "TAP +1", 64, Color.white, Color.Hex("#2F8F3C"), 5f);

        var stick = Rect(root, "Joystick", new Vector2(0f, 0f), new Vector2(250, 250), new Vector2(360, 360));
        var knob = Rect(stick, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170));
        knob.gameObject.AddComponent<Image>().sprite = GameSprites.Get("joystick_knob");
        ui.joystick = stick.gameObject.AddComponent<Joystick>();
        ui.joystick.sprite = GameSprites.Get("joystick_base");
        ui.joystick.color = new Color(1, 1, 1, 0.85f);
        // The knob is a child of the stick, so its position is measured from the stick's centre.
        ui.joystick.handle = knob;
        ui.joystick.handleRange = 0.6f;
        return ui;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent, rect: true);
        var rt = (RectTransform)go.transform;
        // Equal anchors pin the rectangle to one point of its parent, so sizeDelta is its actual
        // size and does not stretch with the parent.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
        return rt;
    }

    private static Text Label(RectTransform rt, string s, float size, Color color, Color outline, float outlineWidth)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = s;
        t.fontSize = size;
        t.color = color;
        t.outlineColor = outline;
        t.outlineWidth = outlineWidth;
        return t;
    }
}
