namespace NumberIsles.Desktop.Audio;

/// <summary>The host's sound device as the frame loop sees it: started with a mixer to pull from, pumped once a frame.</summary>
public interface IHostAudio : IDisposable
{
    int sampleRate { get; }
    /// <summary>False when no device could be opened and nothing is heard.</summary>
    bool audible { get; }
    void Start(HostPull pull);
    void Stop();
    /// <summary>Called once a frame on the main thread with the frame's real time.</summary>
    void Pump(float realSeconds);
}
