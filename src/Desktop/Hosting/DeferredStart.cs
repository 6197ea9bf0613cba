namespace NumberIsles.Desktop.Hosting;

/// <summary>Work a window starts once its first frame is shown: nothing on screen waits for it, and it is ready long before the menu.</summary>
public static class DeferredStart
{
    /// <summary>Makes (or reads back) the sounds and reads the level catalogue, on workers.</summary>
    public static void AfterFirstFrame()
    {
        GameSounds.Preload();
        GameCatalogues.BeginLoading();
    }
}
