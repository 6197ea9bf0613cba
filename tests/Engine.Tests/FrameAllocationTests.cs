/*
 * Checks that running frames allocate no managed memory, once in a busy scene and once while a
 * scene load is held back. Both tests first run the engine until one-time work is done, then
 * compare the thread's allocation counter around a measured stretch.
 */
using NumberIsles.Engine.Bench;

namespace NumberIsles.Engine.Tests;

public class FrameAllocationTests
{
    [Fact]
    public void BusyFramesWithSkeletonsTriggersCanvasesAndDrawingAllocateNothing()
    {
        var world = BusyWorld.Build();
        var renderer = new CountingRenderer();
        void Frame()
        {
            world.Drive();
            Runtime.Step(1f / 60f);
            RenderPipeline.Render(renderer);
        }
        for (int i = 0; i < 300; i++) Frame(); // warm up: starts, first contacts, lazily sized buffers

        // These totals are taken after the warm-up so that growth during the measured frames alone
        // can be proved.
        long events = world.events, triggers = world.triggers, clicks = world.clicks, calls = renderer.calls;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero allocation would mean nothing if the scene had gone idle, so each counter must have
        // risen.
        Assert.True(world.events > events && world.triggers > triggers && world.clicks > clicks && renderer.calls > calls,
            "every part of the scene keeps working");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void FramesWhileASceneLoadIsHeldBackAllocateNothing()
    {
        Runtime.Reset();
        SceneManager.AddToBuild("Next", 1, () => new SceneFromLambda(_ => new GameObject("next")));
        var op = SceneManager.LoadSceneAsync("Next");
        op.allowSceneActivation = false;
        // Gives the load time to reach the point where it waits; progress then stays at 0.9 until
        // activation is allowed.
        Runtime.RunFor(0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.RunFor(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0.9f, op.progress);
        Assert.Equal(0, allocated);
    }
}
