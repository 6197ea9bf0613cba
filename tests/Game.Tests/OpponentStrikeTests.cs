/*
 * Plays opponents' attacks in a loaded level and checks which skeleton event makes the hero
 * flinch. Opponent finds the one of the asked kind in the scene and returns its attack, its
 * animation state and its component. The first test records the hero's state at each event up to
 * the lose panel; the second fires the same event while the opponent is not attacking and expects
 * no effect.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class OpponentStrikeTests
{
    // The opponent of a level's bridge, its attack, and its skeleton's animation state.
    private static (Action attack, AnimationState state, Behaviour data) Opponent(Bridge.EnemyType kind)
    {
        switch (kind)
        {
            case Bridge.EnemyType.Mob1:
                var mob = Object.FindObjectOfType<EnemyData>()!;
                return (mob.AttackPlayer, mob.EnemyAnim.anim!.state, mob);
            case Bridge.EnemyType.Big1:
                var big = Object.FindObjectOfType<BigBossData>()!;
                return (big.AttackPlayer, big.BigBossAnim.anim!.state, big);
            default:
                var boss = Object.FindObjectOfType<BossData>()!;
                return (boss.AttackPlayer, boss.BossAnim.anim!.state, boss);
        }
    }

    [Theory]
    [InlineData(3, Bridge.EnemyType.Mob1, "final")]
    [InlineData(3, Bridge.EnemyType.Boss1, "final")]
    [InlineData(4, Bridge.EnemyType.Big1, "hit")]
    public void EachKindHurtsTheHeroOnItsOwnEventOfItsAttack(int level, Bridge.EnemyType kind, string hurts)
    {
        using var f = new LevelSceneFixture(level, level);
        f.WaitForBoard();
        var (attack, state, _) = Opponent(kind);
        var seen = new List<(string e, EPlayerState hero)>();
        // Subscribed after the opponent's own handler, so each entry shows what that event did.
        state.Event += (_, e) => seen.Add((e.name, f.hero.playerAnim.CurrentState));

        attack();
        Assert.True(Runtime.RunUntil(() => f.ui.LosePanel.activeSelf, 20f), "the lose panel never opened");
        // The first entry with the expected name must already show the hit, and the entries before
        // it an idle hero; together they rule out an earlier event as the cause.
        int first = seen.FindIndex(s => s.e == hurts);
        Assert.True(first >= 0, "the attack never fired " + hurts);
        Assert.Equal(EPlayerState.get_hit, seen[first].hero);
        Assert.All(seen.Take(first), s => Assert.Equal(EPlayerState.idle, s.hero));
    }

    [Fact]
    public void AMobsFinalEventOutsideItsAttackHurtsNobody()
    {
        using var f = new LevelSceneFixture(3, 3);
        f.WaitForBoard();
        var (_, state, data) = Opponent(Bridge.EnemyType.Mob1);
        ((EnemyData)data).OnGetHit();
        bool fired = false;
        state.Event += (_, e) => fired |= e.name == "final";
        // An attack on another track fires "final" while track 0 shows the flinch.
        state.SetAnimation(1, "attack", false);
        // Waits for the event itself, since an idle hero would prove nothing if "final" had not
        // fired.
        Assert.True(Runtime.RunUntil(() => fired, 5f));
        // Track 0 must still show the flinch at this point, or the event would not have come
        // outside the attack.
        Assert.Equal("get hit", state.GetCurrent(0)?.animation.name);
        Assert.Equal(EPlayerState.idle, f.hero.playerAnim.CurrentState);
    }
}
