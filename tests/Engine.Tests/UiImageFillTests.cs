/*
 * Checks what an Image hands to the renderer for its fill settings: the shape, its place in canvas
 * units and the part of the sprite it shows. The constructor makes a 400 by 100 bar, and xUnit
 * creates a new instance for every test case, so changes to the bar do not leak between cases.
 * Each test sets properties, records a frame and inspects the draw call.
 */
namespace NumberIsles.Engine.Tests;

public class UiImageFillTests
{
    private readonly Image _bar;

    public UiImageFillTests()
    {
        Runtime.Reset();
        var canvas = UiFixture.MakeCanvas();
        // Occupies (100,200)..(500,300) in canvas units.
        _bar = UiFixture.MakeImage("bar", canvas.transform, new(300, 250), new(400, 100));
        _bar.sprite = Sprite.FromDrawing(new Drawing("bar", 400, 100));
        _bar.type = ImageType.Filled;
    }

    /// <summary>
    /// Fails unless the frame holds exactly one draw call, so stray drawing is caught as well.
    /// </summary>
    private DrawCall Drawn() => Assert.Single(new RecordingRenderer().Capture().calls);

    /// <summary>
    /// For the second row, a quarter of 400 is 100 units wide; origin 1 fills from the right, so
    /// the quad spans 400 to 500 with its centre at 450, and the sprite part starts at u = 0.75. A
    /// full radial fill is expected as a plain quad, not as a fan.
    /// </summary>
    [Theory]
    // method, origin, fill → drawn quad centre, size and the sprite part shown
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 150, 250, 100, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 450, 250, 100, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 300, 220, 400, 40, 0, 0, 1, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 300, 280, 400, 40, 0, 0.6f, 1, 0.4f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 300, 250, 400, 100, 0, 0, 1, 1)]
    public void A_straight_fill_draws_only_its_part_of_the_quad_and_of_the_sprite(
        FillMethod method, int origin, float fill, float cx, float cy, float w, float h, float u, float v, float uw, float vh)
    {
        _bar.fillMethod = method;
        _bar.fillOrigin = origin;
        _bar.fillAmount = fill;

        var q = Drawn();
        Assert.Equal(DrawKind.Quad, q.kind);
        Assert.Equal(cx, q.position.X, 3);
        Assert.Equal(cy, q.position.Y, 3);
        Assert.Equal(w, q.size.X, 3);
        Assert.Equal(h, q.size.Y, 3);
        Assert.Equal(new UvRect(u, v, uw, vh), q.uv);
    }

    [Fact]
    public void A_radial_fill_draws_a_fan_from_the_centre_sweeping_from_its_origin()
    {
        _bar.fillMethod = FillMethod.Radial360;
        _bar.fillAmount = 0.25f; // from the bottom, clockwise: bottom middle → bottom-left corner → left middle
        var fan = Drawn();
        Assert.Equal(DrawKind.Polygon, fan.kind);
        // The first point is the hub of the fan and the others follow the edge. The uvs and points
        // run in step: uv (0, 0) belongs to canvas point (100, 200).
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f)], Round(fan.uvs!));
        Assert.Equal([new(300, 250), new(300, 200), new(100, 200), new(100, 250)], Round(fan.points!));

        _bar.fillOrigin = 2; // from the top, anticlockwise, three eighths: top middle → top-left → part way down the left side
        _bar.fillClockwise = false;
        _bar.fillAmount = 0.375f;
        // The sweep is 135 degrees and ends exactly on the bottom-left corner. That holds because
        // angles are measured in the unit square, not in the stretched 400 by 100 rectangle.
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 1f), new(0f, 1f), new(0f, 0f)], Round(Drawn().uvs!));

        // An empty fill makes no draw call at all, rather than one with no area.
        _bar.fillAmount = 0f;
        Assert.Empty(new RecordingRenderer().Capture().calls);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_the_rectangle()
    {
        _bar.type = ImageType.Simple;
        _bar.sprite = Sprite.FromDrawing(new Drawing("square", 50, 50));
        _bar.preserveAspect = true;
        var q = Drawn();
        // The 50 by 50 sprite could grow 8 times in width but only 2 times in height; the smaller
        // factor wins, giving 100 by 100.
        Assert.Equal(new Vector2(100, 100), q.size);
        Assert.Equal(new Vector2(300, 250), q.position);

        _bar.sprite = null; // no sprite: a flat rectangle of the image's colour over the whole element
        _bar.color = Color.green;
        q = Drawn();
        Assert.Equal(DrawKind.Rect, q.kind);
        Assert.Equal(new Vector2(400, 100), q.size);
        Assert.Equal(Color.green, q.tint);
    }

    /// <summary>
    /// The array comparison is exact, so tiny float errors are rounded away first.
    /// </summary>
    private static Vector2[] Round(Vector2[] points)
        => Array.ConvertAll(points, p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3)));
}
