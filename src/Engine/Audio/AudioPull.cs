namespace NumberIsles.Engine;

/// <summary>Fills <paramref name="buffer"/> with <paramref name="frames"/> interleaved stereo frames.</summary>
public delegate void AudioPull(Span<float> buffer, int frames);
