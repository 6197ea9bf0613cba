namespace NumberIsles.Desktop.Audio;

/// <summary>Fills <paramref name="buffer"/> with <paramref name="frames"/> interleaved stereo frames.</summary>
public delegate void HostPull(Span<float> buffer, int frames);
