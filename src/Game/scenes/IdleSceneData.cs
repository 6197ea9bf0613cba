namespace NumberIsles;

/// <summary>The start scene: the services that live for the whole run, a still backdrop and <see cref="IdleScene"/>.</summary>
public sealed class IdleSceneData : ISceneData
{
    public void Build(Scene scene)
    {
        BootServices.Ensure();
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.Hex("#3C8DE0");
        BootScreens.Backdrop("Canvas", 50);
        new GameObject("IdleScene").AddComponent<IdleScene>();
    }
}
