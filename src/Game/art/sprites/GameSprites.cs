/*
 * Turns a sprite name into a finished sprite, building each picture when it is first asked for and
 * keeping it from then on. BuildRecipes fills a table of build functions by name while the type
 * initialises; Get looks in the built cache, then in the recipes, runs the recipe and stores the
 * result. Recipes get a Drawing from the art classes and wrap it, mostly through Ui or World,
 * which fix the scale. Cache reads and writes share one lock, while the recipe table does not
 * change after start-up and is read elsewhere without it.
 */
namespace NumberIsles;

/// <summary>
/// Every picture of the game that is not part of a skeleton or a tile, by name, built once on first use.
/// Interface pictures use 1 pixel per canvas unit; world pictures (numbers, pickups, effects) the world scale.
/// </summary>
public static class GameSprites
{
    /// <summary>Pixels per world unit of the world pictures (a map cell is one unit).</summary>
    public const float WorldPixelsPerUnit = 200f;

    /// <summary>
    /// Static initialisers run in textual order, so this one runs before the two fields below are
    /// assigned. BuildRecipes must therefore only store functions and not call Get, whose lock
    /// object would still be null.
    /// </summary>
    private static readonly Dictionary<string, Func<Sprite>> _recipes = BuildRecipes();
    private static readonly Dictionary<string, Sprite> _built = new();
    private static readonly object _gate = new();

    /// <summary>Every name <see cref="Get"/> knows.</summary>
    public static IEnumerable<string> Names => _recipes.Keys;

    /// <summary>The picture with this name; a missing name logs an error and gives a magenta placeholder.</summary>
    public static Sprite Get(string name)
    {
        lock (_gate)
        {
            if (_built.TryGetValue(name, out var s)) return s;
            if (!_recipes.TryGetValue(name, out var recipe))
            {
                Debug.LogError($"No sprite named '{name}' in the game's art.");
                recipe = () => Placeholder(name);
            }
            s = recipe();
            // A placeholder is stored too, so a missing name logs its error once and not on every
            // call. If the recipe throws, nothing is stored and the next call tries again.
            _built[name] = s;
            return s;
        }
    }

    /// <summary>
    /// Asks the recipes and not the cache, so a missing name stays false even after Get has cached
    /// a placeholder for it.
    /// </summary>
    public static bool Has(string name) => _recipes.ContainsKey(name);

    /// <summary>The number sprite of an id: 0–9 digits, 10 "+", 11 "-", 12 "x", 13 "/".</summary>
    public static Sprite Number(int id) => Get("number_" + id);

    /// <summary>The number sprite table indexed by id, as number labels hold it.</summary>
    public static Sprite[] NumberTable()
    {
        // 14 entries cover ids 0–13, matching the two number loops in BuildRecipes. The array is
        // new on each call, but its sprites are the cached ones.
        var table = new Sprite[14];
        for (int i = 0; i < table.Length; i++) table[i] = Number(i);
        return table;
    }

    private static Sprite Ui(Drawing d) => Sprite.FromDrawing(d, 1f);
    /// <summary>
    /// At 200 pixels per unit, a 64 × 84 digit covers 0.32 × 0.42 of a map cell.
    /// </summary>
    private static Sprite World(Drawing d) => Sprite.FromDrawing(d, WorldPixelsPerUnit);

    private static Dictionary<string, Func<Sprite>> BuildRecipes()
    {
        var r = new Dictionary<string, Func<Sprite>>();
        // Dictionary.Add throws on a repeated name, which would make type initialisation fail and
        // with it all use of GameSprites.
        void Add(string name, Func<Sprite> f) => r.Add(name, f);

        // The copy d is needed because a for loop has one variable for all its passes: a recipe
        // run later would read i as 10 and draw "10" for each digit.
        for (int i = 0; i <= 9; i++) { int d = i; Add("number_" + d, () => World(NumberArt.Digit(d))); }
        for (int i = 10; i <= 13; i++) { int d = i; Add("number_" + d, () => World(NumberArt.Sign(d))); }
        // A name in PickupArt.Names without a branch in PickupArt.Build registers here without
        // complaint and throws only when it is first requested.
        foreach (var p in PickupArt.Names) { var n = p; Add(n, () => World(PickupArt.Build(n))); }

        Add("panel", () => Ui(UiArt.Panel()));
        Add("board", () => Ui(UiArt.Board()));
        Add("board_tile", () => Ui(UiArt.BoardTile()));
        Add("button_green", () => Ui(UiArt.Button("button_green", Palette.Green, Palette.GreenDark)));
        Add("button_orange", () => Ui(UiArt.Button("button_orange", Palette.Orange, Palette.OrangeDark)));
        Add("button_red", () => Ui(UiArt.Button("button_red", Palette.Red, Palette.RedDark)));
        Add("button_blue", () => Ui(UiArt.Button("button_blue", Palette.Blue, Palette.BlueDark)));
        Add("button_video", () => Ui(UiArt.Button("button_video", Palette.Purple, Palette.PurpleDark)));
        Add("video_badge", () => Ui(UiArt.VideoBadge()));
        Add("button_round", () => Ui(UiArt.RoundButton("button_round", Palette.Blue, Palette.BlueDark)));
        foreach (var (icon, face, rim) in new[]
                 {
                     ("home", Palette.Blue, Palette.BlueDark), ("restart", Palette.Orange, Palette.OrangeDark),
                     ("next", Palette.Green, Palette.GreenDark), ("back", Palette.Blue, Palette.BlueDark),
                     ("settings", Palette.Blue, Palette.BlueDark), ("close", Palette.Red, Palette.RedDark),
                     ("skip", Palette.Purple, Palette.PurpleDark), ("play", Palette.Green, Palette.GreenDark),
                 })
        {
            var (i, f, rr) = (icon, face, rim);
            Add("button_" + i, () => Ui(UiArt.IconButton(i, f, rr)));
        }
        foreach (var icon in new[] { "sound", "music", "vibration", "home", "restart", "next", "back", "play", "settings", "close", "skip", "sword", "trophy", "video", "wifi" })
        {
            var i = icon;
            Add("icon_" + i, () => Ui(UiArt.Icon(i, Palette.White)));
        }
        Add("star_on", () => Ui(UiArt.Star(true)));
        Add("star_off", () => Ui(UiArt.Star(false)));
        foreach (var what in new[] { "vibration", "sound", "music" })
        {
            var w = what;
            Add(w + "_on", () => Ui(UiArt.Switch(w, true)));
            Add(w + "_off", () => Ui(UiArt.Switch(w, false)));
        }
        Add("cloud_left", () => Ui(UiArt.Cloud(true)));
        Add("cloud_right", () => Ui(UiArt.Cloud(false)));
        Add("loading_bar_bg", () => Ui(UiArt.LoadingBarBack()));
        Add("loading_bar_fill", () => Ui(UiArt.LoadingBarFill()));
        Add("joystick_base", () => Ui(UiArt.JoystickBase()));
        Add("joystick_knob", () => Ui(UiArt.JoystickKnob()));
        // 0.48 of the 200-wide drawing is x = 96, the middle of the finger, which UiArt.Hand draws
        // from 70 to 122.
        Add("hand", () => Sprite.FromDrawing(UiArt.Hand(), 1f, new Vector2(0.48f, 1f)));
        Add("network_notice", () => Ui(UiArt.NetworkNotice()));
        Add("icon_small", () => Ui(UiArt.AppIcon("icon_small", 96)));
        Add("icon_large", () => Ui(UiArt.AppIcon("icon_large", 512)));
        Add("banner_green", () => Ui(UiArt.Banner("banner_green", Palette.Green, Palette.GreenDark)));
        Add("banner_red", () => Ui(UiArt.Banner("banner_red", Palette.Red, Palette.RedDark)));
        Add("banner_blue", () => Ui(UiArt.Banner("banner_blue", Palette.Blue, Palette.BlueDark)));
        Add("glow", () => World(UiArt.Glow()));
        Add("rays", () => Ui(UiArt.Rays()));
        Add("sparkle", () => World(UiArt.Sparkle()));
        Add("shadow", () => World(UiArt.Shadow()));
        Add("white", () => Ui(UiArt.Square()));
        return r;
    }

    private static Sprite Placeholder(string name)
    {
        var d = new Drawing("missing:" + name, 64, 64);
        d.Rect(0, 0, 64, 64, Paint.Fill(Color.Hex("#FF00FF")));
        d.Rect(0, 0, 32, 32, Paint.Fill(Color.black));
        d.Rect(32, 32, 32, 32, Paint.Fill(Color.black));
        return Sprite.FromDrawing(d, 100f);
    }
}
