namespace NumberIsles.Engine;

/// <summary>
/// Simple CPU particles in world space: bursts and optional steady emission from the transform's position,
/// each particle flying out within <see cref="spread"/> degrees of <see cref="direction"/>, falling by
/// <see cref="gravity"/>, its size and colour running from start to end over its life.
/// Storage grows to the most particles the effect has held (at most <see cref="maxParticles"/>) and is kept, so an
/// effect that bursts a few holds room for those few, and playing again allocates nothing.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private struct Particle
    {
        public Vector2 position, velocity;
        public float age, life, size;
    }

    private static int _seedCounter;

    // A crowd of fighters each carries an effect that may never fill its capacity; room is made as it is needed.
    private Particle[] _particles = Array.Empty<Particle>();
    private int _capacity = 128;
    private int _alive;
    private bool _emitting;
    private float _emitDebt;
    // Its own generator: effects must not shift the game's seeded random sequence.
    private readonly System.Random _rng = new(unchecked(0x5EED + Interlocked.Increment(ref _seedCounter) * 7919));

    /// <summary>The picture of each particle; null draws plain squares.</summary>
    public Sprite? sprite { get; set; }
    /// <summary>Material handed to the renderer with every particle, or null.</summary>
    public Material? material { get; set; }
    /// <summary>Tint of a new particle.</summary>
    public Color startColor { get; set; } = Color.white;
    /// <summary>Tint at the end of a particle's life.</summary>
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);
    /// <summary>Seconds each particle lives.</summary>
    public float lifetime { get; set; } = 0.8f;
    /// <summary>Random share (0..1) taken off each particle's lifetime.</summary>
    public float lifetimeVariation { get; set; } = 0.3f;
    /// <summary>Launch speed in world units per second.</summary>
    public float speed { get; set; } = 3f;
    /// <summary>Random share (0..1) taken off each particle's speed.</summary>
    public float speedVariation { get; set; } = 0.5f;
    /// <summary>Start size in world units.</summary>
    public float size { get; set; } = 0.3f;
    /// <summary>Size at the end of life in world units.</summary>
    public float endSize { get; set; }
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity { get; set; }
    /// <summary>Particles of one <see cref="Play"/> burst.</summary>
    public int count { get; set; } = 20;
    /// <summary>Launch direction in degrees (0 = right, 90 = up).</summary>
    public float direction { get; set; } = 90f;
    /// <summary>Width of the launch cone in degrees; 360 sprays all round.</summary>
    public float spread { get; set; } = 360f;
    /// <summary>Particles per second while playing with <see cref="loop"/>.</summary>
    public float rate { get; set; }
    /// <summary>Keep emitting at <see cref="rate"/> after the first burst until stopped.</summary>
    public bool loop { get; set; }
    /// <summary>Start playing whenever the object becomes enabled.</summary>
    public bool playOnEnable { get; set; }
    /// <summary>Run on real time, so the effect plays while the game is paused.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>The most particles alive at once; changing it drops the current ones.</summary>
    public int maxParticles
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(1, value);
            _particles = Array.Empty<Particle>();
            _alive = 0;
        }
    }

    /// <summary>Emitting, or particles still in flight.</summary>
    public bool isPlaying => _emitting || _alive > 0;

    /// <summary>Particles alive now.</summary>
    public int particleCount => _alive;

    /// <summary>Bursts <see cref="count"/> particles and, with <see cref="loop"/>, keeps emitting.</summary>
    public void Play()
    {
        _emitting = loop && rate > 0f;
        _emitDebt = 0f;
        Burst(count);
    }

    /// <summary>Emits <paramref name="n"/> particles at once (as many as there is room for).</summary>
    public void Burst(int n)
    {
        var origin = transform.position;
        for (int i = 0; i < n && _alive < _capacity; i++)
        {
            if (_alive == _particles.Length) Grow(n - i);
            Emit(new Vector2(origin.X, origin.Y));
        }
    }

    /// <summary>Stops emitting; particles in flight finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _alive = 0;

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        _emitting = false;
        _alive = 0;
    }

    protected override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.velocity.Y -= gravity * dt;
            p.position += p.velocity * dt;
            i++;
        }
        if (_emitting)
        {
            _emitDebt += rate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Burst(n);
        }
    }

    private void Grow(int wanted)
    {
        int size = Math.Min(_capacity, Math.Max(_alive + wanted, Math.Max(8, _particles.Length * 2)));
        Array.Resize(ref _particles, size);
    }

    private void Emit(Vector2 at)
    {
        float angle = (direction + ((float)_rng.NextDouble() - 0.5f) * spread) * Mathf.Deg2Rad;
        float v = speed * (1f - speedVariation * (float)_rng.NextDouble());
        float life = MathF.Max(0.01f, lifetime * (1f - lifetimeVariation * (float)_rng.NextDouble()));
        var (s, c) = MathF.SinCos(angle);
        _particles[_alive++] = new Particle { position = at, velocity = new Vector2(c * v, s * v), age = 0f, life = life, size = size };
    }

    protected internal override void Draw(IRenderer renderer)
    {
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            float t = p.age / p.life;
            float s = Mathf.LerpUnclamped(p.size, endSize, t);
            if (s <= 0f) continue;
            var tint = Color.Lerp(startColor, endColor, t);
            if (tint.a <= 0f) continue;
            var m = Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(p.position.X - s * 0.5f, p.position.Y - s * 0.5f);
            if (sprite != null) renderer.DrawQuad(sprite, m, UvRect.Full, tint, material);
            else renderer.DrawRect(m, tint);
        }
    }
}
