/*
 * Checks that a second PlayerData gives way to the first, its whole game object being gone a frame
 * later, and that looking up a singleton that does not exist returns null.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class SingletonTests
{
    [Fact]
    public void DuplicateRemovesItselfAndMissingInstanceWarnsEachLookup()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var first = new GameObject("a").AddComponent<PlayerData>();
        var second = new GameObject("b").AddComponent<PlayerData>();
        Runtime.Step(1 / 60f);

        Assert.Contains("[SINGLETON] There is more than one instance of class PlayerData in the scene!", log.Of(LogType.Warning));
        Assert.False(second.gameObject.exists);
        Assert.Same(first, PlayerData.Instance);

        // Two lookups must give two warnings, so a miss is not remembered.
        Assert.Null(AdsManager.Instance);
        Assert.Null(AdsManager.Instance);
        Assert.Equal(2, log.Count("[SINGLETON] The class AdsManager could not be found in the scene!"));
    }
}
