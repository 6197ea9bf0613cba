/*
 * Checks that RenderForesight.DrawEverything hands a renderer the pictures of world renderers and
 * interface elements that are hidden now, and that an ordinary capture afterwards still draws just
 * the visible one. The scene holds one visible renderer and three hidden ones: an inactive object,
 * a disabled component, and an image under a panel that is both inactive and scaled to zero.
 */
namespace NumberIsles.Engine.Tests;

public class RenderForesightTests
{
    private static Sprite Pic(string name) => Sprite.FromDrawing(new Drawing(name, 100, 100), 100f);

    [Fact]
    public void Hidden_world_renderers_and_interface_elements_are_handed_over_and_nothing_is_drawn_in_the_frame()
    {
        Runtime.Reset();
        new GameObject("Main Camera").AddComponent<Camera>();
        var shown = new GameObject("shown").AddComponent<SpriteRenderer>();
        shown.sprite = Pic("shown");
        var pooled = new GameObject("pooled").AddComponent<SpriteRenderer>();
        pooled.sprite = Pic("pooled");
        pooled.gameObject.SetActive(false);
        var off = new GameObject("off").AddComponent<SpriteRenderer>();
        off.sprite = Pic("off");
        off.enabled = false;
        var canvas = UiFixture.MakeCanvas();
        var panel = new GameObject("Panel", canvas.transform, rect: true);
        UiFixture.MakeImage("win", panel.transform, new Vector2(100, 100), new Vector2(50, 50)).sprite = Pic("win");
        panel.SetActive(false);
        panel.transform.localScale = Vector3.Zero; // about to pop in from nothing
        Runtime.Step(1f / 60f);
        var rec = new RecordingRenderer();

        RenderForesight.DrawEverything(rec);
        // ToList takes the calls now, before the later Capture uses the same recorder; text calls,
        // which carry no sprite name, are dropped.
        var foreseen = rec.calls.Where(c => c.spriteName != null).ToList();

        // Sorted by name, so the test does not depend on the order of the foreseen calls.
        Assert.Equal(["off", "pooled", "shown"], foreseen.Where(c => c.space == RenderSpace.World).Select(c => c.spriteName!).Order());
        Assert.Equal(["win"], foreseen.Where(c => c.space == RenderSpace.Screen).Select(c => c.spriteName));
        Assert.Equal(["shown"], rec.Capture().SpriteNames());
    }
}
