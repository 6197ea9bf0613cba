/*
 * Lets skeleton code run with no animation or drawing behind it. SkeletonAnimation and
 * SkeletonGraphic each own a Skeleton and an AnimationState from construction, while skeletonData
 * is null until assigned. A skin set on a skeleton is remembered, but tracks stay empty whatever
 * is played.
 */
namespace NumberIsles.Engine;

// Signatures only, until the engine's skeletal animation lands in main.
public sealed class Skin(string name)
{
    public string name { get; } = name;
    public void AddSkin(Skin other) { }
}

public sealed class SkeletonData
{
    public string name { get; set; } = "";
    /// <summary>
    /// Finds every name, as a new skin on each call, so a null check on the result does not fire.
    /// </summary>
    public Skin? FindSkin(string name) => new(name);
}

public sealed class Skeleton
{
    public SkeletonData data { get; } = new();
    public Skin? skin { get; private set; }
    public float scaleX { get; set; } = 1;
    public void SetSkin(Skin? s) => skin = s;
    public void SetSlotsToSetupPose() { }
}

public sealed class Animation { public string name { get; set; } = ""; public float duration { get; set; } }

public sealed class TrackEntry { public Animation animation { get; } = new(); public bool isComplete => false; }

public sealed class AnimationEvent { public string name { get; set; } = ""; }

public sealed class AnimationState
{
    public float timeScale { get; set; } = 1;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, AnimationEvent>? Event;
    public TrackEntry? SetAnimation(int track, string name, bool loop) => null;
    /// <summary>
    /// Null means the track is empty, so a loop waiting for its entry to complete ends immediately.
    /// </summary>
    public TrackEntry? GetCurrent(int track) => null;
    /// <summary>
    /// The one place that raises Complete and Event; handlers receive null arguments.
    /// </summary>
    internal void Touch() { Complete?.Invoke(null!); Event?.Invoke(null!, null!); }
}

public sealed class SkeletonAnimation : Renderer
{
    public SkeletonData? skeletonData { get; set; }
    public Skeleton skeleton { get; } = new();
    public AnimationState state { get; } = new();
    protected override void Draw(IRenderer renderer) { }
}

public sealed class SkeletonGraphic : Graphic
{
    public SkeletonData? skeletonData { get; set; }
    public Skeleton skeleton { get; } = new();
    public AnimationState state { get; } = new();
}
