namespace NumberIsles.Desktop.Hosting;

/// <summary>Work a window starts once its first frame is shown: nothing on screen waits for it, and it is ready long before the menu.</summary>
public static class DeferredStart
{
    /// <summary>Makes (or reads back) the sounds, reads the level catalogue and compiles the game's value-type generics, on workers.</summary>
    public static void AfterFirstFrame()
    {
        GameSounds.Preload();
        GameCatalogues.BeginLoading();
        GenericCodeWarmUp.Begin();
    }
}
