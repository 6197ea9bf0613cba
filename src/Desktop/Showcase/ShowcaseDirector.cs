/*
 * Runs the showcase scene from a single clock, _t, which Update advances before anything else. The
 * camera, chest and bar poses are computed afresh from that clock, while the button pulse, the
 * press count, the drag flag and the hero's position carry over between frames. Button and
 * Joystick both read the pointer through PointerOnCanvas, so their hit areas are in canvas
 * reference units.
 */
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Showcase;

/// <summary>Drives the showcase: the opening camera pass, the joystick, the button, the bar and the dissolve.</summary>
internal sealed class ShowcaseDirector : Behaviour
{
    private const float KnobTravel = 110f;
    private const float HeroSpeed = 2.6f;
    private static readonly string[] Percent = BuildPercents();

    /// <summary>
    /// The references below start null and Update uses them unchecked, so they must be assigned
    /// before its first run.
    /// </summary>
    public Camera camera = null!;
    public SpriteRenderer hero = null!;
    public WorldText heroLabel = null!;
    public SpriteRenderer chest = null!;
    public ShowcaseUi ui = null!;

    private float _t;
    private float _punch;
    private int _number = 12;
    private bool _dragging;

    protected override void Update()
    {
        _t += Time.deltaTime;
        CameraPass();
        Dissolve();
        Bar();
        Button();
        Joystick();
    }

    // Starts high over the clouds, zoomed in, and settles on the island.
    private void CameraPass()
    {
        const float duration = 2.4f;
        float k = Mathf.Clamp01(_t / duration);
        // Cubic ease-out: halfway, k = 0.5 gives e = 0.875, so the size is already 4.775 of its
        // final 5.
        float e = 1f - MathF.Pow(1f - k, 3f);
        camera.transform.position = new Vector3(0f, 3.4f * (1f - e), 0f);
        camera.orthographicSize = 3.2f + 1.8f * e;
    }

    private void Dissolve()
    {
        float cycle = _t % 4.5f;
        // Holds 0 for 1.5 s, climbs to 1 at 3 s and falls back by 4.5 s; at 3.75 s it is 0.5.
        float v = cycle < 1.5f ? 0f : cycle < 3f ? (cycle - 1.5f) / 1.5f : 1f - (cycle - 3f) / 1.5f;
        chest.material!.SetFloat(DissolveShader.Property, v);
    }

    private void Bar()
    {
        // One fill takes 5 s and wraps to 0 before reaching 1.
        float fill = (_t * 0.2f) % 1f;
        ui.bar.fillAmount = fill;
        ui.barLabel.text = Percent[(int)(fill * 100f)];
    }

    private void Button()
    {
        // A press fades out over 0.4 s; squaring it below makes the swell drop quickly at first.
        _punch = MathF.Max(0f, _punch - Time.deltaTime * 2.5f);
        float s = 1f + 0.035f * MathF.Sin(_t * 3.2f) + 0.25f * _punch * _punch;
        ui.button.localScale = new Vector3(s, s, 1f);
        if (!Engine.Input.pointerDown) return;
        var p = PointerOnCanvas();
        if (MathF.Abs(p.X - 770f) < 230f && MathF.Abs(p.Y - 200f) < 85f)
        {
            _punch = 1f;
            _number++;
            heroLabel.text = _number.ToString();
            HostMixer.Blip(660f + 40f * (_number % 8));
        }
    }

    private void Joystick()
    {
        var centre = new Vector2(250f, 250f);
        var input = Vector2.Zero;
        if (Engine.Input.pointerHeld)
        {
            var p = PointerOnCanvas();
            // Only the press frame decides a drag, so a finger may later leave the circle and
            // still steer.
            if (Engine.Input.pointerDown) _dragging = Vector2.Distance(p, centre) < 220f;
            if (_dragging)
            {
                var d = p - centre;
                if (d.Length() > KnobTravel) d = Vector2.Normalize(d) * KnobTravel;
                input = d / KnobTravel;
            }
        }
        else _dragging = false;
        if (Engine.Input.GetKey(Key.Left) || Engine.Input.GetKey(Key.A)) input.X -= 1f;
        if (Engine.Input.GetKey(Key.Right) || Engine.Input.GetKey(Key.D)) input.X += 1f;
        if (Engine.Input.GetKey(Key.Up) || Engine.Input.GetKey(Key.W)) input.Y += 1f;
        if (Engine.Input.GetKey(Key.Down) || Engine.Input.GetKey(Key.S)) input.Y -= 1f;
        // Stick and keys add up, so the sum is capped at length 1; two keys give about 0.71 per
        // axis.
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        ui.knob.anchoredPosition = input * KnobTravel;

        var pos = hero.transform.position;
        pos.X = Math.Clamp(pos.X + input.X * HeroSpeed * Time.deltaTime, -2.4f, 2.4f);
        pos.Y = Math.Clamp(pos.Y + input.Y * HeroSpeed * Time.deltaTime, -3.6f, 0.8f);
        hero.transform.position = pos;
        if (input.X < -0.1f) hero.flipX = true;
        else if (input.X > 0.1f) hero.flipX = false;
        // Lower on the screen means a higher order: y = -2.5 gives 250.
        hero.sortingOrder = -(int)(pos.Y * 100f);
    }

    private static Vector2 PointerOnCanvas()
    {
        var v = ScreenRect.Letterbox(Engine.Input.screenSize.X, Engine.Input.screenSize.Y);
        var p = Engine.Input.pointerPosition;
        // Pointer y grows downwards and canvas y upwards, hence the flip; points in the letterbox
        // bars fall outside the canvas range.
        return new Vector2((p.X - v.x) / v.width * Canvas.ReferenceResolution.X, (1f - (p.Y - v.y) / v.height) * Canvas.ReferenceResolution.Y);
    }

    private static string[] BuildPercents()
    {
        var s = new string[101];
        for (int i = 0; i <= 100; i++) s[i] = i + "%";
        return s;
    }
}
