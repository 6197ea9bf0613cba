/*
 * Checks which skins an opponent's skeleton wears after SetEnemySkin, for bosses and for mobs.
 * Both tests reset the runtime, capture the log, instantiate a level template and hand the
 * expected part names to AssertWears, which mixes those parts itself and compares the result with
 * the worn skin. An empty error log is part of both results.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class OpponentDressTests
{
    private static void AssertWears(SkeletonAnimation anim, params string[] parts)
    {
        var expected = new Skin("expected");
        foreach (var p in parts) expected.AddSkin(anim.skeletonData!.FindSkin(p) ?? throw new Xunit.Sdk.XunitException("no skin " + p));
        var worn = anim.skeleton.skin!;
        Assert.Equal("MixSkin", worn.name);
        // Sorted by the text of their keys on both sides, so the order in which parts were merged
        // does not matter.
        Assert.Equal(expected.attachments.OrderBy(a => a.Key.ToString()), worn.attachments.OrderBy(a => a.Key.ToString()));
    }

    /// <summary>
    /// Weapon values count from 0 and skin names from 1: Boss3 with value 4 wears weapon/3.5.
    /// </summary>
    [Theory]
    [InlineData(Bridge.EnemyType.Boss1, 0, new[] { "boss/1", "weapon/1.1" }, 1)]
    [InlineData(Bridge.EnemyType.Boss3, 4, new[] { "boss/3", "weapon/3.5" }, 3)]
    [InlineData(Bridge.EnemyType.Boss2, 2, new[] { "boss/2", "weapon/2.3" }, 2)]
    [InlineData(Bridge.EnemyType.Boss2, 5, new[] { "boss/2" }, 2)] // past the fifth weapon: body only
    public void ABossWearsItsTypesBodyAndAWeaponOfThatSeries(Bridge.EnemyType type, int weapon, string[] parts, int series)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var boss = Object.Instantiate(LevelTemplates.Boss).GetComponent<BossData>()!;
        boss.SetEnemySkin(type, (Bridge.EnemyWeapon)weapon);
        AssertWears(boss.BossAnim.anim!, parts);
        Assert.Equal(series, boss.BotInt);
        Assert.Empty(log.Of(LogType.Error));
    }

    /// <summary>
    /// Values run in blocks of five per series: 12 is 2 * 5 + 2, so series 3, third weapon.
    /// </summary>
    [Theory]
    [InlineData(0, "weapon/1")]
    [InlineData(12, "weapon/3.3")]
    [InlineData(19, "weapon/4.5")]
    [InlineData(25, "weapon/2.2")] // outside the table: the template's own weapon stays and is worn
    public void AMobWearsItsBodyAndTheWeaponOfItsValue(int weapon, string wears)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var mob = Object.Instantiate(LevelTemplates.Mob).GetComponent<EnemyData>()!;
        mob.BotWeapon = "weapon/2.2";
        mob.SetEnemySkin(Bridge.EnemyType.Mob1, (Bridge.EnemyWeapon)weapon);
        Assert.Equal(wears, mob.BotWeapon);
        AssertWears(mob.EnemyAnim.anim!, mob.mob1Skin, wears);
        Assert.Empty(log.Of(LogType.Error));
    }
}
