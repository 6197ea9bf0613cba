using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Tests;

/// <summary>Scene changes in a real window: what the held frames send to the GPU, and what the first shown frame holds.</summary>
public class ScenePicturesTests
{
    private sealed class Pictures(params Sprite[] sprites) : ISceneData
    {
        public void Build(Scene scene)
        {
            new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 8f;
            foreach (var s in sprites) new GameObject(s.name).AddComponent<SpriteRenderer>().sprite = s;
        }
    }

    private static Sprite Square(string name, Color color)
    {
        var d = new Drawing(name, 300, 300);
        d.Rect(0, 0, 300, 300, Paint.Fill(color));
        return Sprite.FromDrawing(d);
    }

    [SkippableFact]
    public void Held_frames_after_a_change_draw_nothing_and_the_first_shown_frame_is_the_whole_new_scene()
    {
        using var window = TestWindow.Open("scene pictures", out var reason);
        Skip.If(window == null, reason);
        Runtime.Reset();
        // The second scene shows the first one's picture, ready in the atlas, beside a new one.
        var kept = Square("kept", Color.red);
        var fresh = Square("fresh", Color.blue);
        SceneManager.AddToBuild("A", 0, () => new Pictures(kept));
        SceneManager.AddToBuild("B", 1, () => new Pictures(kept, fresh));
        using var renderer = new RaylibRenderer(Typefaces.Load());
        var pictures = new ScenePictures(renderer);
        pictures.Watch();
        SceneManager.LoadScene("A");
        Assert.True(Frames(pictures, renderer) < 300, "the first scene never drew whole");

        SceneManager.LoadScene("B");
        Runtime.Step(1 / 150f);
        Assert.False(pictures.DrawFrame(null, out _));
        Assert.Equal(0, renderer.lastStats.quads);
        int held = Frames(pictures, renderer);
        Assert.True(held <= SceneChangeHold.MaxFrames, $"held for {held} frames");
        Assert.Equal((2, 0), (renderer.lastStats.quads, renderer.lastFrameMissing));
    }

    // Steps and draws until a frame is shown whole; returns how many frames that took.
    private static int Frames(ScenePictures pictures, RaylibRenderer renderer)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int n = 0;
        while (clock.Elapsed.TotalSeconds < 30)
        {
            n++;
            Runtime.Step(1 / 150f);
            bool shown = pictures.DrawFrame(null, out _);
            if (shown && renderer.lastFrameComplete) return n;
            Assert.True(shown || renderer.lastStats.quads == 0, "a held frame was drawn");
        }
        return int.MaxValue;
    }
}
