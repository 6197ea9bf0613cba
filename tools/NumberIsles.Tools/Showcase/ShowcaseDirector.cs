/*
 * Runs the showcase once ShowcaseScene has built it and filled the public fields, which must be
 * set before Start reads them. Start connects the button, starts its endless pulse and plays the
 * opening camera pass. From then on Update advances one clock, _t, which drives the chest's
 * dissolve and the bar, while the joystick moves the hero.
 */
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Tools.Showcase;

/// <summary>Drives the showcase: the opening cinematic, the joystick, the button, the bar and the dissolve.</summary>
internal sealed class ShowcaseDirector : Behaviour
{
    private const float HeroSpeed = 2.6f;
    private static readonly string[] Percent = BuildPercents();

    public CameraRig rig = null!;
    public CameraCinematics cinematics = null!;
    public Transform island = null!;
    public Transform sky = null!;
    public SpriteRenderer hero = null!;
    public WorldText heroLabel = null!;
    public SpriteRenderer chest = null!;
    public ShowcaseUi ui = null!;
    public AudioSource click = null!;

    private float _t;
    /// <summary>
    /// Must match the label text that ShowcaseScene sets, so the first tap goes from 12 to 13.
    /// </summary>
    private int _number = 12;

    protected override void Start()
    {
        ui.button.onClick.AddListener(OnTap);
        ui.buttonHolder.TweenScale(1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        OpeningPass();
    }

    // Starts over the clouds, zoomed in, glides down to the island, then follows the hero loosely.
    private void OpeningPass()
    {
        rig.AddCameraTarget(island);
        cinematics.returnToOrigin = true;
        cinematics.AddCinematicTarget(sky, 0.01f, 0.5f, 0.65f);
        cinematics.AddCinematicTarget(island, 1.8f, 0.2f, 1f, Ease.InOutCubic);
        // Subscribed before Play, so the hero joins the camera's targets only when the pass is
        // over.
        cinematics.OnCinematicFinished += () => rig.AddCameraTarget(hero.transform, 0.5f, 0.5f, 1.5f);
        cinematics.Play();
    }

    protected override void Update()
    {
        _t += Time.deltaTime;
        Dissolve();
        Bar();
        Steer();
    }

    private void OnTap()
    {
        _number++;
        heroLabel.text = _number.ToString();
        heroLabel.transform.TweenShakeScale(0.35f, new Vector3(0.5f, 0.5f, 0f));
        // The pitch climbs with the number, so repeated taps sound like counting up.
        click.pitch = 1f + 0.06f * (_number % 8);
        click.Play();
    }

    private void Dissolve()
    {
        float cycle = _t % 4.5f;
        // Hidden effect for 1.5 s, a rise to 1 by 3 s, then a fall to 0 by 4.5 s; 2.25 s and 3.75
        // s both give 0.5.
        float v = cycle < 1.5f ? 0f : cycle < 3f ? (cycle - 1.5f) / 1.5f : 1f - (cycle - 3f) / 1.5f;
        chest.material!.SetFloat(DissolveShader.Property, v);
    }

    private void Bar()
    {
        float fill = (_t * 0.2f) % 1f;
        ui.bar.fillAmount = fill;
        // fill stays below 1, so the index stays within the table, which saves building a string
        // each frame.
        ui.barLabel.text = Percent[(int)(fill * 100f)];
    }

    private void Steer()
    {
        var input = ui.joystick.Direction;
        var pos = hero.transform.position;
        pos.X = System.Math.Clamp(pos.X + input.X * HeroSpeed * Time.deltaTime, -2.4f, 2.4f);
        pos.Y = System.Math.Clamp(pos.Y + input.Y * HeroSpeed * Time.deltaTime, -3.6f, 0.8f);
        hero.transform.position = pos;
        // Between -0.1 and 0.1 the hero keeps his last facing.
        if (input.X < -0.1f) hero.flipX = true;
        else if (input.X > 0.1f) hero.flipX = false;
        // Same formula as ShowcaseScene.Order, so his depth among the props follows his movement.
        hero.sortingOrder = -(int)(pos.Y * 100f);
    }

    private static string[] BuildPercents()
    {
        var s = new string[101];
        for (int i = 0; i <= 100; i++) s[i] = i + "%";
        return s;
    }
}
