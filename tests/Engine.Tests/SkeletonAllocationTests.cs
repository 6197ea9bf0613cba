/*
 * Checks that animated skeletons reach a state where whole frames allocate nothing on the managed
 * heap. Both tests reset the runtime and run warm-up frames first, because starting up and growing
 * buffers may allocate. They then read the current thread's allocation counter on either side of
 * 600 frames and expect a difference of exactly zero. Event and end counts are asserted too, so a
 * run in which nothing played can't pass.
 */
namespace NumberIsles.Engine.Tests;

public class SkeletonAllocationTests
{
    [Fact]
    public void SteadyFramesOfAnimatedSkeletonsAllocateNothing()
    {
        Runtime.Reset();
        var data = SkeletonFixture.Build();
        var anims = new List<SkeletonAnimation>();
        int events = 0;
        for (int i = 0; i < 20; i++)
        {
            var anim = new GameObject("s" + i).AddComponent<SkeletonAnimation>();
            anim.skeletonData = data;
            anim.state.Event += (_, _) => events++;
            anim.state.Complete += _ => events++;
            anim.state.SetAnimation(0, i % 2 == 0 ? "spin" : "strike", true);
            anim.state.SetAnimation(1, "hide", true);
            anims.Add(anim);
        }
        Runtime.RunFor(1f); // warm up: starts, first passes, lazily sized buffers

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 600; f++) Runtime.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(events > 100);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ChangingAnimationsOverAndOverReusesTrackEntries()
    {
        Runtime.Reset();
        var anim = new GameObject("fighter").AddComponent<SkeletonAnimation>();
        anim.skeletonData = SkeletonFixture.Build();
        var state = anim.state;
        int ends = 0;
        state.End += _ => ends++;
        void Swap(int f)
        {
            // A crossfade, a one-shot with a loop queued after it, and a fade to empty on a second track.
            state.SetAnimation(0, f % 2 == 0 ? "spin" : "strike", true);
            if (f % 3 == 0) { state.SetAnimation(0, "strike", false); state.AddAnimation(0, "spin", true, 0f); }
            if (f % 5 == 0) { state.SetAnimation(1, "hide", false); state.SetEmptyAnimation(1, 0.05f); }
        }
        // The warm-up makes 30 swaps, f / 4 from 0 to 29, which is one full cycle of the modulo 2,
        // 3 and 5 choices in Swap. Every combination has therefore occurred once before measuring
        // starts.
        for (int f = 0; f < 120; f++) { if (f % 4 == 0) Swap(f / 4); Runtime.Step(1f / 60f); }

        int endsBefore = ends;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 600; f++) { if (f % 4 == 0) Swap(f / 4); Runtime.Step(1f / 60f); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(ends - endsBefore > 150, "entries kept ending");
        // The last swap comes at frame 596 with f = 149, which is odd and divisible by neither 3
        // nor 5, so "strike" is left on track 0.
        Assert.Equal("strike", state.GetCurrent(0)!.animation.name);
        Assert.Equal(0, allocated);
    }
}
