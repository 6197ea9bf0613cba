/*
 * Checks which tilemap cells are drawn, with and without a main camera. Each test fills a map with
 * tiles one unit wide, captures a frame with a recording renderer and counts the quads. The camera
 * case accepts a range, as cells at the edge of the view may or may not be included.
 */
namespace NumberIsles.Engine.Tests;

public class TilemapCullingTests
{
    [Fact]
    public void Only_cells_the_main_camera_can_see_are_drawn()
    {
        Runtime.Reset();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 2f; // 4 units tall, 2.25 wide on the portrait screen
        cam.transform.position = new Vector3(10f, 0f, -10f);
        var map = new GameObject("Sea").AddComponent<Tilemap>();
        map.gameObject.AddComponent<TilemapRenderer>();
        var water = new Tile("bg", Sprite.FromDrawing(new Drawing("bg", 100, 100), 100f));
        // Fills 2500 cells around the origin, so drawing the whole map would far exceed the 36
        // quads allowed below.
        for (int x = -25; x < 25; x++)
            for (int y = -25; y < 25; y++)
                map.SetTile(new Vector3Int(x, y), water);

        var quads = new RecordingRenderer().Capture().calls.Where(c => c.kind == DrawKind.Quad).ToList();

        // Columns 8..11 and rows -3..2 touch the view (x 8.875..11.125, y -2..2), with a half-cell margin.
        Assert.InRange(quads.Count, 4 * 4, 6 * 6);
        // The point (0.5, 0.5) is the middle of the unit quad, so this checks each tile's centre
        // against the camera's x of 10.
        Assert.All(quads, q => Assert.InRange(Vector2.Transform(new Vector2(0.5f, 0.5f), q.matrix).X, 7f, 13f));
    }

    [Fact]
    public void Without_a_camera_every_cell_is_drawn()
    {
        Runtime.Reset();
        var map = new GameObject("Sea").AddComponent<Tilemap>();
        map.gameObject.AddComponent<TilemapRenderer>();
        var water = new Tile("bg", Sprite.FromDrawing(new Drawing("bg", 100, 100), 100f));
        for (int x = 0; x < 30; x++) map.SetTile(new Vector3Int(x, 0), water);

        Assert.Equal(30, new RecordingRenderer().Capture().calls.Count(c => c.kind == DrawKind.Quad));
    }
}
