using System.Runtime.InteropServices;

namespace NumberIsles.Engine.Synth;

/// <summary>
/// A zeroed float buffer outside the managed heap: a song-sized scratch neither starts a full
/// collection nor stays committed after it is freed.
/// </summary>
internal sealed unsafe class NativeScratch : IDisposable
{
    private float* _p;

    public NativeScratch(int length)
    {
        this.length = Math.Max(0, length);
        _p = (float*)NativeMemory.AllocZeroed((nuint)this.length, sizeof(float));
    }

    public int length { get; }

    public Span<float> span => _p == null ? throw new ObjectDisposedException(nameof(NativeScratch)) : new Span<float>(_p, length);

    public void Dispose()
    {
        if (_p == null) return;
        NativeMemory.Free(_p);
        _p = null;
        GC.SuppressFinalize(this);
    }

    ~NativeScratch() => Dispose();
}
