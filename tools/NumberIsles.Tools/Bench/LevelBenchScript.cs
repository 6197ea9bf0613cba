namespace NumberIsles.Tools.Bench;

/// <summary>The level played by keys: board tiles tapped in turn to build each bridge, the hero walks and fights, panels answered with Enter.</summary>
internal sealed class LevelBenchScript : BenchScript
{
    private static readonly Key[] Tiles = { Key.Digit1, Key.Digit2, Key.Digit3 };
    private int _next;

    public override string scene => GameBoot.LevelSceneName;

    public override void Step(int frame, float seconds)
    {
        float rate = GameBoot.FrameRate;
        if (Every(frame, 2.5f, rate)) Tap(Key.Enter);
        else if (Every(frame, 0.4f, rate)) Tap(Tiles[_next++ % Tiles.Length]);
    }
}
