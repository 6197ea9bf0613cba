namespace NumberIsles.Engine;

/// <summary>Builds a scene's objects; listed in the build list under a name and build number.</summary>
public interface ISceneData
{
    /// <summary>Makes the scene's objects; they wake together once it returns.</summary>
    void Build(Scene scene);
}
