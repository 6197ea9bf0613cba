/*
 * Builds a skeleton and its animation state from the same data, then advances and poses them
 * together. Initialize must run before Step or Pose, which use both objects.
 */
namespace NumberIsles.Engine;

/// <summary>The skeleton, its animation state and their per-frame step, shared by the world and interface components.</summary>
internal sealed class SkeletonPlayer
{
    public SkeletonData? data;
    public Skeleton? skeleton;
    public AnimationState? state;

    public bool ready => skeleton != null;

    public void Initialize(string initialSkinName, bool overwrite)
    {
        if (ready && !overwrite) return;
        var d = data ?? SkeletonData.Empty;
        skeleton = new Skeleton(d);
        if (!string.IsNullOrEmpty(initialSkinName) && initialSkinName != "default")
        {
            skeleton.SetSkin(initialSkinName);
            skeleton.SetSlotsToSetupPose();
        }
        state = new AnimationState(d);
        // Lets a draw that comes before the first Step find computed bone matrices.
        skeleton.UpdateWorldTransform();
    }

    public void Step(float delta)
    {
        state!.Update(delta);
        Pose();
    }

    public void Pose()
    {
        state!.Apply(skeleton!);
        // Timelines change only local bone values, so world matrices must be recomputed after
        // Apply.
        skeleton!.UpdateWorldTransform();
    }
}
