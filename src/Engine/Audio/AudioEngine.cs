using System.Runtime.CompilerServices;

namespace NumberIsles.Engine;

/// <summary>
/// Mixes every playing source into interleaved stereo for the host's <see cref="IAudioOutput"/>.
/// The output pulls from its own thread; sources change on the main thread; one lock guards both.
/// Mixing allocates nothing. A host with a device sets it with <see cref="SetOutput"/>; until then a
/// silent output keeps time with the frame loop.
/// </summary>
public static class AudioEngine
{
    /// <summary>Frames per second of the mix when the device does not say.</summary>
    public const int DefaultSampleRate = 44100;
    private const int MaxShots = 32;
    // Above this level the mix bends smoothly towards full scale instead of clipping hard.
    private const float Knee = 0.8f;

    internal static readonly object gate = new();
    private static AudioSource[] _sources = new AudioSource[64];
    private static int _count;
    private static readonly Shot[] _shots = new Shot[MaxShots];
    private static long _shotSerial;
    private static readonly AudioPull _pull = Mix;
    private static int _silentSampleRate = DefaultSampleRate;
    private static IAudioOutput _output = StartSilent();
    private static float _masterVolume = 1f;
    // Set when something other than the silent output pulls while the silent output is current (a host
    // feeding a device without SetOutput): the silent output then stops keeping time, so play does not run twice as fast.
    private static volatile bool _pulledElsewhere;
    [ThreadStatic] private static bool t_silentPull;

    private struct Shot
    {
        public AudioSource? owner;
        public AudioClip clip;
        public double position;
        public float scale;
        public long serial;
    }

    /// <summary>The device frames go to; a <see cref="SilentAudioOutput"/> until the host sets one.</summary>
    public static IAudioOutput output => _output;

    /// <summary>
    /// Frames per second the silent stand-in pulls. Worlds that are never listened to (most tests) lower it: the mix
    /// then costs a fraction of a device's, and clips still end and loops still turn over on time.
    /// </summary>
    public static int silentSampleRate
    {
        get => _silentSampleRate;
        set
        {
            _silentSampleRate = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            if (_output is SilentAudioOutput) SetOutput(null);
        }
    }

    /// <summary>Frames per second of the current output.</summary>
    public static int sampleRate => _output.sampleRate;

    /// <summary>Gain applied to the whole mix, 0 to 1.</summary>
    public static float masterVolume { get => _masterVolume; set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>While true the whole mix is held: silence goes out and every sound keeps its place until released.</summary>
    public static bool paused { get => _paused; set => _paused = value; }
    private static volatile bool _paused;

    /// <summary>Sources currently heard (playing, not paused) plus live one-shots.</summary>
    public static int playingCount
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                for (int i = 0; i < _count; i++) if (_sources[i].isPlaying) n++;
                for (int i = 0; i < MaxShots; i++) if (_shots[i].owner != null) n++;
                return n;
            }
        }
    }

    /// <summary>Switches to another device (null: silent). The old one is stopped first.</summary>
    public static void SetOutput(IAudioOutput? device)
    {
        var old = _output;
        device ??= new SilentAudioOutput(silentSampleRate);
        _output = device;
        _pulledElsewhere = false;
        old.Stop(); // outside the lock: a device may be waiting on it inside a pull
        device.Start(_pull);
    }

    /// <summary>Writes <paramref name="frames"/> interleaved stereo frames of the mix into <paramref name="buffer"/>.</summary>
    // The mixing path is compiled fully optimised on its first call and never recompiled: a device thread must not
    // meet the runtime's tiering (counting calls, swapping in new code part-way through a loop) while it fills a buffer.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(Span<float> buffer, int frames)
    {
        frames = Math.Min(frames, buffer.Length / 2);
        if (frames <= 0) return;
        if (!t_silentPull) _pulledElsewhere = true;
        var mix = buffer.Slice(0, frames * 2);
        mix.Clear();
        if (paused) return;
        int rate = _output.sampleRate;
        lock (gate)
        {
            float master = _masterVolume;
            for (int i = 0; i < _count; i++)
            {
                var s = _sources[i];
                float target = GainOf(s) * master;
                if (s.playing && !s.paused && s.clip is { } clip)
                {
                    float start = s.fresh ? target : s.lastGain;
                    s.fresh = false;
                    double step = (double)s.pitch * clip.frequency / rate;
                    if (MixVoice(mix, frames, clip, ref s.position, step, s.loop, start, target))
                    {
                        s.playing = false;
                        s.position = 0;
                    }
                }
                s.lastGain = target;
            }
            for (int i = 0; i < MaxShots; i++)
            {
                ref var shot = ref _shots[i];
                if (shot.owner is not { } owner) continue;
                float g = GainOf(owner) * master * shot.scale;
                double step = (double)owner.pitch * shot.clip.frequency / rate;
                if (MixVoice(mix, frames, shot.clip, ref shot.position, step, false, g, g)) shot = default;
            }
        }
        SoftClip(mix);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the sources whose clip is streamed (see <see cref="StreamedAudio"/>),
    /// for an output that plays those streams itself; returns how many (at most the span's length).
    /// </summary>
    public static int StreamedVoices(Span<StreamedVoice> into)
    {
        int n = 0;
        lock (gate)
        {
            float master = _masterVolume;
            bool held = paused;
            for (int i = 0; i < _count && n < into.Length; i++)
            {
                var s = _sources[i];
                if (s.clip is not { stream: { } audio } clip) continue;
                into[n++] = new StreamedVoice
                {
                    source = s, audio = audio, playing = s.playing, audible = s.playing && !s.paused && !held,
                    gain = GainOf(s) * master, pitch = s.pitch, loop = s.loop, seconds = s.position / clip.frequency, start = s.starts,
                };
            }
        }
        return n;
    }

    private static float GainOf(AudioSource s)
    {
        if (s.mute) return 0f;
        float g = s.volume;
        var group = s.outputAudioMixerGroup;
        if (group != null) g *= group.effectiveGain;
        return g;
    }

    // Adds one voice with linear interpolation between neighbouring frames; true when a non-looping clip ran out.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool MixVoice(Span<float> mix, int frames, AudioClip clip, ref double pos, double step, bool loop, float g0, float g1)
    {
        // A clip still being made holds its voice at the start until its samples are in.
        if (clip.loadState == AudioDataLoadState.Loading) return false;
        int len = clip.samples;
        if (len == 0) return true;
        if (pos >= len)
        {
            if (!loop) return true;
            pos %= len;
        }
        // A streamed clip is heard through the output's own stream (see StreamedVoices); here it only keeps its place.
        if ((g0 == 0f && g1 == 0f) || clip.stream != null)
        {
            // Nothing to hear: keep the place only.
            pos += step * frames;
            if (pos < len) return false;
            if (!loop) return true;
            pos %= len;
            return false;
        }
        float[] d = clip.raw;
        float dg = (g1 - g0) / frames;
        float g = g0;
        bool stereo = clip.channels == 2;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= len)
            {
                if (!loop) return true;
                pos -= len;
                if (pos >= len) pos %= len;
            }
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= len) i1 = loop ? 0 : i0;
            if (stereo)
            {
                float l0 = d[i0 * 2], r0 = d[i0 * 2 + 1];
                mix[f * 2] += (l0 + (d[i1 * 2] - l0) * t) * g;
                mix[f * 2 + 1] += (r0 + (d[i1 * 2 + 1] - r0) * t) * g;
            }
            else
            {
                float a = d[i0];
                float v = (a + (d[i1] - a) * t) * g;
                mix[f * 2] += v;
                mix[f * 2 + 1] += v;
            }
            g += dg;
            pos += step;
        }
        return !loop && pos >= len;
    }

    /// <summary>Leaves levels up to the knee untouched and bends louder ones smoothly under full scale.</summary>
    internal static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        float bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return x < 0f ? -bent : bent;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SoftClip(Span<float> mix)
    {
        for (int i = 0; i < mix.Length; i++)
        {
            float x = mix[i];
            if (x > Knee || x < -Knee) mix[i] = SoftClip(x);
        }
    }

    internal static void Register(AudioSource s)
    {
        lock (gate)
        {
            for (int i = 0; i < _count; i++) if (_sources[i] == s) return;
            if (_count == _sources.Length) Array.Resize(ref _sources, _count * 2);
            _sources[_count++] = s;
        }
    }

    internal static void Unregister(AudioSource s)
    {
        lock (gate)
        {
            CutShots(s);
            for (int i = 0; i < _count; i++)
            {
                if (_sources[i] != s) continue;
                _sources[i] = _sources[--_count];
                _sources[_count] = null!;
                return;
            }
        }
    }

    internal static void StartShot(AudioSource owner, AudioClip clip, float scale)
    {
        lock (gate)
        {
            int slot = 0;
            long oldest = long.MaxValue;
            for (int i = 0; i < MaxShots; i++)
            {
                if (_shots[i].owner == null) { slot = i; break; }
                if (_shots[i].serial < oldest) { oldest = _shots[i].serial; slot = i; }
            }
            _shots[slot] = new Shot { owner = owner, clip = clip, scale = scale, serial = ++_shotSerial };
        }
    }

    /// <summary>Called with the lock held or taken.</summary>
    internal static void CutShots(AudioSource owner)
    {
        lock (gate)
            for (int i = 0; i < MaxShots; i++)
                if (_shots[i].owner == owner) _shots[i] = default;
    }

    /// <summary>Frame loop hook: a silent output keeps time with the frames' real time.</summary>
    internal static void Update(float realSeconds)
    {
        if (_output is SilentAudioOutput silent && !_pulledElsewhere)
        {
            t_silentPull = true;
            try { silent.Advance(realSeconds); }
            finally { t_silentPull = false; }
        }
    }

    internal static void Reset()
    {
        lock (gate)
        {
            Array.Clear(_sources);
            _count = 0;
            Array.Clear(_shots);
            _masterVolume = 1f;
        }
        paused = false;
        if (_output is SilentAudioOutput) SetOutput(null);
    }

    private static IAudioOutput StartSilent()
    {
        var s = new SilentAudioOutput(silentSampleRate);
        s.Start(_pull);
        return s;
    }
}
