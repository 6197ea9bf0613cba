namespace NumberIsles.Desktop.Frames;

/// <summary>What became of a frame.</summary>
/// <param name="index">Frames run before this one.</param>
/// <param name="shown">A new picture went to the screen (not held back, not kept).</param>
/// <param name="kept">Nothing changed, so the picture on screen was left as it was.</param>
/// <param name="complete">The picture on screen shows everything its frame asked for.</param>
/// <param name="saved">False when the screenshot asked for could not be written.</param>
public readonly record struct FrameOutcome(int index, bool shown, bool kept, bool complete, bool saved);

/// <summary>Hears of each frame of a <see cref="FrameDriver"/>: benchmarks, measures and the audio pump.</summary>
public interface IFrameObserver
{
    /// <summary>A frame begins (before the input and the step).</summary>
    void Begins(int index) { }

    /// <summary>The runtime has stepped; drawing follows.</summary>
    void Stepped() { }

    /// <summary>The frame is over.</summary>
    void Ended(in FrameOutcome outcome) { }

    /// <summary>True once the observer has seen what it came for; the host then stops.</summary>
    bool done => false;
}
