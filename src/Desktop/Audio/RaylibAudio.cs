using Raylib_cs;

namespace NumberIsles.Desktop.Audio;

/// <summary>
/// Plays the mix through a raylib audio stream. The stream is refilled from the frame loop (not
/// from the device thread) whenever one of its buffers has been played, so the mixer runs on the
/// main thread like the rest of the game.
/// </summary>
public sealed class RaylibAudio : IHostAudio
{
    // 2048 frames per buffer (two of them queued) keeps ahead of frames as slow as 20 per second.
    private const int BufferFrames = 2048;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private HostPull? _pull;

    private RaylibAudio(AudioStream stream, int rate)
    {
        _stream = stream;
        sampleRate = rate;
    }

    public int sampleRate { get; }
    public bool audible => true;

    /// <summary>Opens the default sound device; with none, a silent output and one log line.</summary>
    public static IHostAudio Open(int sampleRate = 44100)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
                var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
                if (Raylib.IsAudioStreamValid(stream))
                {
                    Raylib.PlayAudioStream(stream);
                    return new RaylibAudio(stream, sampleRate);
                }
                Raylib.CloseAudioDevice();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning($"No sound device ({e.Message}); the game runs silent.");
            return new SilentHostAudio(sampleRate);
        }
        Debug.LogWarning("No sound device could be opened; the game runs silent.");
        return new SilentHostAudio(sampleRate);
    }

    public void Start(HostPull pull) => _pull = pull;
    public void Stop() => _pull = null;

    public void Pump(float realSeconds)
    {
        int guard = 0;
        while (Raylib.IsAudioStreamProcessed(_stream) && guard++ < 4)
        {
            var pull = _pull;
            if (pull != null) pull(_buffer, BufferFrames);
            else Array.Clear(_buffer);
            unsafe
            {
                fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        _pull = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
