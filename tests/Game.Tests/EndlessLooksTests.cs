/*
 * Checks how a fighter's number picks its look in the endless arena. The table tests call
 * SkinController.SelectRow directly; the others load the scene through EndlessSceneFixture, set a
 * number, step one frame and compare the attachments the figure wears. The other fighters are
 * parked out of reach before that frame, so that no fight changes a number before its look is
 * read.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class EndlessLooksTests
{
    [Theory]
    [InlineData(int.MinValue, -1)]
    [InlineData(0, -1)]      // below the first threshold: no row
    [InlineData(1, 0)]       // exactly on a threshold selects that row
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(9999, 6)]
    [InlineData(10000, 7)]   // the last row
    [InlineData(int.MaxValue, 7)]
    public void The_row_is_the_last_whose_threshold_the_number_reaches(int number, int row)
    {
        // Both tables must answer alike: moving the threshold at 25 in only one of them fails
        // here, at 24 or at 25.
        Assert.Equal(row, SkinController.SelectRow(EndlessTemplates.HeroLooks(), number));
        Assert.Equal(row, SkinController.SelectRow(EndlessTemplates.EnemyLooks(), number));
    }

    /// <summary>
    /// With no rows there is no threshold to reach, so even 50 gives -1, the same answer as a
    /// number below the first threshold.
    /// </summary>
    [Fact]
    public void An_empty_table_selects_no_row()
        => Assert.Equal(-1, SkinController.SelectRow(new List<SkinController.SkinEntry>(), 50));

    [Theory]
    [InlineData(24, 0, "character/1.1", "weapon/1.1")]
    [InlineData(1000, 5, "character/1.6", "weapon/1.6")] // a jump over several thresholds wears only the highest
    [InlineData(0, 0, "character/1.1", "weapon/1.1")]    // below 1 the look stays as it was
    public void The_hero_wears_the_look_its_number_reaches(int number, int index, string body, string weapon)
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        f.hero.PlayerScore = number;
        Runtime.Step(1 / 60f);
        var skins = f.hero.GetComponent<SkinController>()!;
        // Rows count from 0 and art names from 1, so 1000 selects row 5 and wears character/1.6.
        // For 0 no row is selected and the index stays at 0.
        Assert.Equal(index, skins.currentSkinIndex);
        Assert.True(EndlessSceneFixture.Wears(f.hero.Anim!.anim!, body) && EndlessSceneFixture.Wears(f.hero.Anim.anim!, weapon), $"not wearing {body} and {weapon}");
    }

    [Fact]
    public void An_enemy_wears_its_colour_variant_of_the_look_its_number_reaches()
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        var enemy = f.Enemies()[0];
        var skins = enemy.GetComponent<SkinController>()!;
        enemy.score = 150;
        Runtime.Step(1 / 60f);
        Assert.Equal(3, skins.currentSkinIndex);
        // The colour is drawn at random, so the body's name is built from it below; the weapon's
        // name does not depend on it.
        Assert.InRange(skins.RandomColor, 1, 5);
        Assert.True(EndlessSceneFixture.Wears(enemy.animator!.anim!, $"character/{skins.RandomColor}.4"));
        Assert.True(EndlessSceneFixture.Wears(enemy.animator.anim!, "weapon/2.4"));
    }

    [Fact]
    public void Enemies_read_one_looks_table_yet_each_wears_its_own_number_and_colour()
    {
        using var f = new EndlessSceneFixture();
        f.ClearAroundHero();
        var (a, b) = (f.Enemies()[0], f.Enemies()[1]);
        var (sa, sb) = (a.GetComponent<SkinController>()!, b.GetComponent<SkinController>()!);
        // The rows are one shared object, so whatever differs between enemies has to live in each
        // SkinController and not in the table.
        Assert.Same(sa.skins, sb.skins);
        (sa.RandomColor, sb.RandomColor) = (2, 4);
        (a.score, b.score) = (30, 500);
        Runtime.Step(1 / 60f);
        Assert.True(EndlessSceneFixture.Wears(a.animator!.anim!, "character/2.2"));
        Assert.True(EndlessSceneFixture.Wears(b.animator!.anim!, "character/4.5"));
        Assert.True(EndlessSceneFixture.Wears(b.animator.anim!, "weapon/2.5"));
    }
}
