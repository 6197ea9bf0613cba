namespace NumberIsles.Engine.Tests;

/// <summary>Scene data from a lambda, so each test builds exactly the scene it needs.</summary>
internal sealed class SceneFromLambda(Action<Scene> build) : ISceneData
{
    public void Build(Scene scene) => build(scene);
}
