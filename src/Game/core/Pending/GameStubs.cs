namespace NumberIsles;

// Signatures only, until the audio cues and fighter state machines land in main.
public sealed class AudioManager : Behaviour
{
    public static AudioManager? instance;
    public void Play(string sound) { }
    public void Pause(string sound) { }
}

