/*
 * Follows both ways to a reward in the endless mode: touching a pickup, which goes straight to the
 * video, and reaching the kill count, which opens a popup first. The fixture's GrantingAds grants
 * each video at once and records its placement, so a claim takes effect without waiting. The tests
 * then check the hero's number, the look worn and how the arena carries on.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class EndlessRewardTests
{
    private static bool Wears(PlayerDLCMode hero, string skinName) => EndlessSceneFixture.Wears(hero.Anim!.anim!, skinName);

    /// <summary>
    /// Moves the active pickup onto the hero and runs 0.1 s so that physics notices the contact. It
    /// needs a pickup in the arena and fails without one.
    /// </summary>
    private static void Collect(EndlessSceneFixture f)
    {
        var pickup = f.Pickup()!;
        pickup.transform.position = f.hero.transform.position + new Vector3(0f, 0.3f, 0f);
        Runtime.RunFor(0.1f);
    }

    [Fact]
    public void A_pickup_goes_back_to_the_pool_comes_again_after_the_delay_and_its_claim_multiplies_the_hero()
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        float taken = Time.time;
        Collect(f);

        Assert.Equal(0, f.pool.CountActive(MapController.ScoreItem));
        Assert.Equal(new[] { "ReciveSkin" }, f.ads!.placements);
        Assert.Equal(40, f.hero.PlayerScore); // 20 × the remote multiplier 2
        Assert.True(Wears(f.hero, "character/1.6") && Wears(f.hero, "weapon/1.6"), "the first pickup's look is not worn");
        Assert.True(f.hero.GetComponent<SkinController>()!.IsRewardSkin);
        // A pickup's offer goes straight to the video: no popup, enemies keep moving.
        Assert.False(f.ui.PopUPShowing);
        Assert.False(f.ui._PopUPReward!.activeSelf);
        Runtime.RunFor(0.5f);
        // The label is read half a second later because it follows the number with a delay.
        Assert.Equal("40", f.hero.ScroreTxt!.text);

        Assert.True(Runtime.RunUntil(() => f.pool.CountActive(MapController.ScoreItem) == 1, 12f), "no new pickup came");
        // Timed from just before the pickup was taken, hence the small margin on both sides of the
        // remote delay.
        Assert.InRange(Time.time - taken, FirebaseRemoteData.Delay_SpawmReward - 0.2f, FirebaseRemoteData.Delay_SpawmReward + 0.1f);

        // The next one offers the next look of the run.
        Collect(f);
        // The multiplier applies to the current number, so rewards compound: 20, 40, 80.
        Assert.Equal(80, f.hero.PlayerScore);
        Assert.True(Wears(f.hero, "character/1.7") && Wears(f.hero, "weapon/1.7"), "the second pickup's look is not worn");
    }

    [Fact]
    public void The_fifteenth_kill_opens_the_popup_and_claiming_it_multiplies_the_number_the_hero_has_then()
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        // One short of the goal, so the single kill below opens the offer.
        f.hero.KillCount = PlayerDLCMode.KillsPerReward - 1;
        var prey = f.Enemies()[0];
        prey.score = 5;
        EndlessSceneFixture.Place(prey, 0f, 0.2f);
        Runtime.RunFor(0.5f);

        Assert.True(f.ui.PopUPShowing);
        Assert.True(f.ui._PopUPReward!.activeSelf);
        // The count restarts when the offer opens, not when it is claimed.
        Assert.Equal(0, f.hero.KillCount);
        // The look is one of several, so the test accepts 3 to 7 and later compares the hero with
        // the names stored here.
        Assert.Matches(@"^character/1\.[3-7]$", f.ui._CurrentSkinReward);
        Assert.Matches(@"^weapon/1\.[3-7]$", f.ui._CurrentWeaponSkinReward);
        var chaser = f.Enemies().Find(e => e.currentState == EnemyBehavior.State.Wander)!;
        // Puts an enemy into a chase by hand; it would be moving if the offer didn't hold it.
        chaser.currentTarget = f.hero.transform;
        chaser.currentState = EnemyBehavior.State.Chase;
        Runtime.RunFor(0.1f);
        Assert.Equal(Vector2.Zero, chaser.rb!.velocity); // the arena holds still while the offer is open

        Taps.Touch((RectTransform)f.ui._PanelRewad!.transform.Find("ClaimBtn")!);

        Assert.Equal(new[] { "ReciveSkin" }, f.ads!.placements);
        Assert.Equal(50, f.hero.PlayerScore); // (20 + 5) × 2
        Assert.False(f.ui.PopUPShowing);
        Assert.False(f.ui._PopUPReward.activeSelf);
        Assert.True(Wears(f.hero, f.ui._CurrentSkinReward));
        Assert.Equal(EnemyBehavior.ChaseSpeed, chaser.rb.velocity.Length(), 3); // and the chase goes on at once
    }
}
