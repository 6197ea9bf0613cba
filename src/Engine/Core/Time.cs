namespace NumberIsles.Engine;

/// <summary>Frame time as the frame loop advances it; nothing here reads the wall clock.</summary>
public static class Time
{
    private static float _timeScale = 1f;

    /// <summary>Game seconds of this frame (real time × time scale, the real part clamped); the fixed step inside FixedUpdate.</summary>
    public static float deltaTime { get; internal set; }
    /// <summary>Real seconds of this frame, clamped like <see cref="deltaTime"/>.</summary>
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Game seconds since the world started.</summary>
    public static float time => (float)timeAsDouble;
    /// <summary>Real seconds since the world started.</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    /// <summary>Game time at the last fixed step.</summary>
    public static float fixedTime => (float)fixedTimeAsDouble;

    // Clocks add up in double so that hours of play keep sub-millisecond waits exact.
    /// <summary>Game seconds since the world started, at full precision.</summary>
    public static double timeAsDouble { get; internal set; }
    /// <summary>Real seconds since the world started, at full precision.</summary>
    public static double unscaledTimeAsDouble { get; internal set; }
    internal static double fixedTimeAsDouble { get; set; }
    /// <summary>Length of one physics step.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>The longest frame the world will advance by at once.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    /// <summary>Frames stepped so far.</summary>
    public static int frameCount { get; internal set; }
    /// <summary>Real seconds since the world began (the same clock as unscaled time).</summary>
    public static float realtimeSinceStartup => unscaledTime;

    /// <summary>While true game time stands still whatever the time scale (something covers the game, such as an ad); real time runs on.</summary>
    public static bool gameTimeHeld { get; set; }

    /// <summary>Multiplier of game time; 0 stops game time, fixed steps, game-time waits, delayed calls and tweens.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            _timeScale = value;
        }
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        gameTimeHeld = false;
        deltaTime = unscaledDeltaTime = 0f;
        timeAsDouble = unscaledTimeAsDouble = fixedTimeAsDouble = 0d;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        frameCount = 0;
    }
}
