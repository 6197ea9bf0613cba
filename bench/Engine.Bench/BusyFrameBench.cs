using BenchmarkDotNet.Attributes;

namespace NumberIsles.Engine.Bench;

/// <summary>
/// A whole frame of a busy scene: skeletons playing looping animations with events, fighters crossing
/// trigger areas, two interface canvases under a held pointer, and the render pipeline drawing to a
/// renderer that discards everything. In steady state the frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BusyFrameBench
{
    private readonly NullRenderer _renderer = new();
    private BusyWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BusyWorld.Build();
        for (int i = 0; i < 300; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _world.Drive();
        Runtime.Step(1f / 60f);
        RenderPipeline.Render(_renderer);
    }

    [GlobalCleanup]
    public void Check()
    {
        // The numbers only mean something if every part of the scene was still at work.
        if (_world.events == 0 || _world.triggers == 0 || _world.clicks == 0 || _renderer.calls == 0)
            throw new InvalidOperationException("Part of the busy scene stopped working during the run.");
    }
}
