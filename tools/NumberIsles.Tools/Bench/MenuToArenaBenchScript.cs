namespace NumberIsles.Tools.Bench;

/// <summary>The main menu for a second, then its endless button: the change of scene into the arena, and the arena's first moments.</summary>
internal sealed class MenuToArenaBenchScript : BenchScript
{
    public override string scene => GameBoot.HomeSceneName;

    public override void Step(int frame, float seconds)
    {
        if (frame != GameBoot.FrameRate) return;
        Object.FindObjectOfType<MainMenu>()?.StartGameEndLess();
    }
}
