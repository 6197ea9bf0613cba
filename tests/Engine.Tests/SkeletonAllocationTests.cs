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
}
