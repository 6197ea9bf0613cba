namespace NumberIsles;

/// <summary>The loading scene: the loading screen over everything while the first real scene loads beneath it.</summary>
public sealed class LoadingSceneData : ISceneData
{
    /// <summary>Above the start scene and the scene loading beneath.</summary>
    public const int SortingOrder = 60;

    public void Build(Scene scene)
    {
        var root = BootScreens.Backdrop("LoadingCanvas", SortingOrder);
        root.gameObject.AddComponent<LoadingScene>().fillImage = BootScreens.LoadingBar(root);
    }
}
