/*
 * Checks which UI element gets a press and which events follow from it. Tests lay out canvases
 * through UiFixture, then press, move and release at canvas points; some feed Input.SetPointer
 * directly and step the Runtime themselves. Buttons add their names to _clicks, while PointerProbe
 * writes "name.Event" entries to a static log that the constructor clears. Canvas order decides
 * before position in the hierarchy, and the event goes to the nearest handler at or above the
 * element hit.
 */
namespace NumberIsles.Engine.Tests;

public class PointerRoutingTests
{
    private readonly List<string> _clicks = new();

    public PointerRoutingTests()
    {
        Runtime.Reset();
        PointerProbe.log.Clear();
    }

    [Fact]
    public void Later_child_and_higher_canvas_win_over_what_lies_beneath()
    {
        var overlay = UiFixture.MakeCanvas("Overlay", order: 10); // created first, drawn last
        var main = UiFixture.MakeCanvas("Main", order: 0);
        UiFixture.MakeButton("Back", main.transform, new(500, 500), new(300, 300), _clicks);
        UiFixture.MakeButton("Front", main.transform, new(500, 500), new(300, 300), _clicks);

        // The overlay is still empty, so the tap falls to the main canvas, where the later sibling
        // lies on top.
        UiFixture.Tap(new(500, 500));
        Assert.Equal(["Front"], _clicks);

        // Fills the overlay, which wins by its order of 10 although it was created before the main
        // canvas.
        UiFixture.MakeButton("Ad", overlay.transform, new(540, 960), new(1080, 1920), _clicks);
        UiFixture.Tap(new(500, 500));
        Assert.Equal(["Front", "Ad"], _clicks);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("zero scale")]
    [InlineData("zero scale parent")]
    [InlineData("nested canvas in a zero scale parent")]
    [InlineData("graphic disabled")]
    [InlineData("not a raycast target")]
    [InlineData("button disabled")]
    public void Hidden_or_deaf_elements_let_the_press_through(string how)
    {
        var canvas = UiFixture.MakeCanvas();
        UiFixture.MakeButton("Under", canvas.transform, new(500, 500), new(300, 300), _clicks);
        var holder = new GameObject("Holder", canvas.transform, rect: true).GetComponent<RectTransform>()!;
        holder.Stretch();
        // A nested canvas draws on its own, but still hides with the element it sits in.
        var topParent = how.StartsWith("nested") ? new GameObject("Nested", holder, rect: true).AddComponent<Canvas>().transform : holder;
        // Lies exactly over "Under", so a click on "Under" proves that this one let the press
        // through.
        var top = UiFixture.MakeButton("Top", topParent, new(500, 500), new(300, 300), _clicks);
        var img = top.GetComponent<Image>()!;
        switch (how)
        {
            case "inactive": top.gameObject.SetActive(false); break;
            // Zero on one axis is enough to leave no area to hit.
            case "zero scale": top.transform.localScale = new Vector3(0, 1, 1); break;
            case "zero scale parent": holder.localScale = Vector3.Zero; break;
            case "nested canvas in a zero scale parent": holder.localScale = Vector3.Zero; break;
            case "graphic disabled": img.enabled = false; break;
            case "not a raycast target": img.raycastTarget = false; break;
            case "button disabled": top.enabled = false; break;
        }

        UiFixture.Tap(new(500, 500));

        // A disabled button leaves its image catching the press with no handler above it: nothing clicks.
        Assert.Equal(how == "button disabled" ? [] : ["Under"], _clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_element()
    {
        var canvas = UiFixture.MakeCanvas();
        UiFixture.MakeImage("A", canvas.transform, new(200, 200), new(200, 200)).gameObject.AddComponent<PointerProbe>();
        UiFixture.MakeImage("B", canvas.transform, new(800, 200), new(200, 200)).gameObject.AddComponent<PointerProbe>();

        UiFixture.Press(new(200, 200));
        // Released 600 units away on another element: the drag and the release still belong to A,
        // where the press began, and B hears nothing.
        UiFixture.Release(new(800, 200));
        Assert.Equal(["A.Down", "A.BeginDrag", "A.Drag", "A.Up", "A.EndDrag"], PointerProbe.log); // no click

        PointerProbe.log.Clear();
        UiFixture.Press(new(800, 200));
        // Only about 7 units from the press, so the release still makes a click.
        UiFixture.MoveTo(new(805, 205)); // under the drag threshold
        UiFixture.Release(new(805, 205));
        Assert.Equal(["B.Down", "B.Up", "B.Click"], PointerProbe.log);

        // Pressed and released between two frames still counts.
        PointerProbe.log.Clear();
        Input.SetPointer(UiFixture.Window(new(200, 200)), true);
        // Both changes come before a single step, so looking only at the pointer's latest state
        // would miss the press.
        Input.SetPointer(UiFixture.Window(new(200, 200)), false);
        Runtime.Step(1f / 60f);
        Assert.Equal(["A.Down", "A.Up", "A.Click"], PointerProbe.log);
    }

    [Fact]
    public void A_cancelled_press_ends_at_once_and_hears_nothing_more_until_the_next_press()
    {
        var canvas = UiFixture.MakeCanvas();
        UiFixture.MakeImage("A", canvas.transform, new(200, 200), new(200, 200)).gameObject.AddComponent<PointerProbe>();

        UiFixture.Press(new(200, 200));
        UiFixture.MoveTo(new(240, 200));
        // The drag has begun by now, 40 units from the press, so cancelling has to close both the
        // press and the drag, with Up and then EndDrag.
        Input.CancelPress();
        UiFixture.MoveTo(new(260, 200));
        // Released on the very spot of the press, which would make a click if the press were still
        // alive.
        UiFixture.Release(new(200, 200));
        Assert.Equal(["A.Down", "A.BeginDrag", "A.Drag", "A.Up", "A.EndDrag"], PointerProbe.log); // no click, no late drag

        PointerProbe.log.Clear();
        Input.CancelPress(); // nothing in progress: nothing happens
        UiFixture.Tap(new(200, 200));
        Assert.Equal(["A.Down", "A.Up", "A.Click"], PointerProbe.log);
    }

    [Fact]
    public void The_nearest_handler_above_the_hit_gets_the_press_and_the_drag()
    {
        var canvas = UiFixture.MakeCanvas();
        var panel = UiFixture.MakeImage("Panel", canvas.transform, new(540, 960), new(800, 800));
        panel.gameObject.AddComponent<PointerProbe>();
        var label = UiFixture.MakeImage("Label", panel.transform, new(400, 400), new(200, 100));
        label.rectTransform.SetAnchors(Vector2.Zero);

        // Maps the middle of the label's unit square to canvas units, so the test need not work
        // out its place from the panel and the anchors.
        var onLabel = Vector2.Transform(new Vector2(0.5f, 0.5f), label.rectTransform.canvasMatrix);
        UiFixture.Press(onLabel);
        UiFixture.MoveTo(onLabel + new Vector2(60, 0));
        // Only the first move sends BeginDrag. The label is 200 wide, so 90 from its middle is
        // still on it, and the release counts as a click even after a drag.
        UiFixture.MoveTo(onLabel + new Vector2(90, 0));
        UiFixture.Release(onLabel + new Vector2(90, 0));

        Assert.Equal(["Panel.Down", "Panel.BeginDrag", "Panel.Drag", "Panel.Drag", "Panel.Up", "Panel.Click", "Panel.EndDrag"], PointerProbe.log);
    }

    [Fact]
    public void A_button_shrinks_while_held_and_a_non_interactable_one_swallows_the_press()
    {
        var canvas = UiFixture.MakeCanvas();
        UiFixture.MakeButton("Under", canvas.transform, new(500, 500), new(300, 300), _clicks);
        var top = UiFixture.MakeButton("Top", canvas.transform, new(500, 500), new(300, 300), _clicks);

        UiFixture.Press(new(500, 500));
        Assert.Equal(0.9f, top.transform.localScale.X, 4);
        UiFixture.Release(new(500, 500));
        Assert.Equal(1f, top.transform.localScale.X, 4);
        Assert.Equal(["Top"], _clicks);

        // A button that is not interactable still catches the press without reacting: neither
        // button clicks and the scale stays at 1.
        top.interactable = false;
        UiFixture.Tap(new(500, 500));
        Assert.Equal(["Top"], _clicks);
        Assert.Equal(1f, top.transform.localScale.X, 4);
    }

    [Fact]
    public void Presses_in_a_letterboxed_window_land_on_canvas_units()
    {
        Input.screenSize = new(1920, 1080); // landscape: bars left and right
        var canvas = UiFixture.MakeCanvas();
        UiFixture.MakeButton("Corner", canvas.transform, new(50, 50), new(100, 100), _clicks);

        var v = Viewport.Compute(Input.screenSize);
        // Window y grows downwards, so the canvas's bottom left corner is at (x, yMax) of the
        // viewport. Ten pixels inward is about 18 canvas units, with 1920 units shown in 1080
        // pixels, and that lands on the 100-unit button.
        var nearBottomLeft = new Vector2(v.x + 10, v.yMax - 10);
        Input.SetPointer(nearBottomLeft, true);
        Runtime.Step(1f / 60f);
        Input.SetPointer(nearBottomLeft, false);
        Runtime.Step(1f / 60f);
        Assert.Equal(["Corner"], _clicks);

        // The bar beside the picture is outside every canvas.
        Input.SetPointer(new Vector2(v.x - 5, v.yMax - 10), true);
        Runtime.Step(1f / 60f);
        Input.SetPointer(new Vector2(v.x - 5, v.yMax - 10), false);
        Runtime.Step(1f / 60f);
        Assert.Single(_clicks);
    }

    [Fact]
    public void A_nested_canvas_draws_and_catches_the_pointer_above_the_canvas_holding_it()
    {
        var popup = UiFixture.MakeCanvas("Popup", order: 10);
        // Fills the popup, so it would swallow the tap if the inner canvas lay beneath it.
        UiFixture.MakeImage("Backdrop", popup.transform, new(540, 960), new(1080, 1920));
        // Judged by its own order of 0 it would lie under "Main" at 5; it wins because it ranks
        // with the popup that holds it, at 10.
        var inner = new GameObject("Inner", popup.transform, rect: true).AddComponent<Canvas>(); // order left at 0
        UiFixture.MakeButton("Ok", inner.transform, new(540, 960), new(300, 120), _clicks);
        UiFixture.MakeButton("Under", UiFixture.MakeCanvas("Main", order: 5).transform, new(540, 960), new(300, 120), _clicks);

        UiFixture.Tap(new(540, 960));

        Assert.Equal(["Ok"], _clicks);
    }
}
