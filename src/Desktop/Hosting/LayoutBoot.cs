using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Hosting;

/// <summary>Points the host at the layout mode for one level instead of the game's usual boot.</summary>
public static class LayoutBoot
{
    public static HostOptions Open(HostOptions options, int level)
    {
        LayoutSceneData.level = level;
        return options with { scene = LayoutSceneData.SceneName };
    }
}
