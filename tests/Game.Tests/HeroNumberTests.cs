/*
 * Pins down the arithmetic behind the hero's number: how tiles change it, how it is rounded for
 * display, and which tier, skin and weapon follow from it. The functions are called directly with
 * no scene, and the cases sit at the bounds where a small change would show.
 */
using NumberIsles;
using M = NumberIsles.Math.Method;

namespace NumberIsles.Game.Tests;

public class HeroNumberTests
{
    /// <summary>
    /// Tiles apply strictly left to right: 10 + 5 = 15, then 15 * 3 = 45. Fractions are kept
    /// between steps, so 7 / 2 * 2 is 7 again. Division by zero and an undefined method leave the
    /// value as it was.
    /// </summary>
    [Theory]
    [InlineData(10f, new[] { 5, 3 }, new[] { M.Addition, M.Multiplication }, 45f)]
    [InlineData(7f, new[] { 2 }, new[] { M.Division }, 3.5f)]
    [InlineData(7f, new[] { 2, 2 }, new[] { M.Division, M.Multiplication }, 7f)]
    [InlineData(9f, new[] { 0 }, new[] { M.Division }, 9f)]
    [InlineData(9f, new[] { 12 }, new[] { M.Subtraction }, -3f)]
    [InlineData(1f, new[] { 3 }, new[] { M.Division }, 1f / 3f)]
    [InlineData(9f, new[] { 4 }, new[] { (M)9 }, 9f)]
    public void TilesApplyInSinglePrecision(float start, int[] scores, M[] methods, float expected)
    {
        float v = start;
        for (int i = 0; i < scores.Length; i++) v = HeroNumber.Apply(v, scores[i], methods[i]);
        Assert.Equal(expected, v);
    }

    /// <summary>
    /// A half goes to the even neighbour, so 2.5 shows 2 and 3.5 shows 4. 2147483648 is one more
    /// than int.MaxValue and is held at that limit.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.5f, 0)]
    [InlineData(3.4999998f, 3)]
    [InlineData(2147483648f, int.MaxValue)] // past the range: the largest number shown, not a wrapped one
    [InlineData(3e12f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(-3e12f, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    public void ShownNumberRoundsHalvesToEven(float value, int shown) => Assert.Equal(shown, HeroNumber.Shown(value));

    /// <summary>
    /// Upper bounds belong to the lower tier: 10 is still tier 1, and the next float above it is
    /// tier 2. Anything below the first bound, negatives included, is tier 1.
    /// </summary>
    [Theory]
    [InlineData(-50f, 1)]
    [InlineData(10f, 1)]
    [InlineData(10.000001f, 2)]
    [InlineData(100f, 2)]
    [InlineData(300f, 3)]
    [InlineData(500f, 4)]
    [InlineData(700f, 5)]
    [InlineData(701f, 6)]
    [InlineData(1000f, 6)]
    [InlineData(1500f, 7)]
    [InlineData(1501f, 8)]
    public void TierTableAtItsBounds(float number, int tier) => Assert.Equal(tier, HeroTier.Of(number));

    [Fact]
    public void TierSkinsAndWeapons()
    {
        Assert.Equal("character/1.1", HeroTier.Body(1));
        Assert.Equal("weapon/1", HeroTier.StartWeapon(1));
        Assert.Equal("weapon/1.4", HeroTier.StartWeapon(4));
        Assert.False(HeroTier.HasOwnWeapon(5));
        Assert.True(HeroTier.HasOwnWeapon(6));
        Assert.Equal("weapon/1", EnemyWeapons.SkinName(Bridge.EnemyWeapon.Weapon1));
        Assert.Equal("weapon/2.3", EnemyWeapons.SkinName(Bridge.EnemyWeapon.Weapon8));
        Assert.Equal("weapon/4.5", EnemyWeapons.SkinName(Bridge.EnemyWeapon.Weapon20));
        // A value outside the known weapons gives null, so callers must be ready for no skin name.
        Assert.Null(EnemyWeapons.SkinName((Bridge.EnemyWeapon)20));
    }
}
