/*
 * Drives a joystick with pointer drags and keys and reads back its direction. The constructor
 * builds a canvas, a base and a knob for each test, after a reset that clears keys and objects
 * left by the last one. Pointer offsets are given from Centre, so dividing by the radius of 100
 * gives the expected deflection.
 */
namespace NumberIsles.Engine.Tests;

public class JoystickTests
{
    private readonly Joystick _stick;
    private readonly RectTransform _knob;
    private static readonly Vector2 Centre = new(300, 300); // base radius 100

    public JoystickTests()
    {
        Runtime.Reset();
        var canvas = UiFixture.MakeCanvas();
        _stick = new GameObject("Joystick", canvas.transform, rect: true).AddComponent<Joystick>();
        _stick.rectTransform.SetAnchors(Vector2.Zero);
        _stick.rectTransform.anchoredPosition = Centre;
        _stick.rectTransform.sizeDelta = new(200, 200);
        _knob = UiFixture.MakeImage("Knob", _stick.transform, Vector2.Zero, new(80, 80)).rectTransform;
        _knob.SetAnchors(new Vector2(0.5f, 0.5f));
        // The knob lies over the base, and as a raycast target it could take presses meant for the
        // stick.
        _knob.GetComponent<Image>()!.raycastTarget = false;
        _stick.deadZone = 0.2f;
    }

    [Fact]
    public void A_drag_started_inside_steers_with_the_knob_clamped_to_the_base_and_release_recentres()
    {
        UiFixture.Press(Centre + new Vector2(50, 0));
        // An offset of 50 over a radius of 100 gives 0.5, so the dead zone of 0.2 only cuts off
        // small values; stretching the remaining range would give 0.375.
        Assert.Equal(0.5f, _stick.Horizontal, 4);
        Assert.Equal(0f, _stick.Vertical, 4);

        UiFixture.MoveTo(Centre + new Vector2(0, -300)); // far outside: full deflection, knob on the rim
        Assert.Equal(-1f, _stick.Vertical, 4);
        Assert.Equal(new Vector2(0, -100), _knob.anchoredPosition);

        UiFixture.MoveTo(Centre + new Vector2(3, 5)); // inside the dead zone
        // The offset (3, 5) is about 5.8 long, or 0.058 of the radius, well under 0.2.
        Assert.Equal(Vector2.Zero, _stick.Direction);

        UiFixture.Release(Centre + new Vector2(80, 0));
        Assert.Equal(Vector2.Zero, _stick.Direction);
        Assert.Equal(Vector2.Zero, _knob.anchoredPosition);

        UiFixture.Press(Centre + new Vector2(300, 0)); // a press outside the base does nothing
        Assert.Equal(0f, _stick.Horizontal);
    }

    [Theory]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.Down, 0, -1)]
    public void Arrow_keys_and_wasd_steer(Key key, float h, float v)
    {
        // No frame is stepped between setting the key and reading the stick.
        Input.SetKey(key, true);
        Assert.Equal(h, _stick.Horizontal);
        Assert.Equal(v, _stick.Vertical);
    }

    [Fact]
    public void Diagonal_keys_make_a_unit_direction()
    {
        Input.SetKey(Key.Up, true);
        Input.SetKey(Key.Right, true);
        // Adding the two keys gives (1, 1), about 1.414 long; without normalising, diagonals would
        // be faster.
        Assert.Equal(1f, _stick.Direction.Length(), 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disabled_or_inactive_stick_reads_zero_even_mid_drag(bool disableComponent)
    {
        UiFixture.Press(Centre + new Vector2(100, 0));
        // The key is held as well as the drag, so switching the stick off has to silence both
        // sources.
        Input.SetKey(Key.Right, true);
        Assert.Equal(1f, _stick.Horizontal, 4);

        if (disableComponent) _stick.enabled = false;
        else _stick.gameObject.SetActive(false);
        Assert.Equal(Vector2.Zero, _stick.Direction);

        if (disableComponent) _stick.enabled = true;
        else _stick.gameObject.SetActive(true);
        // The right key is still down and may steer again, so the test asks about the drag and not
        // the direction.
        Assert.False(_stick.isDragging); // the interrupted drag does not come back
    }
}
