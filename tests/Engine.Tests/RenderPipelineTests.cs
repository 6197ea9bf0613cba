/*
 * Scenes are built from renderers, canvases and world text, and one captured frame is checked for
 * what was drawn, in which order and where. A RecordingRenderer stands in for the screen: Capture
 * draws the current scene into it, and the tests read back sprite names, quads, texts and the
 * camera view. Sprites carry the name of their object, so a list of names reads as the drawing
 * order.
 */
namespace NumberIsles.Engine.Tests;

public class RenderPipelineTests
{
    /// <summary>
    /// Runs before every test case, so renderers left by an earlier test cannot turn up in a
    /// capture.
    /// </summary>
    public RenderPipelineTests() => Runtime.Reset();

    /// <summary>
    /// At 100 pixels per unit the default picture is 1 × 1 world unit.
    /// </summary>
    private static Sprite Pic(string name, float w = 100, float h = 100, Vector2? pivot = null)
        => Sprite.FromDrawing(new Drawing(name, w, h), 100f, pivot);

    private static SpriteRenderer Put(string name, int layer, int order)
    {
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        sr.sprite = Pic(name);
        sr.sortingLayer = layer;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A renderer of another kind that forgets to call the base OnEnable, as a tile layer might.</summary>
    private sealed class Custom : Renderer
    {
        protected override void OnEnable() { }
        /// <summary>
        /// Draws under the object's own name, so this kind shows up in the same list of names as
        /// the sprites.
        /// </summary>
        protected internal override void Draw(IRenderer renderer) => renderer.DrawQuad(Pic(name), Matrix3x2.Identity, UvRect.Full, Color.white);
    }

    [Fact]
    public void World_renderers_draw_by_layer_then_order_then_enable_order()
    {
        // The lowest order of all, yet drawn last, because the layer is compared before the order.
        var top = Put("top", layer: 1, order: -5);
        var b = Put("b", 0, 5);
        Put("c", 0, 5);
        Put("back", 0, -1);
        new GameObject("tiles").AddComponent<Custom>().sortingOrder = 2;
        var rec = new RecordingRenderer();

        // b and c tie on layer and order; b was enabled first and so comes first.
        Assert.Equal(["back", "tiles", "b", "c", "top"], rec.Capture().SpriteNames());

        // Re-enabling moves a renderer behind its equals; order changes are picked up next frame.
        b.enabled = false;
        b.enabled = true;
        top.sortingLayer = 0;
        top.sortingOrder = 0;
        // top now has order 0 in layer 0 and falls between back (-1) and tiles (2), while b has
        // gone behind c.
        Assert.Equal(["back", "top", "tiles", "c", "b"], rec.Capture().SpriteNames());

        // Disabled, inactive and destroyed renderers draw nothing.
        b.enabled = false;
        top.gameObject.SetActive(false);
        Object.Destroy(GameObject.Find("c"));
        Runtime.Step(1f / 60f);
        Assert.Equal(["back", "tiles"], rec.Capture().SpriteNames());
    }

    [Fact]
    public void Renderers_leaving_a_crowd_go_even_when_their_order_changed_since_the_last_frame()
    {
        var all = new List<SpriteRenderer>();
        // Four orders over 40 renderers give ten equals each, so leaving ones must be told apart
        // from others with the same order.
        for (int i = 0; i < 40; i++) all.Add(Put("r" + i, 0, i % 4));
        var rec = new RecordingRenderer();
        // This frame sorts the renderers, which gives the kept order that the changes below make
        // stale.
        rec.Capture();

        // Reordered without a frame in between, so the kept order is stale where they stand.
        all[5].sortingOrder = 9;
        all[30].sortingOrder = -3;
        // Takes out the two that were reordered, the first and last created, and two neighbours
        // from the middle.
        foreach (int i in new[] { 5, 30, 0, 39, 17, 18 }) all[i].enabled = false;

        // OrderBy is stable, so equals stay in creation order, which here is also the order they
        // were enabled in.
        var left = all.Where((r, i) => r.enabled).OrderBy(r => r.sortingOrder).Select(r => r.name).ToArray();
        Assert.Equal(left, rec.Capture().SpriteNames());
    }

    [Fact]
    public void A_sprite_quad_spans_its_world_size_about_the_pivot_and_mirrors_when_flipped()
    {
        var sr = new GameObject("hero").AddComponent<SpriteRenderer>();
        sr.sprite = Pic("hero", 200, 100, pivot: new Vector2(0.5f, 0f)); // 2 × 1 world units, feet at the pivot
        sr.transform.position = new Vector3(3, 4, 0);
        sr.color = Color.red;
        sr.material = Material.Dissolve(0.25f);
        var rec = new RecordingRenderer();

        var q = rec.Capture().Find("hero")!;
        // The pivot is at the bottom centre, so the middle of the 1 unit high picture lies 0.5
        // above the transform: 4 + 0.5.
        Assert.Equal(new Vector2(3, 4.5f), q.position);
        Assert.Equal(new Vector2(2, 1), q.size);
        Assert.Equal(Color.red, q.tint);
        Assert.Equal(0.25f, q.material!.GetFloat(Material.DissolveAmount));
        Assert.False(q.mirrored);

        sr.flipX = true;
        sr.sprite = Pic("hero", 200, 100, pivot: new Vector2(0f, 0f)); // flipping a left pivot swings the picture left
        q = rec.Capture().Find("hero")!;
        Assert.True(q.mirrored);
        // With a left pivot the 2 unit wide picture would be centred at x = 3 + 1; mirrored about
        // the pivot it is centred at 3 - 1.
        Assert.Equal(new Vector2(2, 4.5f), q.position);
    }

    [Fact]
    public void Canvases_draw_after_the_world_in_sorting_order_skipping_hidden_subtrees()
    {
        new GameObject("world").AddComponent<SpriteRenderer>().sprite = Pic("world");
        // Created before the Hud but with a higher order, so drawing canvases in creation order
        // would fail the test.
        var ads = UiFixture.MakeCanvas("Ads", order: 100);
        UiFixture.MakeImage("ad", ads.transform, new(540, 960), new(1080, 1920)).sprite = Pic("ad");
        var hud = UiFixture.MakeCanvas("Hud", order: 0);
        var panel = UiFixture.MakeImage("panel", hud.transform, new(540, 960), new(600, 600));
        panel.sprite = Pic("panel");
        UiFixture.MakeImage("first", panel.transform, new(0, 0), new(10, 10)).sprite = Pic("first");
        UiFixture.MakeImage("second", panel.transform, new(0, 0), new(10, 10)).sprite = Pic("second");
        UiFixture.MakeImage("hidden", panel.transform, new(0, 0), new(10, 10)).sprite = Pic("hidden");
        GameObject.Find("hidden")!.SetActive(false);
        var shrunk = UiFixture.MakeImage("shrunk", hud.transform, new(0, 0), new(10, 10));
        shrunk.sprite = Pic("shrunk");
        UiFixture.MakeImage("inShrunk", shrunk.transform, new(0, 0), new(10, 10)).sprite = Pic("inShrunk");
        // A zero scale hides the whole subtree: neither "shrunk" nor its child "inShrunk" is among
        // the expected names.
        shrunk.transform.localScale = Vector3.Zero;
        new GameObject("label", hud.transform, rect: true).AddComponent<Text>().text = "7";

        var rec = new RecordingRenderer().Capture();

        Assert.Equal(["world", "panel", "first", "second", "ad"], rec.SpriteNames());
        Assert.Equal(RenderSpace.World, rec.Find("world")!.space);
        Assert.Equal(RenderSpace.Screen, rec.Find("ad")!.space);
        // Text is absent from the sprite names, so it is looked up separately. With "ad" as the
        // last call, the Hud's text must have been drawn before the Ads canvas.
        Assert.True(rec.FindText("7")!.space == RenderSpace.Screen && rec.calls[^1].spriteName == "ad");
    }

    [Fact]
    public void The_frame_is_seen_through_the_main_camera_and_world_text_is_drawn_in_world_units()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(2, 3, -10);
        cam.orthographicSize = 7;
        var label = new GameObject("label").AddComponent<WorldText>();
        label.text = "42";
        label.fontSize = 0.5f;
        label.transform.position = new Vector3(1, 1, 0);
        label.transform.localScale = new Vector3(2, 2, 1);

        var rec = new RecordingRenderer().Capture();

        // The view takes only x and y from the camera's position; its z of -10 has no place in it.
        Assert.Equal(new CameraView(new Vector2(2, 3), 7, cam.backgroundColor), rec.camera);
        var t = rec.FindText("42")!;
        Assert.Equal(new Vector2(1, 1), t.position);
        // Font size 0.5 times the scale of 2 gives a height of 1 world unit.
        Assert.Equal(1f, t.size.Y, 4);
    }
}
