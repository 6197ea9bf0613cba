using NumberIsles;

namespace NumberIsles.Game.Tests;

public class EndlessHuntTests
{
    public enum Prey { WeakestEnemy, WeakerHero, Nothing }

    [Theory]
    [InlineData(50, Prey.WeakestEnemy)] // two weaker enemies in reach: the weakest is chased and eaten
    [InlineData(30, Prey.WeakerHero)]   // the hero (20) is weaker and within reach
    [InlineData(1, Prey.Nothing)]       // everyone near is stronger: it keeps wandering
    public void An_enemy_hunts_weaker_prey_within_its_radius(int hunterScore, Prey expected)
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        var all = f.Enemies();
        var hunter = all[0];
        var preyA = all[1];
        var preyB = all[2];
        hunter.score = hunterScore;
        preyA.score = 3;
        preyB.score = 2;
        bool heroCase = expected == Prey.WeakerHero;
        if (heroCase)
        {
            preyA.score = preyB.score = 999;
            f.hero.transform.position = new Vector3(4.9f, 4f, 0f);
        }
        EndlessSceneFixture.Place(hunter, 4f, 4f);
        EndlessSceneFixture.Place(preyA, 4f, 4.95f);
        EndlessSceneFixture.Place(preyB, 4f, 3.05f);
        Runtime.Step(0.02f); // the physics world sees where they stand now
        // The next frame ends the hunter's leg with its search due.
        hunter.stateTimer = 0.001f;
        hunter.timedelaycheck = 5f;
        Runtime.Step(1 / 60f);

        switch (expected)
        {
            case Prey.WeakestEnemy:
                Assert.Equal(preyB.transform, hunter.currentTarget);
                Assert.True(Runtime.RunUntil(() => preyB.currentState == EnemyBehavior.State.Dead, 5f), "the chase never reached its prey");
                Assert.Equal(52, hunter.score);
                break;
            case Prey.WeakerHero:
                Assert.Equal(f.hero.transform, hunter.currentTarget);
                Assert.True(Runtime.RunUntil(() => f.map.PlayerDead, 5f), "the chase never reached the hero");
                Assert.Equal(50, hunter.score);
                break;
            default:
                Assert.Equal(EnemyBehavior.State.Wander, hunter.currentState);
                Assert.Null(hunter.currentTarget);
                break;
        }
    }
}
