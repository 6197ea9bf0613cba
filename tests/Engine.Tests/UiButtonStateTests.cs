/*
 * Checks what a UI button shows and reports as the player meets it by mouse, touch or focus. Each
 * test builds a canvas and a button with UiFixture, feeds pointer input, steps a frame so that the
 * button takes it in, and then reads both the button's state and the draw calls captured by
 * RecordingRenderer. Input must be set before the step, and the capture made after it.
 */
namespace NumberIsles.Engine.Tests;

public class UiButtonStateTests
{
    /// <summary>
    /// Expected tints come from the default block, so the theory holds only while UiFixture's
    /// buttons keep the default colours.
    /// </summary>
    private static readonly ColorBlock Tints = ColorBlock.defaultColorBlock;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every row starts from a reset engine.
    /// </summary>
    public UiButtonStateTests() => Runtime.Reset();

    public enum Setup { Rest, MouseOver, TouchResting, Held, Disabled, DisabledUnderMouse, Focused, FocusedUnderMouse, HeldThenMovedOff }

    /// <summary>
    /// The combined rows fix the precedence: disabled wins over the mouse, and the mouse wins over
    /// focus, though the focus frame stays visible under the mouse.
    /// </summary>
    [Theory]
    // how the player meets the button, the state it shows, the tint on its picture and caption, whether it wears the focus frame
    [InlineData(Setup.Rest, ButtonState.Normal, false)]
    [InlineData(Setup.MouseOver, ButtonState.Highlighted, false)]
    [InlineData(Setup.TouchResting, ButtonState.Normal, false)] // a finger lifted off the glass hovers over nothing
    [InlineData(Setup.Held, ButtonState.Pressed, false)]
    [InlineData(Setup.Disabled, ButtonState.Disabled, false)]
    [InlineData(Setup.DisabledUnderMouse, ButtonState.Disabled, false)]
    [InlineData(Setup.Focused, ButtonState.Selected, true)]
    [InlineData(Setup.FocusedUnderMouse, ButtonState.Highlighted, true)]
    [InlineData(Setup.HeldThenMovedOff, ButtonState.Pressed, false)]
    public void A_button_shows_its_state_on_its_picture_and_its_caption(Setup setup, ButtonState state, bool framed)
    {
        var canvas = UiFixture.MakeCanvas();
        var clicks = new List<string>();
        var button = UiFixture.MakeButton("B", canvas.transform, new(500, 500), new(300, 200), clicks);
        var caption = new GameObject("Caption", button.transform, rect: true).AddComponent<Text>();
        caption.rectTransform.Stretch();
        caption.text = "Go";
        // With a white caption the expected drawn colour is the state's tint alone.
        caption.color = new Color(1f, 1f, 1f);
        Runtime.Step(1f / 60f);

        var on = UiFixture.Window(new(500, 500));
        var off = UiFixture.Window(new(900, 1500));
        // TouchResting and MouseOver both reach the default branch below with the pointer on the
        // button and not pressed; only this flag tells them apart.
        Input.pointerHovers = setup is not Setup.TouchResting;
        switch (setup)
        {
            case Setup.Rest: Input.SetPointer(off, false); break;
            case Setup.Held: Input.SetPointer(on, true); break;
            case Setup.HeldThenMovedOff:
                Input.SetPointer(on, true);
                // The press has to be seen by a frame while the pointer is on the button. Without
                // this step only the later position, off the button, would be seen.
                Runtime.Step(1f / 60f);
                Input.SetPointer(off, true);
                break;
            case Setup.Disabled: button.interactable = false; Input.SetPointer(off, false); break;
            case Setup.DisabledUnderMouse: button.interactable = false; Input.SetPointer(on, false); break;
            case Setup.Focused: button.selected = true; Input.SetPointer(off, false); break;
            case Setup.FocusedUnderMouse: button.selected = true; Input.SetPointer(on, false); break;
            default: Input.SetPointer(on, false); break;
        }
        Runtime.Step(1f / 60f);

        Assert.Equal(state, button.currentState);
        // Selected falls into the last arm: focus is shown by the frame, not by a tint of its own.
        var tint = state switch
        {
            ButtonState.Highlighted => Tints.highlightedColor,
            ButtonState.Pressed => Tints.pressedColor,
            ButtonState.Disabled => Tints.disabledColor,
            _ => Tints.normalColor,
        };
        var frame = new RecordingRenderer().Capture();
        // The button is 300 units wide, so the first rectangle over 250 is taken as its picture. A
        // narrower button would need a lower threshold.
        var picture = frame.calls.First(c => c.kind == DrawKind.Rect && c.size.X > 250f);
        Assert.Equal(tint, picture.tint);
        Assert.Equal(tint, frame.FindText("Go")!.tint);
        // The focus frame is drawn as four rectangles in its own colour.
        Assert.Equal(framed ? 4 : 0, frame.calls.Count(c => c.kind == DrawKind.Rect && c.tint == Button.FocusFrameColor));
    }

    [Fact]
    public void A_disabled_button_tells_why_instead_of_clicking_and_a_sprite_swap_shows_its_own_pictures()
    {
        var canvas = UiFixture.MakeCanvas();
        var clicks = new List<string>();
        var button = UiFixture.MakeButton("B", canvas.transform, new(500, 500), new(300, 200), clicks);
        var rest = Sprite.FromPixels("rest", new PixelBuffer(4, 4));
        var greyed = Sprite.FromPixels("greyed", new PixelBuffer(4, 4));
        ((Image)button.targetGraphic!).sprite = rest;
        button.transition = ButtonTransition.SpriteSwap;
        // Only the last picture, the one for the disabled state, is given; the rest sprite stays
        // on the image itself.
        button.spriteState = new SpriteState(null, null, null, greyed);
        int refused = 0;
        button.onLockedClick.AddListener(() => refused++);

        button.interactable = false;
        UiFixture.Tap(new(500, 500));
        // The pair is clicks, then refusals: the locked tap gives (0, 1), and the tap after
        // unlocking moves only the first, to (1, 1).
        Assert.Equal((0, 1), (clicks.Count, refused));
        Assert.True(new RecordingRenderer().Capture().Drew("greyed"));

        button.interactable = true;
        UiFixture.Tap(new(500, 500));
        Assert.Equal((1, 1), (clicks.Count, refused));
        var frame = new RecordingRenderer().Capture();
        // The white tint shows that a sprite swap changes the picture without also colouring it.
        Assert.Equal((true, false, Color.white), (frame.Drew("rest"), frame.Drew("greyed"), frame.Find("rest")!.tint));
    }
}
