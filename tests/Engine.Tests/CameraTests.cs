/*
 * Checks how the camera maps between window and world points through the letterboxed viewport, and
 * which camera counts as the main one. Each test starts with Runtime.Reset, because the screen
 * size and the main camera are static and would otherwise leak from one test to the next. The
 * mapping test sets Input.screenSize first, then computes the same viewport itself to get the
 * points it feeds in.
 */
namespace NumberIsles.Engine.Tests;

public class CameraTests
{
    public CameraTests() => Runtime.Reset();

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(777, 1001)]
    public void Screen_and_world_points_round_trip_through_the_letterboxed_view(float ww, float wh)
    {
        Input.screenSize = new(ww, wh);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = 8;
        cam.transform.position = new Vector3(3, -2, -10);
        var v = Viewport.Compute(Input.screenSize);

        // The viewport's centre shows the camera's position; its top edge is half the visible height above.
        var centre = cam.ScreenToWorldPoint(new Vector3(v.center, 0));
        Assert.Equal(3f, centre.X, 3);
        Assert.Equal(-2f, centre.Y, 3);
        Assert.Equal(6f, cam.ScreenToWorldPoint(new Vector3(v.center.X, v.y, 0)).Y, 3);
        // The visible half width is the half height times 9/16, 8 × 0.5625 = 4.5, so the right
        // edge shows x = 7.5 whatever the window's shape.
        Assert.Equal(3f + 8f * 9f / 16f, cam.ScreenToWorldPoint(new Vector3(v.xMax, v.center.Y, 0)).X, 3);

        var world = new Vector3(4.5f, 1.25f, 0);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    [Fact]
    public void Main_follows_cameras_being_enabled_and_disabled_preferring_the_tagged_one()
    {
        Assert.Null(Camera.main);
        var first = new GameObject("first").AddComponent<Camera>();
        var second = new GameObject("second").AddComponent<Camera>();
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);
        first.enabled = true;
        first.gameObject.tag = "MainCamera";
        Assert.Same(first, Camera.main);

        Object.Destroy(first.gameObject);
        // The frame is stepped before main is read, so destruction need not take effect at once.
        Runtime.Step(1f / 60f);
        Assert.Same(second, Camera.main);

        Runtime.Reset();
        Assert.Null(Camera.main);
    }
}
