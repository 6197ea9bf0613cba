using NumberIsles;

namespace NumberIsles.Game.Tests;

public class FightAllocationTests
{
    // The beaten enemy goes back to the pool in the very call that spawns its replacement, so the first fights
    // wake the pool's never-used spares (two of the kind); once those have lived, a fight allocates nothing.
    [Theory]
    [InlineData(false)] // the hero beats a weak enemy
    [InlineData(true)]  // an enemy eats a weaker one
    public void A_fight_in_the_arena_once_the_pools_spares_have_woken_allocates_nothing(bool enemyEatsEnemy)
    {
        using var f = new EndlessSceneFixture();
        // Replacements spawn round the hero; out of the way, only the two enemies fight.
        if (enemyEatsEnemy) f.hero.GetComponent<CircleCollider2D>()!.enabled = false;
        var renderer = new CountingRenderer();
        EnemyBehavior Meet()
        {
            f.ClearAroundHero();
            // The same number each time: a replacement takes its number, and so its look, from the hero's.
            f.hero.PlayerScore = 20;
            var enemies = f.Enemies();
            var victim = enemies.First(e => !e.IsHighScore);
            victim.score = 2;
            if (enemyEatsEnemy)
            {
                var hunter = enemies.First(e => e != victim && !e.IsHighScore);
                hunter.score = 5;
                EndlessSceneFixture.Place(victim, 5f, 5f);
                EndlessSceneFixture.Place(hunter, 5f, 5.2f);
            }
            else EndlessSceneFixture.Place(victim, 0f, 0.2f);
            return victim;
        }
        void Fight(EnemyBehavior victim)
        {
            for (int i = 0; i < 240; i++) // the fight, the death and the replacement's first steps
            {
                Runtime.Step(1 / 60f);
                RenderPipeline.Render(renderer);
            }
        }
        Fight(Meet());
        Fight(Meet());
        var second = Meet();
        int kills = f.hero.KillCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight(second);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(enemyEatsEnemy ? kills : kills + 1, f.hero.KillCount);
        Assert.Equal(enemyEatsEnemy ? 20 : 22, f.hero.PlayerScore);
        Assert.Equal(EnemyBehavior.State.Dead, second.currentState);
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(0, allocated);
    }
}
