/*
 * Opens every screen by name, collects the visible texts, images and buttons under its top panel,
 * and compares their rectangles in canvas coordinates. Open starts a fresh world and brings the
 * screen up, Visible gathers the components, Box and Ink turn them into corner pairs, and Inside
 * and Overlap judge those with half a unit of slack. Both tests collect faults in a list and
 * assert once at the end, so a single run names all the faults of a screen. TempPrefs has to be in
 * place before Open, which writes progress to the preferences.
 */
using NumberIsles;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

/// <summary>
/// Every screen and panel as the player meets it: each text fits its box as the game's font sets it, every
/// button and text lies inside its panel's card, clear of the other buttons, and clear of the ad the screen shows.
/// </summary>
public class PanelLayoutTests
{
    // The card's rim and its shadow below, in parts of its size, as the panel picture is drawn.
    private const float RimX = 30f / 900f, RimTop = 30f / 1000f, RimBottom = 50f / 1000f;

    /// <summary>
    /// Each name is matched in Open, in part by its beginning or end ("level won", "rating",
    /// "board"). A name without a case of its own falls to the default there and opens the level
    /// scene, so a new screen needs both an entry here and handling in Open.
    /// </summary>
    public static TheoryData<string> Screens() => new()
    {
        "boot", "loading", "menu", "menu unlocked", "menu settings",
        "level board", "tutorial board", "level full board", "level won", "level won with endless", "level lost", "rating with feedback",
        "endless play", "endless reward", "endless lost", "endless settings", "layout mode",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Texts_fit_their_boxes_and_buttons_lie_inside_their_panel(string screen)
    {
        using var prefs = new TempPrefs();
        var top = Open(screen);
        // Visible returns nothing for a switched-off root, so without this check a panel that
        // never opened would pass with no faults.
        Assert.True(top.activeInHierarchy, screen + " is not on screen");
        var faults = new List<string>();
        var (cardMin, cardMax) = CardInside(top);
        var texts = Visible<Text>(top);
        // A panel that takes a tap anywhere is a button itself: only the buttons on it are judged.
        var buttons = Visible<Button>(top).FindAll(b => b.gameObject != top);

        foreach (var t in texts)
        {
            var (min, max) = Box(t.rectTransform);
            var (inkMin, inkMax) = Ink(t);
            // The outline adds its width on both sides: letters 200 wide with an outline of 2
            // count as 204 and fail in a box narrower than 203.5.
            float width = inkMax.X - inkMin.X + 2f * t.outlineWidth;
            if (width > max.X - min.X + 0.5f) faults.Add($"\"{t.text}\" is {width:0} wide in a box {max.X - min.X:0} wide");
            if (t.fontSize > max.Y - min.Y + 0.5f) faults.Add($"\"{t.text}\" is {t.fontSize:0} tall in a box {max.Y - min.Y:0} tall");
            // A text on a banner picture is excused from the card's bounds, but not from fitting
            // its own box.
            if (!UnderBanner(t) && !Inside(inkMin, inkMax, cardMin, cardMax)) faults.Add($"\"{t.text}\" leaves its panel");
            // A button's own caption lies over that button by design, so texts inside the button
            // are passed over.
            foreach (var b in buttons)
                if (!Within(t.transform, b.transform) && Overlap((inkMin, inkMax), Box(b)))
                    faults.Add($"\"{t.text}\" lies under the button {b.name}");
            // For a text directly under a button, the other images in that button are its icons,
            // and the letters must stay clear of them. The button's own picture is left out, as
            // the caption is drawn on it.
            if (t.transform.parent?.gameObject.GetComponent<Button>() is { } own && own.gameObject != top)
                foreach (var icon in Visible<Image>(own.gameObject))
                    if (icon.gameObject != own.gameObject && Overlap((inkMin, inkMax), Box(icon.rectTransform)))
                        faults.Add($"the caption \"{t.text}\" runs into {own.name}'s {icon.name}");
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            var box = Box(buttons[i]);
            if (!Inside(box.min, box.max, cardMin, cardMax)) faults.Add($"the button {buttons[i].name} leaves its panel");
            // Starting at i + 1 compares each pair once and never a button with itself.
            for (int j = i + 1; j < buttons.Count; j++)
                if (Overlap(box, Box(buttons[j]))) faults.Add($"the buttons {buttons[i].name} and {buttons[j].name} overlap");
        }
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Pairs a screen with the ad format it shows: the banner during play and in the menus, the
    /// larger MRec on the result panels. Boot, loading and layout mode have no entry.
    /// </summary>
    public static TheoryData<string, AdFormat> ScreensWithAds() => new()
    {
        { "menu", AdFormat.Banner }, { "menu unlocked", AdFormat.Banner }, { "menu settings", AdFormat.Banner },
        { "level board", AdFormat.Banner }, { "tutorial board", AdFormat.Banner }, { "level full board", AdFormat.Banner },
        { "level won", AdFormat.MRec }, { "level won with endless", AdFormat.MRec }, { "level lost", AdFormat.MRec },
        { "rating with feedback", AdFormat.MRec },
        { "endless play", AdFormat.Banner }, { "endless reward", AdFormat.Banner }, { "endless settings", AdFormat.Banner },
        { "endless lost", AdFormat.MRec },
    };

    [Theory]
    [MemberData(nameof(ScreensWithAds))]
    public void Nothing_a_player_reads_or_presses_lies_under_the_ad_the_screen_shows(string screen, AdFormat ad)
    {
        using var prefs = new TempPrefs();
        // Filled in by the callback that Open runs, so it can be used only after Open returns.
        HouseAdNetwork network = null!;
        var top = Open(screen, () => network = HouseAdsInScene.Network(HouseAdsInScene.Install(new HouseAdNetwork(HouseAdsInScene.Quick))));
        // The frame is null until the ad is on show; its box can be measured only from then on.
        Assert.True(Runtime.RunUntil(() => network.ShownFrame(ad) != null, 5f), $"{screen}: the {ad} never showed");
        var adBox = Box(network.ShownFrame(ad)!);
        var faults = new List<string>();
        foreach (var t in Visible<Text>(top))
            if (t.text.Length > 0 && Overlap(Ink(t), adBox)) faults.Add($"\"{t.text}\" lies under the {ad}");
        // Asks for anything that takes a press, not just buttons. The top panel itself is skipped,
        // since one that takes a tap anywhere would overlap the ad wherever it stood.
        foreach (var press in Visible<IPointerDownHandler>(top))
            if (press is Component c && c.gameObject != top && Overlap(Box(c), adBox)) faults.Add($"{c.name} lies under the {ad}");
        Assert.True(faults.Count == 0, $"{screen} with the {ad} at {adBox.min}..{adBox.max}:\n" + string.Join("\n", faults));
    }

    /// <summary>Brings up one screen the way play does and returns the panel on top (or the screen's canvas).</summary>
    /// <param name="ads">Puts the ads in place before the first scene loads; none when null.</param>
    private static GameObject Open(string screen, Action? ads = null)
    {
        // The reset makes a fresh world, so the log capture, the seed, the scenes and the ads must
        // all come after it, and the ads before the first load. The fixed seed keeps random picks
        // the same from run to run.
        Runtime.Reset();
        Debug.Capture();
        Random.InitState(7);
        GameBoot.RegisterScenes();
        ads?.Invoke();
        switch (screen)
        {
            case "layout mode":
            {
                // This scene has its own registration, which must come before it is loaded by
                // name.
                LayoutSceneData.Register();
                SceneManager.LoadScene(LayoutSceneData.SceneName);
                Runtime.RunFor(0.1f);
                return Object.FindObjectOfType<LayoutEditor>()!.gameObject;
            }
            case "boot" or "loading":
            {
                SceneManager.LoadScene(GameBoot.IdleSceneName);
                // Both screens come from the same scene, seen at different moments: 0.1 s in for
                // boot, 1.5 s in for loading.
                Runtime.RunFor(screen == "boot" ? 0.1f : 1.5f);
                Canvas? top = null;
                // Of the active canvases, the one with the highest sorting order is on top; on a
                // tie the first found stays.
                foreach (var c in Object.FindObjectsOfType<Canvas>())
                    if (c.gameObject.activeInHierarchy && (top == null || c.sortingOrder > top.sortingOrder)) top = c;
                return top!.gameObject;
            }
            case "menu" or "menu unlocked" or "menu settings":
            {
                // The menu reads progress as it loads, so the number is stored first.
                SecurePlayerPrefs.SetInt("levelShow", screen == "menu unlocked" ? 9 : 1);
                SceneManager.LoadScene(GameBoot.HomeSceneName);
                Runtime.RunFor(0.1f);
                var menu = Object.FindObjectOfType<MainMenu>()!;
                if (screen != "menu settings") return menu.gameObject;
                menu.OnSetting();
                // Boxes are measured where things stand at that moment, so the panel gets time to
                // finish opening.
                Runtime.RunFor(1f);
                return menu.SettingObj;
            }
            case "endless play" or "endless reward" or "endless lost" or "endless settings":
            {
                SceneManager.LoadScene(SceneEndlessData.SceneName);
                Runtime.RunFor(0.1f);
                var ui = UIEndLessMode.Instance!;
                // Stays the answer for "endless play"; the other names replace it with the panel
                // they open.
                GameObject top = ui.gameObject;
                if (screen == "endless reward") { ui.ShowPopUPReward("character/1.5", "weapon/1.5"); top = ui._PopUPReward!; }
                if (screen == "endless lost") { ui.OnGameLose(); top = ui.Panel!; }
                if (screen == "endless settings") { ui.Setting(); top = ui.SettingPanel!; }
                Runtime.RunFor(1f);
                return top;
            }
            default:
            {
                // Taken from the configuration rather than written as numbers, so the screens
                // still come up when the configured levels change.
                int rating = FirebaseRemoteData.LEVEL_SHOW_RATE, endless = FirebaseRemoteData.LEVEL_UNLOCK_ENDLESS;
                int shown = screen switch { "level won with endless" => endless, "rating with feedback" => rating, "tutorial board" => 0, _ => 1 };
                // The fullest board the catalogue offers: its tiles take three rows.
                int level = screen == "level full board" ? FullestBoard() : shown;
                // The first key picks the catalogue entry to play, the second the number shown to
                // the player. They differ only for the full board, which plays the fullest entry
                // under the number 1.
                SecurePlayerPrefs.SetInt("level", level);
                SecurePlayerPrefs.SetInt("levelShow", shown);
                SceneManager.LoadScene(GameBoot.LevelSceneName);
                Runtime.RunFor(0.1f);
                var ui = GameController.Instance!.UI;
                GameObject top = ui.gameObject;
                // Tiles reach the board some time after the scene has loaded, so the board screens
                // wait for the first one.
                if (screen.EndsWith("board", StringComparison.Ordinal)) Runtime.RunUntil(() => ui.ChooseBoard.transform.childCount > 0, 20f);
                // Calls the end of the game directly, without a fight. The rating screen passes
                // here too, because its prompt belongs to a won level; the line for it below then
                // makes the prompt the top panel.
                if (screen.StartsWith("level won", StringComparison.Ordinal) || screen.StartsWith("rating", StringComparison.Ordinal)) { ui.OnEndGameWin(); top = ui.WinPanel; }
                if (screen == "level lost") { ui.OnEndGameLose(); top = ui.LosePanel; }
                if (screen == "rating with feedback") { ui.CheatRate.GetComponent<RateCheat>()!.OnClickBelow5(3); top = ui.CheatRate; }
                Runtime.RunFor(1.5f);
                return top;
            }
        }
    }

    /// <summary>
    /// Returns the index of the level whose first bridge offers the most tiles, the first such
    /// level on a tie. Only the first bridge counts, since that is the board seen on opening. It
    /// needs a catalogue that isn't empty and a bridge in each level.
    /// </summary>
    private static int FullestBoard()
    {
        var levels = GameCatalogues.Levels.LevelList;
        return Enumerable.Range(0, levels.Count).MaxBy(i => levels[i].Bridges[0].MathList.Count);
    }

    /// <summary>
    /// Walks down from the root, parents before children, and takes at most one component of the
    /// type from each object, the root included. A switched-off object hides everything below it.
    /// </summary>
    private static List<T> Visible<T>(GameObject root) where T : class
    {
        var list = new List<T>();
        void Walk(Transform t)
        {
            if (!t.gameObject.activeSelf) return;
            // A panel over this one is judged on its own.
            if (t != root.transform && t.gameObject.GetComponent<Backdrop>() != null) return;
            // A graphic with zero alpha can't be seen and is left out; components that aren't
            // graphics have no colour to check and are kept.
            if (t.gameObject.GetComponent<T>() is { } c && (c is not Graphic g || g.color.a > 0f)) list.Add(c);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.transform);
        return list;
    }

    // The cream inside of the panel's card, or the whole canvas for a screen without one.
    private static (Vector2 min, Vector2 max) CardInside(GameObject top)
    {
        var card = Visible<Image>(top).Find(i => i.sprite?.name == "panel" && i.name == "Panel");
        if (card == null) return (Vector2.Zero, Canvas.ReferenceResolution);
        var (min, max) = Box(card.rectTransform);
        var size = max - min;
        // Y grows upwards, so the bottom rim is added to min and the top rim taken from max. A
        // card of 900 by 1000 at the origin leaves 30 to 870 across and 50 to 970 up.
        return (new Vector2(min.X + size.X * RimX, min.Y + size.Y * RimBottom), new Vector2(max.X - size.X * RimX, max.Y - size.Y * RimTop));
    }

    /// <summary>
    /// A missing parent, image or sprite makes the chain null, which compares as false, so such a
    /// text is judged like the rest.
    /// </summary>
    private static bool UnderBanner(Text t) => t.transform.parent?.gameObject.GetComponent<Image>()?.sprite?.name.StartsWith("banner_", StringComparison.Ordinal) == true;

    /// <summary>
    /// Starts at t itself, so an object counts as within itself.
    /// </summary>
    private static bool Within(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.parent) if (p == ancestor) return true;
        return false;
    }

    private static (Vector2 min, Vector2 max) Box(Component c) => Box((RectTransform)c.transform);

    /// <summary>
    /// Carries two opposite corners into canvas space, which is enough as long as the matrix only
    /// moves and scales. Min and Max put the corners back in order if a negative scale swaps them.
    /// </summary>
    private static (Vector2 min, Vector2 max) Box(RectTransform r)
    {
        var rect = r.rect;
        var m = r.localToCanvasMatrix;
        var a = Vector2.Transform(new Vector2(rect.x, rect.y), m);
        var b = Vector2.Transform(new Vector2(rect.x + rect.width, rect.y + rect.height), m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Where the letters go: the measured line about the box's anchor, one font size tall.
    private static (Vector2 min, Vector2 max) Ink(Text t)
    {
        var (min, max) = Box(t.rectTransform);
        // Canvas size over local size: a box 200 wide drawn 300 wide gives 1.5, so a font of 40 is
        // measured as 60. The lower limit keeps a box without width from dividing by zero.
        float scale = (max.X - min.X) / System.Math.Max(1e-3f, t.rectTransform.rect.width);
        float w = TextMetrics.Width(t.text, t.fontSize * scale), h = t.fontSize * scale;
        // Centred is the default: letters 120 wide in a box from 100 to 400 start at 190. Text
        // wider than its box then sticks out equally on both sides.
        float x = t.alignment switch { TextAlign.Left => min.X, TextAlign.Right => max.X - w, _ => (min.X + max.X - w) / 2f };
        float y = (min.Y + max.Y - h) / 2f;
        return (new Vector2(x, y), new Vector2(x + w, y + h));
    }

    /// <summary>
    /// An edge may pass the outer one by up to half a unit, so rounding raises no fault.
    /// </summary>
    private static bool Inside(Vector2 min, Vector2 max, Vector2 outerMin, Vector2 outerMax)
        => min.X >= outerMin.X - 0.5f && min.Y >= outerMin.Y - 0.5f && max.X <= outerMax.X + 0.5f && max.Y <= outerMax.Y + 0.5f;

    /// <summary>
    /// Boxes must share more than half a unit both across and up. If one ends at 100 and the next
    /// begins at 99.6, they only touch; beginning at 99, they overlap.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
        => a.min.X < b.max.X - 0.5f && b.min.X < a.max.X - 0.5f && a.min.Y < b.max.Y - 0.5f && b.min.Y < a.max.Y - 0.5f;
}
