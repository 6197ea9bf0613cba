namespace NumberIsles.Engine;

/// <summary>
/// A sound device, implemented by the host. The device pulls: once started it calls the pull
/// callback, from any thread, whenever it needs more interleaved stereo frames.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Frames per second the device plays.</summary>
    int sampleRate { get; }

    /// <summary>Begins pulling frames through <paramref name="pull"/>.</summary>
    void Start(AudioPull pull);

    /// <summary>Stops pulling; after it returns the callback is not called again.</summary>
    void Stop();
}
