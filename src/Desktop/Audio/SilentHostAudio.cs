/*
 * Keeps the mixer advancing without a device: Pump turns real time into owed frames and pulls them
 * in blocks into a buffer that is never played.
 */
namespace NumberIsles.Desktop.Audio;

/// <summary>No device: pulls and drops what the frame's real time would play, so sounds still end on time.</summary>
public sealed class SilentHostAudio(int sampleRate = 44100) : IHostAudio
{
    private const int BlockFrames = 512;
    private readonly float[] _block = new float[BlockFrames * 2];
    private HostPull? _pull;
    private double _owed;

    public int sampleRate { get; } = sampleRate;
    public bool audible => false;

    public void Start(HostPull pull) { _pull = pull; _owed = 0; }
    public void Stop() => _pull = null;

    public void Pump(float realSeconds)
    {
        var pull = _pull;
        if (pull == null || !(realSeconds > 0f)) return;
        // At 44100 Hz, a sixtieth of a second owes 735 frames, pulled as 512 and 223. Fractions
        // carry over; the cap drops debt beyond one second.
        _owed = Math.Min(_owed + realSeconds * sampleRate, sampleRate);
        while (_owed >= 1.0)
        {
            int frames = (int)Math.Min(BlockFrames, _owed);
            pull(_block, frames);
            _owed -= frames;
        }
    }

    public void Dispose() => Stop();
}
