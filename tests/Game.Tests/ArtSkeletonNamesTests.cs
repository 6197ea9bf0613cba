/*
 * Checks that the skeletons in GameSkeletons contain the animations, skins, slots and events that
 * are looked up by name. A lookup gives null for a missing name, so the tests walk lists of names
 * and put the failing one in the message. The fighter, big boss, boat and reward skeletons are
 * covered in turn, and the last test dresses a real Skeleton to see that the parts show.
 */
namespace NumberIsles.Tests;

public class ArtSkeletonNamesTests
{
    /// <summary>
    /// These are the names the state lookups return, including "die3" for the mob. The list is kept
    /// by hand, so a new animation name there has to be added here too.
    /// </summary>
    private static readonly string[] FighterAnimations =
        { "run", "idle", "lose", "attack", "die", "get hit", "win", "combo1", "combo2", "combo 3", "0.attack", "0.run", "die3" };

    private static IEnumerable<string> HeroBodies() => Enumerable.Range(1, 8).Select(r => $"character/1.{r}");

    [Fact]
    public void FighterHoldsEveryAnimationAndSkinThePlayNames()
    {
        var d = GameSkeletons.Fighter;
        foreach (var a in FighterAnimations) Assert.True(d.FindAnimation(a) != null, $"animation '{a}'");
        // Heroes, weapons and the mob and boss looks are joined with characters 1 to 5 in all
        // their ranks. Character 1 comes up twice, which merely repeats a lookup.
        var skins = HeroBodies().Concat(FighterSkins.Weapons)
            .Concat(new[] { FighterSkins.mob1Skin, FighterSkins.boss1Skin, FighterSkins.boss2Skin, FighterSkins.boss3Skin })
            .Concat(from v in Enumerable.Range(1, 5) from r in Enumerable.Range(1, FighterSkins.CharacterRanks) select $"character/{v}.{r}");
        foreach (var s in skins) Assert.True(d.FindSkin(s) != null, $"skin '{s}'");
        Assert.Contains("weapon/1", FighterSkins.Weapons);
        Assert.Contains("weapon/4.5", FighterSkins.Weapons);
        // The sum is 24, and it must change along with the weapon list.
        Assert.Equal(1 + 8 + 15, FighterSkins.Weapons.Count);
    }

    [Theory]
    [InlineData("attack")]
    [InlineData("combo1")]
    [InlineData("combo2")]
    [InlineData("combo 3")]
    public void StrikesHitAndEndOnASingleFinalBlow(string name)
    {
        var events = GameSkeletons.Fighter.FindAnimation(name)!.events;
        Assert.Contains(events, e => e.name == "hit");
        Assert.Single(events, e => e.name == "final");
        // This goes by position in the list, so "final" has to be stored last; any "hit" comes
        // before it.
        Assert.Equal("final", events[^1].name);
        Assert.All(events, e => Assert.InRange(e.time, 0f, GameSkeletons.Fighter.FindAnimation(name)!.duration));
    }

    [Fact]
    public void BigBossesHaveTheirLookByDefaultAndHitInTheirAttack()
    {
        foreach (var d in new[] { GameSkeletons.BigBoss1, GameSkeletons.BigBoss2, GameSkeletons.BigBoss3 })
        {
            foreach (var a in new[] { "idle", "attack", "die", "get hit" }) Assert.True(d.FindAnimation(a) != null, $"{d.name} '{a}'");
            Assert.Contains(d.FindAnimation("attack")!.events, e => e.name == "hit");
            // Big bosses must be drawn without a skin being chosen, so the default skin itself
            // needs at least nine attachments.
            Assert.True(d.defaultSkin.attachments.Count > 8, d.name);
        }
    }

    [Fact]
    public void BoatAndRewardFiguresCanWearEveryHeroLook()
    {
        var boat = GameSkeletons.Boat;
        foreach (var s in new[] { "default", "1" }.Concat(HeroBodies()).Concat(FighterSkins.Weapons))
            Assert.True(boat.FindSkin(s) != null, $"boat skin '{s}'");
        foreach (var a in new[] { "boat", "boat2" }.Concat(GameSkeletons.FigureIdles))
            Assert.True(boat.FindAnimation(a) != null, $"boat animation '{a}'");
        var reward = GameSkeletons.RewardPreview;
        // The reward figure needs fewer weapons than the boat: weapon/1 and weapon/1.1 to
        // weapon/1.8, not the full list.
        foreach (var s in new[] { "default", "weapon/1" }.Concat(HeroBodies()).Concat(Enumerable.Range(1, 8).Select(r => $"weapon/1.{r}")))
            Assert.True(reward.FindSkin(s) != null, $"reward skin '{s}'");
        foreach (var a in GameSkeletons.FigureIdles) Assert.True(reward.FindAnimation(a) != null, $"reward animation '{a}'");
    }

    [Fact]
    public void BoatIdlesMoveOnlyTheFigureSoTheyLayerOverTheRocking()
    {
        var boat = GameSkeletons.Boat;
        // These bones belong to the rocking. An idle that turned or moved one of them would
        // override it when both animations play on separate tracks.
        var boatBones = new[] { boat.FindBoneIndex("boat"), boat.FindBoneIndex("waves"), boat.FindBoneIndex("root") };
        foreach (var a in GameSkeletons.FigureIdles)
            foreach (var t in boat.FindAnimation(a)!.timelines)
                if (t is RotateTimeline r) Assert.DoesNotContain(r.boneIndex, boatBones);
                else if (t is TranslateTimeline m) Assert.DoesNotContain(m.boneIndex, boatBones);
    }

    [Fact]
    public void DressedFighterShowsBodyAndWeapon()
    {
        Runtime.Reset();
        var d = GameSkeletons.Fighter;
        // A skeleton wears one skin at a time, so setting body and weapon one after the other
        // would leave just the second. Merging them into one skin keeps both.
        var mix = new Skin("MixSkin");
        mix.AddSkin(d.FindSkin("character/1.1")!);
        mix.AddSkin(d.FindSkin("weapon/2.3")!);
        var s = new Skeleton(d);
        s.SetSkin(mix);
        // Slots look up their setup attachments in the current skin, so this comes after SetSkin.
        s.SetSlotsToSetupPose();
        foreach (var slot in new[] { "body", "head", "face", "frontArm", "backLeg", "weapon", "shadow" })
            Assert.True(s.FindSlot(slot)!.attachment != null, slot);
        Assert.Null(s.FindSlot("hat")!.attachment); // tier 1 is bare-headed
    }
}
