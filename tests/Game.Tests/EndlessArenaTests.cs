/*
 * Runs the endless mode through EndlessSceneFixture and checks the arena's population, the numbers
 * given to enemies and the outcome of a touch. Enemies and the pickup come from a pool, so a
 * beaten enemy is deactivated, not destroyed, and activating one gives it a new number based on
 * the hero's. Tests therefore set PlayerScore before they reactivate an enemy, and set an enemy's
 * score only once it is active.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class EndlessArenaTests
{
    [Fact]
    public void The_arena_holds_fifteen_normal_two_strong_enemies_and_one_pickup_and_refills_after_kills()
    {
        using var f = new EndlessSceneFixture();
        void AssertCounts()
        {
            Assert.Equal(15, f.pool.CountActive("Enemy"));
            Assert.Equal(2, f.pool.CountActive("HighScoreEnemy"));
            Assert.Equal(1, f.pool.CountActive("Score"));
        }
        AssertCounts();
        var pickup = f.Pickup()!;
        Assert.Equal("X2", pickup.GetComponent<Bonus>()!.Txt!.text);
        Runtime.RunFor(0.6f);
        Assert.Equal(0f, pickup.GetComponent<Bonus>()!.BurnEFX!.GetFloat("_Destroyer_Value_1"));

        // The final check compares against PlayerScore, so the hero should not be meeting enemies
        // while the beaten ones leave.
        f.ClearAroundHero();
        var enemies = f.Enemies();
        var strong = enemies.Find(e => e.IsHighScore)!;
        var weak = enemies.FindAll(e => !e.IsHighScore).GetRange(0, 3);
        strong.OnDead();
        foreach (var e in weak) e.OnDead();
        // A beaten enemy stays active for a while after OnDead, so the counts are compared again
        // only once the four have gone back, plus one frame.
        Assert.True(Runtime.RunUntil(() => !strong.gameObject.activeSelf && weak.TrueForAll(e => !e.gameObject.activeSelf), 10f), "the beaten enemies never went back to the pool");
        Runtime.Step(1 / 60f);
        AssertCounts();
        // The beaten enemy is excluded, as it may still carry a number from before. A strong enemy
        // gets the hero's number plus 5.
        Assert.Equal(f.hero.PlayerScore + 5, f.Enemies().FindLast(e => e.IsHighScore && e != strong)!.score);
    }

    [Fact]
    public void The_curtain_is_one_cloud_drawn_twice_the_right_half_mirrored()
    {
        using var f = new EndlessSceneFixture();
        // Looks for either sprite name, so a right half drawn from a picture of its own would be
        // caught by the check that both are cloud_left.
        var clouds = new RecordingRenderer().Capture().calls.Where(c => c.kind == DrawKind.Quad && c.spriteName is "cloud_left" or "cloud_right").ToList();

        Assert.Equal(2, clouds.Count);
        Assert.All(clouds, c => Assert.Equal("cloud_left", c.spriteName));
        var left = clouds.Single(c => !c.mirrored);
        var right = clouds.Single(c => c.mirrored);
        Assert.True(right.position.X > left.position.X, "the mirrored half is the right one");
        Assert.Equal(left.size, right.size);
        Assert.Equal(left.position.Y, right.position.Y, 3);
    }

    /// <summary>
    /// A normal enemy gets 50 to 499 more than the hero, a strong one 5 more: at 5000 that is 5050
    /// to 5499, and 5005. Near int.MaxValue the sum has to stop at the maximum instead of wrapping
    /// to a negative number, so a hero 3 below it meets only int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(5000, 5050, 5499, 5005)]
    [InlineData(int.MaxValue - 100, int.MaxValue - 50, int.MaxValue - 1, int.MaxValue - 95)]
    [InlineData(int.MaxValue - 3, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void A_fresh_enemys_number_follows_the_hero_and_stops_at_the_maximum(int hero, int lowest, int highest, int strong)
    {
        using var f = new EndlessSceneFixture();
        f.hero.PlayerScore = hero;
        foreach (var e in f.Enemies())
        {
            // Back to the pool and out again, as a replacement spawns.
            e.gameObject.SetActive(false);
            e.gameObject.SetActive(true);
            if (e.IsHighScore) Assert.Equal(strong, e.score);
            else Assert.InRange(e.score, lowest, highest);
        }
    }

    /// <summary>
    /// The hero starts at 20 and the winner adds the loser's number: against 19 the hero reaches
    /// 39, against 35 the enemy reaches 55. A tie goes to the enemy, 20 + 20 = 40.
    /// </summary>
    [Theory]
    [InlineData(2, 22)]  // a weaker enemy: the hero grows by its number
    [InlineData(19, 39)]
    [InlineData(20, 40)] // an equal one: the hero dies and the enemy takes its number
    [InlineData(35, 55)]
    public void Touching_an_enemy_is_decided_by_the_numbers(int enemyScore, int after)
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        var enemy = f.Enemies()[0];
        // Overrides the number from the spawn, and has to do so before Place brings the two
        // together.
        enemy.score = enemyScore;
        EndlessSceneFixture.Place(enemy, 0f, 0.2f);
        Runtime.RunFor(0.1f);
        if (enemyScore < 20)
        {
            Assert.Equal(after, f.hero.PlayerScore); // counted once, though the enemy's feet touch too
            Assert.Equal(1, f.hero.KillCount);
            Assert.Equal(EnemyBehavior.State.Dead, enemy.currentState);
            Assert.False(f.map.PlayerDead);
            return;
        }
        Assert.True(f.map.PlayerDead);
        Assert.Equal(after, enemy.score);
        // The panel opens some time after the death, so the saved score, the logged event and the
        // hidden hero are checked only after this wait.
        Assert.True(Runtime.RunUntil(() => f.ui.Panel!.activeSelf, 10f), "the lose panel never opened");
        Assert.Equal(20, PlayerData.Instance!.PlayerEndlesssScore);
        // Matches only the start of the message, leaving what follows the last colon unchecked.
        Assert.Contains(f.log.lines, l => l.message.StartsWith("FIREBASE EVENT Fail level:EndLessMode / timeplaye:"));
        Assert.False(f.hero.gameObject.activeSelf);
    }
}
