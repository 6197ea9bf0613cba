namespace NumberIsles.Engine;

/// <summary>
/// A clip's samples kept compressed in a file and decoded by the host's output while they play,
/// instead of held in memory. The mixer keeps the voice's place; the output plays the file.
/// </summary>
public sealed record StreamedAudio(string path, int frames, int channels, int frequency);

/// <summary>What the output needs to play one source's streamed clip.</summary>
public struct StreamedVoice
{
    public AudioSource source;
    public StreamedAudio audio;
    /// <summary>False once the source stopped (or its clip ran out): the output can let the stream go.</summary>
    public bool playing;
    /// <summary>Playing and heard now: not paused, the whole mix not held.</summary>
    public bool audible;
    public float gain;
    public float pitch;
    public bool loop;
    /// <summary>Where the mixer has the voice, in seconds.</summary>
    public double seconds;
    /// <summary>Changes each time the source starts its clip over.</summary>
    public int start;
}
