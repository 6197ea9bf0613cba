namespace NumberIsles.Engine.Tests;

public class CanvasScalingTests
{
    public CanvasScalingTests() => Runtime.Reset();

    [Theory]
    // window w, h → viewport x, y, w, h (window pixels)
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]          // exact portrait
    [InlineData(720, 1600, 0, 160, 720, 1280)]           // tall phone: bars above and below
    [InlineData(1920, 1080, 656.25, 0, 607.5, 1080)]     // landscape: bars left and right
    [InlineData(1001, 1003, 218.40625, 0, 564.1875, 1003)] // odd, nearly square
    public void The_window_is_letterboxed_to_nine_by_sixteen(float ww, float wh, float x, float y, float w, float h)
    {
        var window = new Vector2(ww, wh);
        var v = Viewport.Compute(window);
        Assert.Equal(x, v.x, 3);
        Assert.Equal(y, v.y, 3);
        Assert.Equal(w, v.width, 3);
        Assert.Equal(h, v.height, 3);

        // Canvas corners land on the viewport corners (canvas y up, window y down) and points round-trip.
        Assert.Equal(new Vector2(v.x, v.yMax), Viewport.CanvasToWindow(Vector2.Zero, window));
        Assert.Equal(new Vector2(v.xMax, v.y), Viewport.CanvasToWindow(Canvas.ReferenceResolution, window));
        var p = new Vector2(123, 1777);
        var back = Viewport.WindowToCanvas(Viewport.CanvasToWindow(p, window), window);
        Assert.Equal(p.X, back.X, 2);
        Assert.Equal(p.Y, back.Y, 2);
        Assert.Equal(w / 1080f, Viewport.Scale(window), 5);
    }

    [Fact]
    public void A_zero_sized_window_maps_to_nothing_without_failing()
    {
        Assert.Equal(new Rect(0, 0, 0, 0), Viewport.Compute(Vector2.Zero));
        Assert.Equal(Vector2.Zero, Viewport.WindowToCanvas(new Vector2(10, 10), Vector2.Zero));
    }

    [Fact]
    public void Elements_are_placed_by_anchors_pivot_position_and_size_in_the_parents_rect()
    {
        var canvas = UiFixture.MakeCanvas();
        // Top-right corner, pivot at its own top-right, pulled in by 20.
        var badge = new GameObject("badge", canvas.transform, rect: true).GetComponent<RectTransform>()!;
        badge.SetAnchors(Vector2.One);
        badge.pivot = Vector2.One;
        badge.anchoredPosition = new Vector2(-20, -20);
        badge.sizeDelta = new Vector2(200, 100);
        Assert.Equal(new Vector2(960, 1850), badge.canvasCenter);
        Assert.Equal(new Rect(-200, -100, 200, 100), badge.rect);

        // Stretched over the parent, less 10 on each side; scaled by half about its pivot (the centre).
        var fill = new GameObject("fill", badge, rect: true).GetComponent<RectTransform>()!;
        fill.Stretch();
        fill.sizeDelta = new Vector2(-20, -20);
        fill.localScale = new Vector3(0.5f, 0.5f, 1);
        var m = fill.canvasMatrix;
        Assert.Equal(new Vector2(915, 1830), Vector2.Transform(Vector2.Zero, m));
        Assert.Equal(new Vector2(1005, 1870), Vector2.Transform(Vector2.One, m));

        // A root element with no canvas above still sees the reference rectangle.
        var loose = new GameObject("loose", null, rect: true).GetComponent<RectTransform>()!;
        loose.Stretch();
        Assert.Equal(new Rect(-540, -960, 1080, 1920), loose.rect);
    }

    [Fact]
    public void Rotation_turns_an_element_about_its_pivot_and_hits_follow_it()
    {
        var canvas = UiFixture.MakeCanvas();
        var bar = UiFixture.MakeImage("bar", canvas.transform, new(540, 960), new(400, 40));
        bar.rectTransform.localRotation = 90;
        Assert.True(bar.rectTransform.ContainsCanvasPoint(new(540, 1140)));
        Assert.False(bar.rectTransform.ContainsCanvasPoint(new(720, 960)));
    }
}
