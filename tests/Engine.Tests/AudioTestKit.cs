/*
 * Builds mono clips with predictable samples, puts them on ready-made sources and pulls the
 * engine's mix into an array. A test calls Source, then Play, then Mix.
 */
namespace NumberIsles.Engine.Tests;

/// <summary>Small clips and sources for the audio tests.</summary>
internal static class AudioTestKit
{
    public static AudioClip Constant(float value, int frames = 1000, int rate = AudioEngine.DefaultSampleRate)
    {
        var d = new float[frames];
        Array.Fill(d, value);
        return AudioClip.Create("constant", d, 1, rate);
    }

    /// <summary>Sample i holds i / 1000.</summary>
    public static AudioClip Ramp(int frames = 1000, int rate = AudioEngine.DefaultSampleRate)
    {
        var d = new float[frames];
        for (int i = 0; i < frames; i++) d[i] = i / 1000f;
        return AudioClip.Create("ramp", d, 1, rate);
    }

    public static AudioSource Source(AudioClip clip, float volume = 1f, AudioMixerGroup? group = null, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        // Nothing sounds until a test calls Play or PlayOneShot.
        s.playOnAwake = false;
        s.clip = clip;
        s.volume = volume;
        s.loop = loop;
        s.outputAudioMixerGroup = group;
        return s;
    }

    /// <summary>
    /// Each call moves the playing sources on by that many frames, so successive calls read
    /// successive stretches of sound.
    /// </summary>
    public static float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        AudioEngine.Mix(buffer, frames);
        return buffer;
    }
}
