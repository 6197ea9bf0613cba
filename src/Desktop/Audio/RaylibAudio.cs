using Raylib_cs;

namespace NumberIsles.Desktop.Audio;

/// <summary>
/// The engine's mix played through a raylib audio stream. The stream is refilled from the frame loop
/// (not from the device thread) whenever one of its buffers has been played, so mixing stays on the
/// main thread like the rest of the game.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    // 2048 frames per buffer (two of them queued) keeps ahead of frames as slow as 20 per second.
    private const int BufferFrames = 2048;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private AudioPull? _pull;

    private RaylibAudio(AudioStream stream, int rate)
    {
        _stream = stream;
        sampleRate = rate;
    }

    public int sampleRate { get; }

    /// <summary>Opens the default sound device; null (after one log line) when there is none.</summary>
    public static RaylibAudio? TryOpen(int sampleRate = AudioEngine.DefaultSampleRate)
    {
        try
        {
            // Without a device, raylib and the system's audio libraries would fill the terminal; the game's one line says it.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            using (QuietStderr.Begin()) Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
            return null;
        }
        Debug.LogWarning("No sound device could be opened; the game runs silent.");
        return null;
    }

    public void Start(AudioPull pull) => _pull = pull;
    public void Stop() => _pull = null;

    /// <summary>Refills every buffer the device has finished playing; called once a frame.</summary>
    public void Pump()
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
