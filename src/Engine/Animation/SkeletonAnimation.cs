namespace NumberIsles.Engine;

/// <summary>
/// A skeleton drawn in the world at its object's transform. Each Update advances the animation state by
/// Time.deltaTime × <see cref="timeScale"/> (firing its events and completions), poses the skeleton and refreshes its bones.
/// Data given before the first use builds the skeleton lazily; <see cref="Initialize"/> rebuilds it on demand.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private readonly SkeletonPlayer _player = new();

    /// <summary>The skeleton it shows; changing it rebuilds the skeleton and state at the next use.</summary>
    public SkeletonData? skeletonData
    {
        get => _player.data;
        set { if (!ReferenceEquals(_player.data, value)) { _player.data = value; _player.skeleton = null; _player.state = null; } }
    }

    /// <summary>The skin worn when the skeleton is built; empty wears the default skin.</summary>
    public string initialSkinName { get; set; } = "";
    /// <summary>Speed of this skeleton's animations on top of the game's time scale.</summary>
    public float timeScale { get; set; } = 1f;
    /// <summary>Tint multiplied into every drawn attachment.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Material handed to the renderer with every attachment, or null.</summary>
    public Material? material { get; set; }

    /// <summary>The posed skeleton (built on first use).</summary>
    public Skeleton skeleton { get { _player.Initialize(initialSkinName, false); return _player.skeleton!; } }
    /// <summary>The tracks that animate the skeleton (built on first use).</summary>
    public AnimationState state { get { _player.Initialize(initialSkinName, false); return _player.state!; } }
    /// <summary>True once it has skeleton data and has built its skeleton.</summary>
    public bool valid => _player.ready && _player.data != null;

    /// <summary>Builds the skeleton and its state from <see cref="skeletonData"/>; with <paramref name="overwrite"/> even if built.</summary>
    public void Initialize(bool overwrite = false) => _player.Initialize(initialSkinName, overwrite);

    /// <summary>Poses the skeleton from the state now, without advancing time (after a skin change, say).</summary>
    public void ApplyPose()
    {
        Initialize();
        _player.Pose();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> game seconds as Update does.</summary>
    public void UpdateSkeleton(float deltaTime)
    {
        Initialize();
        _player.Step(deltaTime * timeScale);
    }

    protected override void Update()
    {
        if (_player.data == null) return;
        UpdateSkeleton(Time.deltaTime);
    }

    protected internal override void Draw(IRenderer renderer)
    {
        if (!_player.ready) return;
        var m = transform.localToWorldMatrix;
        SkeletonDrawer.Draw(renderer, _player.skeleton!, m, color, material);
    }
}
