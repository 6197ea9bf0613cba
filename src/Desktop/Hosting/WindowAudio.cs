using NumberIsles.Desktop.Audio;
using NumberIsles.Desktop.Frames;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// The sound device for a window: opened when the host says (the window once its first frame is up: nothing is
/// heard before it anyway) and fed after every step. Until then, and on a machine without one, the engine's own
/// silent output keeps sounds in time.
/// </summary>
public sealed class WindowAudio : IFrameObserver, IDisposable
{
    private RaylibAudio? _device;

    public void Open()
    {
        if (_device != null) return;
        _device = RaylibAudio.TryOpen();
        if (_device != null) AudioEngine.SetOutput(_device);
    }

    public void Stepped() => _device?.Pump();

    public void Dispose()
    {
        if (_device == null) return;
        AudioEngine.SetOutput(null);
        _device.Dispose();
        _device = null;
    }
}
