using NumberIsles;
using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

public class SteadyFrameAllocationTests
{
    // The menu with its figure changing idles, and the level's first board with the hint hand pressing its tiles.
    [Theory]
    [InlineData("Home", false)]
    [InlineData("Home", true)] // the mouse resting on Play: looked up under the pointer every frame
    [InlineData("SceneLevel", false)]
    public void SteadyFramesOfASceneAllocateNothing(string scene, bool mouseOnPlay)
    {
        Runtime.Reset();
        Debug.Capture();
        using var prefs = new TempPrefs();
        Random.InitState(5);
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(scene);
        var renderer = new CountingRenderer();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Runtime.Step(1 / 60f);
                RenderPipeline.Render(renderer);
            }
        }
        Frames(900); // built, started, every idle and hint step seen once
        AwaitTheRemoteConfiguration();
        Frames(2);
        if (mouseOnPlay)
        {
            var play = Object.FindObjectOfType<MenuKeyboard>()!.Play;
            Input.pointerHovers = true;
            Input.SetPointer(Viewport.CanvasToWindow(((RectTransform)play.transform).canvasCenter), false);
            Frames(2);
            Assert.True(play.isHighlighted);
        }

        long quads = renderer.quads, texts = renderer.texts;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(900);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(renderer.quads > quads && renderer.texts > texts, "the scene kept drawing");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheArenaCrowdPlayingOnItsOwnAllocatesNothing()
    {
        using var arena = new EndlessSceneFixture();
        // The hero steps aside: the enemies wander, chase, eat each other, grow into new looks and come back from the pool.
        arena.hero.GetComponent<CircleCollider2D>()!.enabled = false;
        var renderer = new CountingRenderer();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Runtime.Step(1 / 60f);
                RenderPipeline.Render(renderer);
            }
        }
        Frames(1200);
        AwaitTheRemoteConfiguration();
        Frames(2);

        var numbersBefore = Numbers(arena);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(3600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(numbersBefore, Numbers(arena));
        Assert.Equal(0, allocated);
    }

    // The remote configuration is fetched on a worker, and its answer handed back over the next two frames whenever the
    // worker gets to it: on a busy machine, counted ones. The answer is in, and the frames after it run, before counting.
    private static void AwaitTheRemoteConfiguration()
        => Assert.True(FrameLoop.StepUntil(() => RemoteConfigServices.Current.lastFetchStatus != LastFetchStatus.Pending),
            "the remote configuration never answered");

    /// <summary>
    /// Sorted, so a mere change in the order of the enemies does not count as activity.
    /// </summary>
    private static string Numbers(EndlessSceneFixture arena)
        => string.Join(",", arena.Enemies().Select(e => e.score).Order());
}
