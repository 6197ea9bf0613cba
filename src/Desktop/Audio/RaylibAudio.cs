using Raylib_cs;

namespace NumberIsles.Desktop.Audio;

/// <summary>
/// The engine's mix played through a raylib audio stream. The stream is refilled from the frame loop
/// (not from the device thread) whenever one of its buffers has been played, so mixing stays on the
/// main thread like the rest of the game. Streamed clips (the music) play through raylib music streams
/// of their own, opened while their source plays and closed when it stops, following the source's
/// volume, pitch, pauses and restarts.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    // 2048 frames per buffer (two of them queued) keeps ahead of frames as slow as 20 per second.
    private const int BufferFrames = 2048;
    private const int MaxStreams = 8;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private AudioPull? _pull;
    private readonly StreamedVoice[] _voices = new StreamedVoice[MaxStreams];
    private readonly List<Playing> _playing = new(MaxStreams);

    private sealed class Playing(AudioSource source, StreamedAudio audio, Music music)
    {
        public readonly AudioSource source = source;
        public readonly StreamedAudio audio = audio;
        public Music music = music;
        public int start = -1;
        public bool running, seen;
    }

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
            Debug.LogWarning($"No sound device ({LogText.Message(e)}); the game runs silent.");
            return null;
        }
        Debug.LogWarning("No sound device could be opened; the game runs silent.");
        return null;
    }

    public void Start(AudioPull pull) => _pull = pull;
    public void Stop() => _pull = null;

    /// <summary>Refills every buffer the device has finished playing, and the music streams; called once a frame.</summary>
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
        PumpStreams();
    }

    private void PumpStreams()
    {
        int n = _pull == null ? 0 : AudioEngine.StreamedVoices(_voices);
        foreach (var p in _playing) p.seen = false;
        for (int i = 0; i < n; i++)
        {
            ref var v = ref _voices[i];
            var p = Find(v.source, v.audio);
            if (!v.playing) continue; // stopped: let its stream go below
            if (p == null)
            {
                if (!v.audible) continue; // nothing heard yet: nothing opened
                var music = Raylib.LoadMusicStream(v.audio.path);
                if (!Raylib.IsMusicValid(music)) continue;
                _playing.Add(p = new Playing(v.source, v.audio, music));
            }
            p.seen = true;
            p.music.Looping = v.loop;
            if (!v.audible)
            {
                if (p.running) { Raylib.PauseMusicStream(p.music); p.running = false; }
                continue;
            }
            Raylib.SetMusicVolume(p.music, v.gain);
            Raylib.SetMusicPitch(p.music, v.pitch > 0.01f ? v.pitch : 0.01f);
            if (p.start != v.start)
            {
                // Started (or started over): from where the mixer has the voice, usually its beginning.
                Raylib.PlayMusicStream(p.music);
                if (v.seconds > 0.05) Raylib.SeekMusicStream(p.music, (float)v.seconds);
                p.start = v.start;
                p.running = true;
            }
            else if (!p.running)
            {
                Raylib.ResumeMusicStream(p.music);
                p.running = true;
            }
            Raylib.UpdateMusicStream(p.music);
        }
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].seen) continue;
            Close(_playing[i]);
            _playing.RemoveAt(i);
        }
        Array.Clear(_voices, 0, n);
    }

    private Playing? Find(AudioSource source, StreamedAudio audio)
    {
        foreach (var p in _playing) if (ReferenceEquals(p.source, source) && ReferenceEquals(p.audio, audio)) return p;
        return null;
    }

    private static void Close(Playing p)
    {
        Raylib.StopMusicStream(p.music);
        Raylib.UnloadMusicStream(p.music);
    }

    public void Dispose()
    {
        _pull = null;
        foreach (var p in _playing) Close(p);
        _playing.Clear();
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
