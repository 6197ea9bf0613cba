using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Frames;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Tests;

/// <summary>The frame driver in a real window: what the held frames after a scene change send to the GPU, what the first shown frame holds, when the deferred work starts.</summary>
public class FrameDriverWindowTests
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
        using var window = TestWindow.Open("frame driver", out var reason);
        Skip.If(window == null, reason);
        Runtime.Reset();
        // The second scene shows the first one's picture, ready in the atlas, beside a new one.
        var kept = Square("kept", Color.red);
        var fresh = Square("fresh", Color.blue);
        SceneManager.AddToBuild("A", 0, () => new Pictures(kept));
        SceneManager.AddToBuild("B", 1, () => new Pictures(kept, fresh));
        using var renderer = new RaylibRenderer(Typefaces.Load());
        var started = new List<string>();
        var driver = new FrameDriver(new WindowSurface(readInput: false), renderer, [() => started.Add("sounds"), () => started.Add("levels")])
        {
            fixedStep = 1 / 150f,
        };
        SceneManager.LoadScene("A");
        Assert.Empty(started);
        Assert.True(driver.Frame().shown, "the first frame is shown at once");
        // Started as the next frame begins: a launch that stops after its first frame never pays for it.
        Assert.Empty(started);
        Assert.True(Frames(driver, renderer) < 300, "the first scene never drew whole");
        Assert.Equal(["sounds", "levels"], started);

        SceneManager.LoadScene("B");
        Assert.False(driver.Frame().shown);
        Assert.Equal(0, renderer.lastStats.quads);
        int held = Frames(driver, renderer);
        Assert.True(held <= SceneChangeHold.MaxFrames, $"held for {held} frames");
        Assert.Equal((2, 0), (renderer.lastStats.quads, renderer.lastFrameMissing));
        Assert.Equal(2, started.Count);
    }

    // Runs frames until one is shown whole; returns how many that took.
    private static int Frames(FrameDriver driver, RaylibRenderer renderer)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int n = 0;
        while (clock.Elapsed.TotalSeconds < 30)
        {
            n++;
            var frame = driver.Frame();
            if (frame.shown && frame.complete) return n;
            Assert.True(frame.shown || renderer.lastStats.quads == 0, "a held frame was drawn");
        }
        return int.MaxValue;
    }
}
