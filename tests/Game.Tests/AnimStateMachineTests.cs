/*
 * Checks the animation state machines of the hero, mob, boss and big boss: which animation name
 * each state number maps to, and how the machines switch states on a skeleton's tracks. Make puts
 * a machine and a SkeletonAnimation on one object; a test then hands the animation to the machine
 * before asking for a change. ChangeAnimationState acts at once, while NextAnimationState waits
 * for track 0 to complete. The tests read the result from the track entries and step the Runtime
 * where time matters.
 */
namespace NumberIsles.Tests;

public class AnimStateMachineTests
{
    /// <summary>
    /// States are given as numbers, so reordering the enum breaks these rows. Names must match the
    /// skeleton's spelling exactly, as in "combo 3" with its space, and values without an animation
    /// of their own, such as -1, give "idle".
    /// </summary>
    [Theory]
    [InlineData(0, "run")]
    [InlineData(1, "idle")]
    [InlineData(2, "lose")]
    [InlineData(3, "attack")]
    [InlineData(4, "die")]
    [InlineData(5, "get hit")]
    [InlineData(6, "win")]
    [InlineData(7, "combo1")]
    [InlineData(8, "combo2")]
    [InlineData(9, "combo 3")]
    [InlineData(10, "0.attack")]
    [InlineData(11, "idle")]
    [InlineData(12, "0.run")]
    [InlineData(13, "idle")]
    [InlineData(-1, "idle")]
    public void HeroNames(int v, string name) => Assert.Equal(name, PlayerState.GetAnimationName((EPlayerState)v));

    /// <summary>
    /// Here 7 is "die3", where the hero has "combo1": the same number means different animations in
    /// different machines.
    /// </summary>
    [Theory]
    [InlineData(5, "get hit")]
    [InlineData(7, "die3")]
    [InlineData(8, "idle")]
    [InlineData(-1, "idle")]
    public void MobNames(int v, string name) => Assert.Equal(name, EnemyState.GetAnimationName((EEnemyState)v));

    [Theory]
    [InlineData(0, "run")]
    [InlineData(5, "get hit")]
    [InlineData(6, "win")]
    [InlineData(7, "idle")]
    public void BossNames(int v, string name) => Assert.Equal(name, BossState.GetAnimationName((EBossState)v));

    /// <summary>
    /// The big boss has its own numbering, with 0 as "idle" where the others have "run", so its
    /// numbers cannot be swapped with theirs.
    /// </summary>
    [Theory]
    [InlineData(0, "idle")]
    [InlineData(1, "attack")]
    [InlineData(2, "die")]
    [InlineData(3, "get hit")]
    [InlineData(4, "idle")]
    [InlineData(-1, "idle")]
    public void BigBossNames(int v, string name) => Assert.Equal(name, BigBossState.GetAnimationName((EBigBossState)v));

    /// <summary>
    /// The machine's anim field is left unset; a test that changes states has to assign it first.
    /// </summary>
    private static (T machine, SkeletonAnimation anim) Make<T>() where T : Behaviour, new()
    {
        var go = new GameObject("fighter");
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = GameSkeletons.Fighter;
        return (go.AddComponent<T>(), anim);
    }

    [Fact]
    public void FreshMachinesStartIdle()
    {
        Runtime.Reset();
        Assert.Equal(EPlayerState.idle, Make<PlayerAnim>().machine.CurrentState);
        Assert.Equal(EEnemyState.idle, Make<EnemyAnim>().machine.CurrentState);
        Assert.Equal(EBossState.idle, Make<BossAnim>().machine.CurrentState);
        // Compared by number; BigBossNames shows that 0 plays "idle".
        Assert.Equal(0, (int)Make<BigBossAnim>().machine.CurrentState);
    }

    [Fact]
    public void HeroIgnoresItsCurrentStateOnAnyTrack()
    {
        Runtime.Reset();
        var (hero, anim) = Make<PlayerAnim>();
        hero.anim = anim;
        hero.ChangeAnimationState(0, EPlayerState.run, true, 1f);
        var run = anim.state.GetCurrent(0);
        Runtime.RunFor(0.2f);
        // Asking for the current state again does nothing at all: the track entry stays the same
        // object, and neither the new loop flag nor the speed of 3 is taken over.
        hero.ChangeAnimationState(0, EPlayerState.run, false, 3f);
        Assert.Same(run, anim.state.GetCurrent(0));
        Assert.Equal(1f, anim.state.timeScale);

        // The hero keeps one current state for all tracks. This call makes it atk_run although
        // track 0 still plays the run, so the same request for track 0 is then ignored as a
        // repeat.
        hero.ChangeAnimationState(1, EPlayerState.atk_run, false, 1f);
        Assert.Equal("0.attack", anim.state.GetCurrent(1)!.animation.name);
        hero.ChangeAnimationState(0, EPlayerState.atk_run, false, 1f);
        Assert.Same(run, anim.state.GetCurrent(0));
    }

    [Fact]
    public void MobReplaysItsCurrentStateFromTheStartAndSetsTheTimeScale()
    {
        Runtime.Reset();
        var (mob, anim) = Make<EnemyAnim>();
        mob.anim = anim;
        mob.ChangeAnimationState(0, EEnemyState.get_hit, false, 1f);
        var first = anim.state.GetCurrent(0)!;
        Runtime.RunFor(0.2f);
        // Unlike the hero, the mob restarts: a new track entry begins at time 0, and the new speed
        // applies even though the state is the same.
        mob.ChangeAnimationState(0, EEnemyState.get_hit, false, 2f);
        var second = anim.state.GetCurrent(0)!;
        Assert.NotSame(first, second);
        Assert.Equal("get hit", second.animation.name);
        Assert.Equal(0f, second.trackTime);
        Assert.Equal(2f, anim.state.timeScale);
    }

    [Fact]
    public void NextStateWaitsForTrack0ToComplete()
    {
        Runtime.Reset();
        var (boss, anim) = Make<BossAnim>();
        boss.anim = anim;
        boss.ChangeAnimationState(0, EBossState.idle, true, 1f); // a 1.4 s loop
        // Asked at 0 s, while the loop ends its first cycle at 1.4 s. At 1.3 s idle still plays;
        // at 1.9 s a half-second check has come after the cycle's end and switched to the attack.
        boss.NextAnimationState(EBossState.attack, false);
        Runtime.RunFor(1.3f);
        Assert.Equal("idle", anim.state.GetCurrent(0)!.animation.name);
        Runtime.RunFor(0.6f); // first full cycle passed; the next half-second check switches
        Assert.Equal("attack", anim.state.GetCurrent(0)!.animation.name);
        Assert.Equal(EBossState.attack, boss.CurrentState);

        // Already complete: switches in the same frame.
        Runtime.RunFor(1f);
        // The attack has had time to finish and nothing follows it, so no waiting is needed and
        // the switch shows without another frame.
        boss.NextAnimationState(EBossState.die, false);
        Assert.Equal("die", anim.state.GetCurrent(0)!.animation.name);
    }

    [Fact]
    public void ChangeSkinDressesAtOnceAndUnknownSkinsAreLogged()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var (mob, anim) = Make<EnemyAnim>();
        mob.anim = anim;
        mob.ChangeSkin(FighterSkins.boss2Skin);
        Assert.Equal(FighterSkins.boss2Skin, anim.skeleton.skin!.name);
        // No frame has run since the change, so the hat shows that the slots are filled
        // immediately.
        Assert.NotNull(anim.skeleton.FindSlot("hat")!.attachment);
        // An unknown name must leave the previous skin on and write an error that names the
        // missing one.
        mob.ChangeSkin("character/9.9");
        Assert.Equal(FighterSkins.boss2Skin, anim.skeleton.skin!.name);
        Assert.Contains(log.Of(LogType.Error), m => m.Contains("character/9.9"));
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("mob")]
    [InlineData("boss")]
    [InlineData("big boss")]
    public void EachMachineTakesItsNextStateOnlyOnceTrack0HasCompleted(string kind)
    {
        Runtime.Reset();
        var go = new GameObject(kind);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = GameSkeletons.Fighter;
        // Each machine plays its "attack" once, and is asked for "get hit" as soon as that starts.
        Action next;
        // Each machine has its own enum, so every case wraps its follow-up request in a plain
        // Action, and the checks below can be the same for all four.
        switch (kind)
        {
            case "hero":
                var hero = go.AddComponent<PlayerAnim>(); hero.anim = anim;
                hero.ChangeAnimationState(0, EPlayerState.attack, false, 1f);
                next = () => hero.NextAnimationState(EPlayerState.get_hit, false);
                break;
            case "mob":
                var mob = go.AddComponent<EnemyAnim>(); mob.anim = anim;
                mob.ChangeAnimationState(0, EEnemyState.attack, false, 1f);
                next = () => mob.NextAnimationState(EEnemyState.get_hit, false);
                break;
            case "boss":
                var boss = go.AddComponent<BossAnim>(); boss.anim = anim;
                boss.ChangeAnimationState(0, EBossState.attack, false, 1f);
                next = () => boss.NextAnimationState(EBossState.get_hit, false);
                break;
            default:
                var big = go.AddComponent<BigBossAnim>(); big.anim = anim;
                big.ChangeAnimationState(0, EBigBossState.attack, false, 1f);
                next = () => big.NextAnimationState(EBigBossState.get_hit, false);
                break;
        }
        // Kept as an object so that the later check can tell the same run of the attack from a
        // restarted one with the same name.
        var attack = anim.state.GetCurrent(0)!;
        Assert.Equal("attack", attack.animation.name);
        next();

        // Stops 0.1 s short of the end, where the request must still be waiting.
        Runtime.RunFor(attack.animation.duration - 0.1f);
        Assert.Same(attack, anim.state.GetCurrent(0));
        // This reaches 0.5 s past the end of the attack, long enough for one of the half-second
        // checks to fall after it.
        Runtime.RunFor(0.6f); // complete now; the next half-second check switches
        Assert.Equal("get hit", anim.state.GetCurrent(0)!.animation.name);
    }
}
