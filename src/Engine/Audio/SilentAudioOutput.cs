namespace NumberIsles.Engine;

/// <summary>
/// An output with no device behind it: it pulls, in step with the frame loop, the frames that the
/// frame's real time would play and drops them, so clips still end and loops still turn over.
/// Keeps the last block's peak so tests can hear what would have played.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private const int BlockFrames = 512;
    private readonly float[] _block = new float[BlockFrames * 2];
    private AudioPull? _pull;
    private double _owed;

    /// <summary>An output that consumes the mix at <paramref name="sampleRate"/> and plays nothing.</summary>
    public SilentAudioOutput(int sampleRate = AudioEngine.DefaultSampleRate) => this.sampleRate = sampleRate;

    /// <summary>Frames per second it pulls.</summary>
    public int sampleRate { get; }

    /// <summary>Frames pulled since start.</summary>
    public long framesPulled { get; private set; }

    /// <summary>Largest absolute sample of the last call to <see cref="Advance"/>.</summary>
    public float peak { get; private set; }

    /// <summary>Starts pulling from <paramref name="pull"/>.</summary>
    public void Start(AudioPull pull) { _pull = pull; _owed = 0; }

    /// <summary>Stops pulling.</summary>
    public void Stop() => _pull = null;

    /// <summary>Pulls and drops the frames of <paramref name="seconds"/> of play.</summary>
    public void Advance(float seconds)
    {
        var pull = _pull;
        peak = 0f;
        if (pull == null || !(seconds > 0f)) return;
        _owed += seconds * sampleRate;
        while (_owed >= 1.0)
        {
            int frames = (int)Math.Min(BlockFrames, _owed);
            pull(_block, frames);
            for (int i = 0, n = frames * 2; i < n; i++)
            {
                float a = MathF.Abs(_block[i]);
                if (a > peak) peak = a;
            }
            _owed -= frames;
            framesPulled += frames;
        }
    }
}
