/*
 * Skeletons built from one fixture are checked for which attachment a skin puts in each slot,
 * where bones end up in the world, and how an animation plays and draws. The skin tests read slots
 * through Shown, the bone test calls UpdateWorldTransform after each change of pose, and the last
 * test lets the frame loop drive a SkeletonAnimation before drawing it into a recorder.
 */
namespace NumberIsles.Engine.Tests;

public class SkeletonTests
{
    /// <summary>
    /// Needs a slot that exists and holds a sprite; a missing slot, an empty one or another kind of
    /// attachment throws and fails the test.
    /// </summary>
    private static string Shown(Skeleton s, string slot) => ((SpriteAttachment)s.FindSlot(slot)!.attachment!).sprite.name;

    [Fact]
    public void SkinLooksUpItsOwnAttachmentsThenTheDefaultSkin()
    {
        Runtime.Reset();
        var data = SkeletonFixture.Build();
        var s = new Skeleton(data);
        Assert.Equal("default-body", Shown(s, "body"));
        Assert.True(s.SetSkin("red"));
        Assert.Equal("red-body", Shown(s, "body"));
        // The red skin has no hand of its own, so the lookup falls back to the default skin.
        Assert.Equal("default-hand", Shown(s, "hand"));
    }

    [Theory]
    [InlineData(new[] { "red", "blue" }, "blue-body", "blue-hand")]
    [InlineData(new[] { "blue", "red" }, "red-body", "blue-hand")]
    public void CombinedSkinLetsLaterSkinsWin(string[] order, string body, string hand)
    {
        // Both red and blue have a body, so the one added last wins; only blue has a hand, which
        // therefore stays in either order.
        Runtime.Reset();
        var data = SkeletonFixture.Build();
        var mix = new Skin("MixSkin");
        foreach (var n in order) mix.AddSkin(data.FindSkin(n)!);
        var s = new Skeleton(data);
        s.SetSkin(mix);
        s.SetSlotsToSetupPose();
        Assert.Equal(body, Shown(s, "body"));
        Assert.Equal(hand, Shown(s, "hand"));
        Assert.Equal(2, data.FindSkin("blue")!.attachments.Count); // the parts were copied, not moved
    }

    [Fact]
    public void UnknownSkinIsLoggedAndTheWornSkinStays()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var s = new Skeleton(SkeletonFixture.Build());
        s.SetSkin("red");
        // The failed call returns false and must leave "red" in place instead of clearing the
        // skin.
        Assert.False(s.SetSkin("green"));
        Assert.Equal("red", s.skin!.name);
        Assert.Contains(log.Of(LogType.Error), m => m.Contains("'green'"));
    }

    [Fact]
    public void WorldTransformFollowsBonesAndFacing()
    {
        Runtime.Reset();
        var s = new Skeleton(SkeletonFixture.Build());
        s.bones[0].rotation = 90f;
        s.UpdateWorldTransform();
        var arm = s.FindBone("arm")!.worldPosition;
        // The arm sits one unit along x from the root, so a quarter turn of the root carries it
        // from (1, 0) to (0, 1).
        Assert.Equal(0f, arm.X, 4);
        Assert.Equal(1f, arm.Y, 4);
        s.bones[0].rotation = 0f;
        s.scaleX = -1f;
        s.UpdateWorldTransform();
        Assert.Equal(-1f, s.FindBone("arm")!.worldPosition.X, 4);
    }

    [Fact]
    public void SkeletonAnimationAnimatesInTheFrameLoopAndDrawsEachVisibleAttachment()
    {
        Runtime.Reset();
        var go = new GameObject("fighter");
        go.transform.localPosition = new Vector3(5, 0, 0);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = SkeletonFixture.Build();
        anim.timeScale = 2f;
        var events = new List<string>();
        anim.state.Event += (_, e) => events.Add(e.name);
        var entry = anim.state.SetAnimation(0, "strike", false)!;
        Runtime.RunFor(0.2f, 0.05f);
        // 0.2 seconds of frames at a time scale of 2 advance the track by 0.4.
        Assert.Equal(0.4f, entry.trackTime, 3);
        Assert.Equal(new[] { "hit" }, events);

        var rec = new QuadPlaces();
        anim.Draw(rec);
        Assert.Equal(2, rec.quads.Count);
        // The body is the 1×1 sprite centred on the skeleton's origin, which sits at the transform.
        Assert.Equal(4.5f, rec.quads[0].M31, 3);
        // A fully transparent slot is not drawn, which leaves only the body. The recorder adds to
        // its list on each draw, so it is emptied first.
        anim.skeleton.FindSlot("hand")!.color = Color.clear;
        rec.quads.Clear();
        anim.Draw(rec);
        Assert.Single(rec.quads);
    }

}
