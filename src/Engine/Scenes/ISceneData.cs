namespace NumberIsles.Engine;

/// <summary>Builds a scene's objects; listed in the build list under a name and build number.</summary>
public interface ISceneData
{
    void Build(Scene scene);
}
