using BenchmarkDotNet.Attributes;

namespace NumberIsles.Engine.Bench;

/// <summary>
/// A whole frame of the loop with 1,000 idle behaviours and 100 tweens that never end; in steady
/// state the frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBench
{
    private sealed class Idle : Behaviour
    {
        protected override void Update() { }
    }

    private readonly Transform[] _tweened = new Transform[100];

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        for (int i = 0; i < 1_000; i++) new GameObject("Idle " + i).AddComponent<Idle>();
        for (int i = 0; i < 100; i++)
        {
            var t = _tweened[i] = new GameObject("Tweened " + i).transform;
            if (i % 2 == 0) t.TweenMove(new Vector3(i, 5, 0), 1f + i * 0.01f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            else t.TweenScale(1.5f, 0.5f).SetLoops(-1, LoopType.Restart);
        }
        // Past every first Start and the first loops.
        for (int i = 0; i < 300; i++) Runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => Runtime.Step(1f / 60f);

    [GlobalCleanup]
    public void Check()
    {
        // The numbers only mean something if every tween was still running at the end.
        foreach (var t in _tweened)
            if (!Tween.IsTweening(t)) throw new InvalidOperationException($"The tween on '{t.name}' stopped during the run.");
        if (Runtime.BehaviourCount < 1_000) throw new InvalidOperationException("Idle behaviours went missing.");
    }
}
