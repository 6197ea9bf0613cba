namespace NumberIsles;

/// <summary>
/// The level scene's templates. Trigger sizes are chosen so that a fight always waits for the walk:
/// an opponent stands 0.25 left of the hero's walk target, so the hero (radius 0.2) meets one
/// (radius 0.3) at most 0.75 units before arriving, 0.375 s at speed 2. The walk's closing idle comes
/// 0.4 s after arrival, 0.775 s after the meeting, before the fight's first strike at 1 s. The radii
/// also keep the bridge's last number label (0.5 wide, centred on its cell) touched before the opponent,
/// so the fight is decided on the finished number.
/// </summary>
internal static class LevelTemplates
{
    public const float HeroRadius = 0.2f;
    public const float OpponentRadius = 0.3f;
    public static readonly Vector2 LabelSize = new(0.5f, 1f);

    // An opponent stands a quarter cell left of where the hero stops; it is drawn further right so the two face each other.
    private const float OpponentDrawShift = 1f, BigDrawShift = 1.1f;

    // Where each number's middle floats: clear above the head, the boss's horns and the big boss's crown.
    private const float FighterLabelHeight = 1.62f, BossLabelHeight = 2.1f, BigBossLabelHeight = 2.95f;

    private const int FighterOrder = 5;
    private const int TextOrder = 10;

    public static readonly Prefab Hero = new("Player", go =>
    {
        go.tag = "Player";
        var skel = Body(go, LevelArt.Fighter, 0f, facingLeft: false);
        var anim = go.AddComponent<PlayerAnim>();
        anim.anim = skel;
        Trigger(go, HeroRadius);
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        var vfx = new GameObject("VfxChangeSkin", go.transform);
        var glow = vfx.AddComponent<SpriteRenderer>();
        glow.sprite = GameSprites.Get("glow");
        glow.sortingOrder = FighterOrder - 1;
        vfx.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        vfx.SetActive(false);
        var pc = go.AddComponent<PlayerController>();
        pc.playerAnim = anim;
        pc.ScroreTxt = NumberText(go, 0f, FighterLabelHeight);
        pc.VfxChangeSkin = vfx;
        go.AddComponent<FightLabels>().HeroLabel = pc.ScroreTxt;
        pc.Effects = EffectPopups(go);
    });

    // Each crossed tile's effect rises from just above the hero's number.
    private static TileEffectPopups EffectPopups(GameObject hero)
    {
        var effects = hero.AddComponent<TileEffectPopups>();
        effects.start = new Vector3(0f, FighterLabelHeight + 0.45f, 0f);
        effects.gain = Palette.Gold;
        effects.loss = Palette.Red;
        effects.outline = Palette.Outline;
        effects.popups = new WorldText[3];
        for (int i = 0; i < effects.popups.Length; i++)
        {
            var text = new GameObject("TileEffect", hero.transform).AddComponent<WorldText>();
            text.fontSize = 0.38f;
            text.sortingOrder = TextOrder + 1;
            effects.popups[i] = text;
        }
        return effects;
    }

    public static readonly Prefab Mob = new("Enemy", go =>
    {
        go.tag = "Enemy";
        var anim = go.AddComponent<EnemyAnim>();
        anim.anim = Body(go, LevelArt.Fighter, OpponentDrawShift, facingLeft: true);
        Trigger(go, OpponentRadius);
        var data = go.AddComponent<EnemyData>();
        data.EnemyAnim = anim;
        data.Score = NumberText(go, OpponentDrawShift, FighterLabelHeight);
        data.mob1Skin = "mob/1";
        data.BotWeapon = "weapon/1";
    });

    public static readonly Prefab Boss = new("Boss", go =>
    {
        go.tag = "Boss";
        var anim = go.AddComponent<BossAnim>();
        anim.anim = Body(go, LevelArt.Fighter, OpponentDrawShift, facingLeft: true);
        Trigger(go, OpponentRadius);
        var data = go.AddComponent<BossData>();
        data.BossAnim = anim;
        data.Score = NumberText(go, OpponentDrawShift, BossLabelHeight);
        data.boss1Skin = "boss/1";
        data.boss2Skin = "boss/2";
        data.boss3Skin = "boss/3";
    });

    public static readonly Prefab BigBoss1 = BigBoss("BigBoss1", () => LevelArt.BigBoss1);
    public static readonly Prefab BigBoss2 = BigBoss("BigBoss2", () => LevelArt.BigBoss2);
    public static readonly Prefab BigBoss3 = BigBoss("BigBoss3", () => LevelArt.BigBoss3);

    private static Prefab BigBoss(string name, Func<SkeletonData?> art) => new(name, go =>
    {
        go.tag = "Boss";
        var anim = go.AddComponent<BigBossAnim>();
        anim.anim = Body(go, art(), BigDrawShift, facingLeft: true);
        Trigger(go, OpponentRadius);
        var data = go.AddComponent<BigBossData>();
        data.BigBossAnim = anim;
        data.Score = NumberText(go, BigDrawShift, BigBossLabelHeight);
    });

    public const float BoardTileFont = 96f;

    /// <summary>One choose-board tile; the board's grid places it.</summary>
    public static readonly Prefab BoardTile = new("WoodenPanel", go =>
    {
        var rect = go.EnsureRectTransform();
        rect.sizeDelta = new Vector2(300f, 200f);
        var image = go.AddComponent<Image>();
        image.sprite = GameSprites.Get("board_tile");
        var grab = go.AddComponent<TileGrab>();
        // Only for its looks: the tile darkens under the mouse like any button (the press itself is the tile's own).
        go.AddComponent<Button>();
        // The label keeps clear of the tile's rim: a three-digit number is set smaller rather than touch it.
        grab.TextScore = UiBuild.Label("TextScore", go.transform, "", BoardTileFont, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(264f, 200f));
        // A heavy dark rim keeps the white number readable on the light wood.
        grab.TextScore.outlineColor = Palette.Outline;
        grab.TextScore.outlineWidth = 9f;
    });

    /// <summary>The number label over a placed bridge cell; its origin is the cell's corner.</summary>
    public static readonly Prefab NumberLabel = new("ScoreText", go =>
    {
        var label = go.AddComponent<Scoreandmethod>();
        label.numberSprites = GameSprites.NumberTable();
        // The sign's two places are fixed; the group is scaled and moved so a one-digit value sits mid-cell.
        var digits = new GameObject("Digits", go.transform);
        digits.transform.localPosition = new Vector3(0.575f, -0.15f, 0f);
        digits.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        label.scoreSprites = new SpriteRenderer[4];
        for (int i = 0; i < 4; i++)
        {
            var slot = new GameObject(i == 0 ? "Sign" : "Digit" + i, digits.transform);
            slot.transform.localPosition = new Vector3(-0.15f + 0.2f * i, 0.43f, 1f);
            slot.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
            label.scoreSprites[i] = slot.AddComponent<SpriteRenderer>();
            label.scoreSprites[i].sortingOrder = 1;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = LabelSize;
        box.offset = new Vector2(0.5f, 0.5f);
    });

    private static SkeletonAnimation Body(GameObject go, SkeletonData? data, float shift, bool facingLeft)
    {
        // The skeleton sits on a child so an opponent can face the hero without mirroring its number.
        var body = new GameObject("Body", go.transform);
        body.transform.localPosition = new Vector3(shift, 0f, 0f);
        if (facingLeft) body.transform.localScale = new Vector3(-1f, 1f, 1f);
        var skel = body.AddComponent<SkeletonAnimation>();
        skel.skeletonData = data;
        skel.sortingOrder = FighterOrder;
        return skel;
    }

    private static void Trigger(GameObject go, float radius)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        c.offset = new Vector2(0f, 0.25f);
    }

    private static WorldText NumberText(GameObject go, float shift, float height)
    {
        var t = new GameObject("Score", go.transform);
        t.transform.localPosition = new Vector3(shift, height, 0f);
        var text = t.AddComponent<WorldText>();
        text.fontSize = 0.45f;
        text.sortingOrder = TextOrder;
        return text;
    }
}
