/*
 * Builds one repeatable scene that keeps many engine systems busy at once, and counts the work
 * they get done. Build resets the runtime, seeds the random numbers, creates the objects and
 * returns a BusyWorld whose counters are raised by callbacks on those objects. The caller then
 * runs Drive before each Runtime.Step, so that the pointer state is in place when the frame is
 * processed. A counter still at zero after a run shows that its part of the scene did no work.
 */
namespace NumberIsles.Engine.Bench;

/// <summary>
/// A busy scene shared by the frame benchmark and the allocation test: animated skeletons with events,
/// fighters crossing trigger areas under a following camera rig, a tile board, particles, world text, a
/// looping tween, and two canvases with a button the pointer keeps tapping and dragging over.
/// </summary>
public sealed class BusyWorld
{
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Build assigns this right after AddComponent, before any physics step runs; a contact
        /// without it would throw.
        /// </summary>
        public BusyWorld world = null!;
        protected internal override void OnTriggerEnter2D(Collider2D other) => world.triggers++;
        protected internal override void OnTriggerExit2D(Collider2D other) => world.triggers++;
    }

    private sealed class Shuttle : Behaviour
    {
        public float speed = 2f;
        private Rigidbody2D _body = null!;
        /// <summary>
        /// The Rigidbody2D has to be on the object already, so Build must add the body before the
        /// Shuttle.
        /// </summary>
        protected override void Awake() => _body = GetComponent<Rigidbody2D>()!;
        protected override void FixedUpdate()
        {
            var p = _body.position;
            // Turns only while still heading outward, so a body past the edge is not flipped back
            // and forth: at x 6.03 a speed of 2 becomes -2, and a next reading still beyond 6
            // leaves it at -2.
            if ((p.X > 6f && speed > 0f) || (p.X < -6f && speed < 0f)) speed = -speed;
            _body.velocity = new Vector2(speed, 0f);
        }
    }

    /// <summary>Animation events and completions seen so far.</summary>
    public long events;
    /// <summary>Trigger enters and exits seen so far.</summary>
    public long triggers;
    /// <summary>Button clicks seen so far.</summary>
    public long clicks;
    /// <summary>Frames driven so far.</summary>
    public long drawn;

    /// <summary>
    /// Centre of the button in window coordinates, converted once in Build, so it holds for the
    /// viewport as it was then.
    /// </summary>
    private Vector2 _buttonWindow;

    /// <summary>Resets the world and builds the scene.</summary>
    public static BusyWorld Build()
    {
        Runtime.Reset();
        // The fixed seed gives the fighters the same starting places in each run, which keeps
        // results comparable; it must come before the Random.Range calls below.
        Random.InitState(3);
        var w = new BusyWorld();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographicSize = 8f;
        var rig = camera.gameObject.AddComponent<CameraRig>();

        var board = new GameObject("Board");
        var tiles = board.AddComponent<Tilemap>();
        board.AddComponent<TilemapRenderer>();
        var grass = new Tile("grass", Square("grass"));
        for (int x = -4; x < 4; x++)
            for (int y = -4; y < 4; y++) tiles.SetTile(new Vector3Int(x, y, 0), grass);
        var sparks = new GameObject("Sparks").AddComponent<ParticleEffect>();
        sparks.sprite = Square("spark");
        sparks.loop = true;
        sparks.rate = 30f;
        sparks.Play();
        new GameObject("Caption").AddComponent<WorldText>().text = "Wave 3";
        var pulse = new GameObject("Pulse").transform;
        // A loop count of -1 never runs out, so the tween is still at work however many frames are
        // driven.
        pulse.TweenScale(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo);

        var data = Skeleton();
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("Skeleton " + i);
            // Integer division lays out six columns and five rows: skeleton 17 lands at x = 17 % 6
            // - 3 = 2 and y = 17 / 6 - 2 = 0.
            go.transform.position = new Vector3(i % 6 - 3, i / 6 - 2, 0);
            var anim = go.AddComponent<SkeletonAnimation>();
            anim.skeletonData = data;
            anim.state.Event += (_, _) => w.events++;
            anim.state.Complete += _ => w.events++;
            anim.state.SetAnimation(0, i % 2 == 0 ? "swing" : "step", true);
            anim.state.SetAnimation(1, "blink", true);
        }

        for (int i = 0; i < 20; i++)
        {
            var area = new GameObject("Area " + i);
            // Columns stand at x -6 to 6 in steps of 3, rows at y -4, -2, 0 and 2. The fighters
            // below start on the same four rows and are driven only along x, so they run through
            // the areas of their row.
            area.transform.position = new Vector3(i % 5 * 3 - 6, i / 5 * 2 - 4, 0);
            var box = area.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1f, 1f);
            box.isTrigger = true;
            area.AddComponent<Counter>().world = w;
        }
        for (int i = 0; i < 40; i++)
        {
            var fighter = new GameObject("Fighter " + i);
            fighter.transform.position = new Vector3(Random.Range(-6f, 6f), i % 4 * 2 - 4, 0);
            fighter.AddComponent<CircleCollider2D>().radius = 0.3f;
            fighter.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            // Speeds of 1, 2 and 3 in turn spread the crossings over different frames.
            fighter.AddComponent<Shuttle>().speed = 1f + i % 3;
            fighter.AddComponent<Counter>().world = w;
            fighter.AddComponent<SpriteRenderer>().sprite = Square("fighter");
            if (i < 2) rig.AddCameraTarget(fighter.transform);
        }

        var hud = new GameObject("Hud", null, rect: true).AddComponent<Canvas>();
        hud.sortingOrder = 1;
        for (int i = 0; i < 10; i++)
        {
            var img = new GameObject("Icon " + i, hud.transform, rect: true).AddComponent<Image>();
            img.rectTransform.SetAnchors(Vector2.Zero);
            img.rectTransform.anchoredPosition = new Vector2(100 + i * 90, 1800);
            img.rectTransform.sizeDelta = new Vector2(80, 80);
            img.sprite = Square("icon");
            var label = new GameObject("Label " + i, img.transform, rect: true).AddComponent<Text>();
            label.text = "x" + i;
        }
        var panel = new GameObject("Panel", hud.transform, rect: true).AddComponent<Canvas>();
        panel.sortingOrder = 2;
        var button = new GameObject("Button", panel.transform, rect: true).AddComponent<Image>();
        button.rectTransform.SetAnchors(Vector2.Zero);
        // This point must match the one given to CanvasToWindow below, or the pointer would press
        // beside the button.
        button.rectTransform.anchoredPosition = new Vector2(540, 400);
        button.rectTransform.sizeDelta = new Vector2(300, 120);
        button.gameObject.AddComponent<Button>().onClick.AddListener(() => w.clicks++);
        w._buttonWindow = Viewport.CanvasToWindow(new Vector2(540, 400));
        return w;
    }

    /// <summary>Plays the host's part for the coming frame: the pointer taps the button, then drags across it.</summary>
    public void Drive()
    {
        drawn++;
        // One cycle lasts 40 frames. The pointer is held in phases 2 to 9 and let go at 10, which
        // makes the tap; it is held again from 20 to 37 while moving 3 units a frame, so the last
        // held position lies 51 to the right.
        int phase = (int)(drawn % 40);
        var at = _buttonWindow + new Vector2(phase < 20 ? 0f : (phase - 20) * 3f, 0f);
        Input.SetPointer(at, phase is >= 2 and < 10 or >= 20 and < 38);
    }

    /// <summary>
    /// Eight pixels at 8 per unit give a sprite one world unit wide. Each call makes a new sprite,
    /// so the ones created inside Build's loops are separate objects.
    /// </summary>
    private static Sprite Square(string name)
        => Sprite.FromDrawing(new Drawing(name, 8, 8).Rect(0, 0, 8, 8, Paint.Fill(Color.white)), 8f);

    private static SkeletonData Skeleton()
    {
        var d = new SkeletonData("busy");
        // The order of these calls sets the indices used below: bones root, arm, hand and slots
        // body, arm, hand are 0, 1 and 2. Inserting one in the middle would point the skin and the
        // timelines at the wrong target.
        d.AddBone("root", null);
        d.AddBone("arm", "root", 0.5f, 0f);
        d.AddBone("hand", "arm", 0.5f, 0f);
        d.AddSlot("body", "root", "body");
        d.AddSlot("arm", "arm", "arm");
        d.AddSlot("hand", "hand", "hand");
        d.defaultSkin.SetAttachment(0, "body", new SpriteAttachment("body", Square("body")));
        d.defaultSkin.SetAttachment(1, "arm", new SpriteAttachment("arm", Square("arm")));
        d.defaultSkin.SetAttachment(2, "hand", new SpriteAttachment("hand", Square("hand")));
        d.AddAnimation(new Animation("swing", new Timeline[]
        {
            new RotateTimeline(1, 3).SetKey(0, 0f, 0f).SetKey(1, 0.5f, 60f).SetKey(2, 1f, 0f),
            new ScaleTimeline(2, 2).SetKey(0, 0f, 1f, 1f).SetKey(1, 1f, 1.5f, 1.5f),
        }, new[] { new AnimationEvent("hit", 0.5f) }));
        d.AddAnimation(new Animation("step", new Timeline[]
        {
            new TranslateTimeline(0, 2).SetKey(0, 0f, 0f, 0f).SetKey(1, 0.8f, 0f, 0.3f),
        }, new[] { new AnimationEvent("foot", 0.2f), new AnimationEvent("foot", 0.6f) }));
        // The null key takes the hand's attachment away for the first 0.1 seconds, then the second
        // key brings it back by name, so that name must match the one in the default skin.
        d.AddAnimation(new Animation("blink", new Timeline[]
        {
            new AttachmentTimeline(2, 2).SetKey(0, 0f, null).SetKey(1, 0.1f, "hand"),
            new ColorTimeline(0, 2).SetKey(0, 0f, Color.white).SetKey(1, 0.5f, Color.red),
        }));
        return d;
    }
}
