/*
 * Plays one decaying sine tone at a time: Blip sets its pitch and length, and Pull turns that
 * shared state into samples under the same lock.
 */
namespace NumberIsles.Desktop.Hosting;

/// <summary>Where the sound device pulls its frames from: short synthesised blips for the showcase.</summary>
internal static class HostMixer
{
    private const int Rate = 44100;
    private static readonly object _gate = new();
    private static double _phase, _freq;
    private static int _left;

    /// <summary>A short bright click-tone, as interface buttons make.</summary>
    public static void Blip(float frequency)
    {
        lock (_gate)
        {
            _freq = frequency;
            _phase = 0;
            // 44100 / 6 = 7350 frames, a sixth of a second; a new blip cuts off one still
            // sounding.
            _left = Rate / 6;
        }
    }

    public static void Pull(Span<float> buffer, int frames)
    {
        // Two floats a frame, so 512 floats hold at most 256 frames.
        frames = Math.Min(frames, buffer.Length / 2);
        lock (_gate)
        {
            for (int i = 0; i < frames; i++)
            {
                float s = 0f;
                if (_left > 0)
                {
                    // Falls from 1 towards 0; squared below, so halfway the peak is 0.25 * 0.35,
                    // about 0.09.
                    float env = _left / (Rate / 6f);
                    s = (float)Math.Sin(_phase) * env * env * 0.35f;
                    _phase += 2 * Math.PI * _freq / Rate;
                    _left--;
                }
                buffer[2 * i] = s;
                buffer[2 * i + 1] = s;
            }
        }
    }
}
