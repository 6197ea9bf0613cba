namespace NumberIsles.Engine;

/// <summary>
/// A skeleton drawn inside an interface rectangle, fitted to it uniformly: the data's reference bounds, or the setup pose's
/// bounds when the data gives none, fill the rectangle and sit centred in it. Animates in Update like <see cref="SkeletonAnimation"/>.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonPlayer _player = new();
    private Vector2 _fitMin, _fitMax = Vector2.One;

    /// <summary>A skeleton element that lets the pointer through.</summary>
    public SkeletonGraphic() { raycastTarget = false; }

    /// <summary>The skeleton it shows; changing it rebuilds the skeleton and state at the next use.</summary>
    public SkeletonData? skeletonData
    {
        get => _player.data;
        set { if (!ReferenceEquals(_player.data, value)) { _player.data = value; _player.skeleton = null; _player.state = null; } }
    }

    /// <summary>The skin worn when the skeleton is built (empty: the default skin).</summary>
    public string initialSkinName { get; set; } = "";
    /// <summary>Speed of its animations relative to game time.</summary>
    public float timeScale { get; set; } = 1f;
    /// <summary>Material handed to the renderer with every attachment, or null.</summary>
    public Material? material { get; set; }

    /// <summary>The posed skeleton (built on first use).</summary>
    public Skeleton skeleton { get { Initialize(); return _player.skeleton!; } }
    /// <summary>The tracks that animate the skeleton (built on first use).</summary>
    public AnimationState state { get { Initialize(); return _player.state!; } }

    /// <summary>Builds the skeleton and state now, or rebuilds them with <paramref name="overwrite"/>, and fits it to the rectangle.</summary>
    public void Initialize(bool overwrite = false)
    {
        if (_player.ready && !overwrite) return;
        _player.Initialize(initialSkinName, true);
        var bounds = _player.data?.referenceBounds;
        if (bounds is { } b) { _fitMin = b.min; _fitMax = b.max; }
        else if (!_player.skeleton!.GetBounds(out _fitMin, out _fitMax)) { _fitMin = Vector2.Zero; _fitMax = Vector2.One; }
    }

    /// <summary>Poses the skeleton from the state now, without advancing time.</summary>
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

    /// <summary>Skeleton units to canvas units for a rectangle given by its unit-square matrix.</summary>
    public Matrix3x2 FitMatrix(in Matrix3x2 rectMatrix)
    {
        float w = MathF.Sqrt(rectMatrix.M11 * rectMatrix.M11 + rectMatrix.M12 * rectMatrix.M12);
        float h = MathF.Sqrt(rectMatrix.M21 * rectMatrix.M21 + rectMatrix.M22 * rectMatrix.M22);
        var size = _fitMax - _fitMin;
        if (w <= 0f || h <= 0f || size.X <= 0f || size.Y <= 0f) return rectMatrix;
        float k = MathF.Min(w / size.X, h / size.Y);
        var centre = (_fitMin + _fitMax) * 0.5f;
        return Matrix3x2.CreateTranslation(-centre.X, -centre.Y)
               * Matrix3x2.CreateScale(k / w, k / h)
               * Matrix3x2.CreateTranslation(0.5f, 0.5f)
               * rectMatrix;
    }

    protected internal override void OnDraw(IRenderer renderer)
    {
        if (!_player.ready) return;
        var m = FitMatrix(rectTransform.canvasMatrix);
        SkeletonDrawer.Draw(renderer, _player.skeleton!, m, color, material);
    }
}
