namespace NumberIsles;

/// <summary>
/// The endless scene's templates: the hero, the two enemy kinds and the pickup. Fighters carry a trigger for
/// contacts; enemies also have small solid feet on an untagged child, so the walls hold them in without the
/// feet counting as a second contact with the hero.
/// </summary>
internal static class EndlessTemplates
{
    public const float HeroRadius = 0.4f;
    public static readonly Vector2 EnemyBox = new(0.7f, 0.9f);
    public static readonly Vector2 EnemyBoxOffset = new(0f, 0.4f);
    public const float FeetRadius = 0.2f;
    public static readonly Vector2 FeetOffset = new(0f, 0.25f);
    public const float PickupRadius = 0.45f;
    // One wall impulse (5600) moves the hero back about 0.75 units in its physics step: a visible bounce
    // that also ends the touch, so the next push against the wall bounces again.
    public const float HeroMass = 150f;

    private const int FighterOrder = 5, PickupOrder = 4, TextOrder = 10;

    /// <summary>The hero's looks by number: body "character/1." + rank, weapon "weapon/1." + rank.</summary>
    public static List<SkinController.SkinEntry> HeroLooks() => Looks(r => "1." + r);

    /// <summary>The enemies' looks: the same ranks (in the colour variant drawn at spawn) with the foes' weapon groups.</summary>
    public static List<SkinController.SkinEntry> EnemyLooks() => Looks(r => r <= 5 ? "2." + r : r == 6 ? "3.5" : r == 7 ? "4.5" : "1.8");

    /// <summary>The number at which each of the eight ranks begins.</summary>
    public static readonly int[] Thresholds = { 1, 25, 60, 150, 400, 1000, 3000, 10000 };

    // One table for the whole crowd: its rows are setup data and cache the skin names they make, which a copy per
    // enemy would make again for each.
    private static readonly List<SkinController.SkinEntry> SharedEnemyLooks = EnemyLooks();

    private static List<SkinController.SkinEntry> Looks(Func<int, string> weapon)
    {
        var rows = new List<SkinController.SkinEntry>();
        for (int r = 1; r <= Thresholds.Length; r++) rows.Add(new SkinController.SkinEntry(r.ToString(), weapon(r), Thresholds[r - 1]));
        return rows;
    }

    public static readonly Prefab Hero = new("Player", go =>
    {
        go.tag = "Player";
        var anim = go.AddComponent<PlayerAnim>();
        anim.anim = Body(go);
        // A gold glow at the hero's feet picks it out of a crowd wearing the same looks.
        var halo = new GameObject("Halo", go.transform);
        halo.transform.localScale = new Vector3(1.5f, 0.6f, 1f);
        var haloLook = halo.AddComponent<SpriteRenderer>();
        haloLook.sprite = GameSprites.Get("glow");
        haloLook.color = Palette.Gold;
        haloLook.sortingOrder = FighterOrder - 1;
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = HeroRadius;
        c.offset = new Vector2(0f, 0.35f);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = HeroMass;
        var hero = go.AddComponent<PlayerDLCMode>();
        hero.Anim = anim;
        hero.rb = body;
        hero.ScroreTxt = Label(go, 1.55f, 0.55f, Palette.White);
        var skins = go.AddComponent<SkinController>();
        skins.Player = hero;
        skins.Bot = false;
        skins.skins = HeroLooks();
        skins.EvoVfx = Evolution(go);
    });

    public static readonly Prefab Enemy = EnemyTemplate(MapController.EnemyItem, highScore: false);
    public static readonly Prefab HighScoreEnemy = EnemyTemplate(MapController.HighScoreEnemyItem, highScore: true);

    private static Prefab EnemyTemplate(string name, bool highScore) => new(name, go =>
    {
        go.tag = "Enemy";
        var anim = go.AddComponent<EnemyAnim>();
        anim.anim = Body(go);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = EnemyBox;
        box.offset = EnemyBoxOffset;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        // The feet report contacts to the enemy's body like its box does, so they must lie inside the box:
        // feet poking out below it let an enemy take a neighbour its contact area never touched.
        var feet = new GameObject("Feet", go.transform).AddComponent<CircleCollider2D>();
        feet.radius = FeetRadius;
        feet.offset = FeetOffset;
        var enemy = go.AddComponent<EnemyBehavior>();
        enemy.animator = anim;
        enemy.Box2D = box;
        enemy.IsHighScore = highScore;
        // The strong ones read at a glance: a red number.
        enemy.ScroreTxt = Label(go, 1.45f, 0.45f, highScore ? Palette.Red : Palette.White);
        var skins = go.AddComponent<SkinController>();
        skins.Enemy = enemy;
        skins.Bot = true;
        skins.skins = SharedEnemyLooks;
        skins.EvoVfx = Evolution(go);
    });

    public static readonly Prefab Pickup = new(MapController.ScoreItem, go =>
    {
        go.tag = "Bonus";
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = PickupRadius;
        var glowObject = new GameObject("Glow", go.transform);
        glowObject.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        var glow = glowObject.AddComponent<SpriteRenderer>();
        glow.sprite = GameSprites.Get("glow");
        glow.color = Palette.Gold.WithAlpha(0.6f);
        glow.sortingOrder = PickupOrder - 1;
        glowObject.AddComponent<RotateUpdate>().rotationSpeed = 40f;
        var look = new GameObject("Look", go.transform).AddComponent<SpriteRenderer>();
        look.sortingOrder = PickupOrder;
        // Each copy dissolves in on its own.
        look.material = new Material(Material.DissolveShader);
        var bonus = go.AddComponent<Bonus>();
        bonus.MainSprite = look;
        bonus.BurnEFX = look.material;
        var sprites = new Sprite[PickupArt.Names.Length];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = GameSprites.Get(PickupArt.Names[i]);
        bonus.ListSprite = sprites;
        var txt = new GameObject("Txt", go.transform);
        txt.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        var label = txt.AddComponent<WorldText>();
        label.fontSize = 0.4f;
        label.color = Palette.Gold;
        label.sortingOrder = TextOrder;
        bonus.Txt = label;
    });

    private static SkeletonAnimation Body(GameObject go)
    {
        var body = new GameObject("Body", go.transform);
        var skel = body.AddComponent<SkeletonAnimation>();
        skel.skeletonData = GameSkeletons.Fighter;
        skel.sortingOrder = FighterOrder;
        return skel;
    }

    private static WorldText Label(GameObject go, float height, float size, Color color)
    {
        var t = new GameObject("Score", go.transform);
        t.transform.localPosition = new Vector3(0f, height, 0f);
        var text = t.AddComponent<WorldText>();
        text.fontSize = size;
        text.color = color;
        text.sortingOrder = TextOrder;
        return text;
    }

    private static GameObject Evolution(GameObject go)
    {
        var vfx = new GameObject("EvoVfx", go.transform);
        vfx.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        var fx = vfx.AddComponent<ParticleEffect>();
        fx.sprite = GameSprites.Get("sparkle");
        fx.startColor = Palette.Gold;
        fx.endColor = Palette.White.WithAlpha(0f);
        fx.count = 24;
        fx.speed = 2.5f;
        fx.size = 0.25f;
        fx.sortingOrder = TextOrder - 1;
        return vfx;
    }
}
