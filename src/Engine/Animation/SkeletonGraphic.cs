namespace NumberIsles.Engine;

/// <summary>
/// A skeleton drawn inside an interface rectangle, fitted to it uniformly: the data's reference bounds, or the setup pose's
/// bounds when the data gives none, fill the rectangle and sit centred in it. Animates in Update like <see cref="SkeletonAnimation"/>.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonPlayer _player = new();
    private Vector2 _fitMin, _fitMax = Vector2.One;

    public SkeletonGraphic() { raycastTarget = false; }

    public SkeletonData? skeletonData
    {
        get => _player.data;
        set { if (!ReferenceEquals(_player.data, value)) { _player.data = value; _player.skeleton = null; _player.state = null; } }
    }

    public string initialSkinName { get; set; } = "";
    public float timeScale { get; set; } = 1f;
    public Material? material { get; set; }

    public Skeleton skeleton { get { Initialize(); return _player.skeleton!; } }
    public AnimationState state { get { Initialize(); return _player.state!; } }

    public void Initialize(bool overwrite = false)
    {
        if (_player.ready && !overwrite) return;
        _player.Initialize(initialSkinName, true);
        var bounds = _player.data?.referenceBounds;
        if (bounds is { } b) { _fitMin = b.min; _fitMax = b.max; }
        else if (!_player.skeleton!.GetBounds(out _fitMin, out _fitMax)) { _fitMin = Vector2.Zero; _fitMax = Vector2.One; }
    }

    public void ApplyPose()
    {
        Initialize();
        _player.Pose();
    }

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
