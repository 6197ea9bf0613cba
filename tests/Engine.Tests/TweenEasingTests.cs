/*
 * Checks the easing curves as plain functions of progress, with no runtime or tween involved.
 * General rules are run over the whole Ease enum, exact values are checked at chosen points, and
 * the shapes that overshoot or must never fall back have tests of their own.
 */
namespace NumberIsles.Engine.Tests;

public class TweenEasingTests
{
    /// <summary>
    /// Reads the cases from the enum, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_ends_at_one_and_stays_near_the_unit_range(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -3f));
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        for (int i = 1; i < 100; i++)
        {
            float y = Easing.Evaluate(ease, i / 100f);
            // The margin of 0.5 on both sides leaves room for curves that overshoot on purpose.
            Assert.InRange(y, -0.5f, 1.5f);
            Assert.False(float.IsNaN(y));
        }
    }

    /// <summary>
    /// The values follow from the formulas: OutQuad is 1 - 0.5 * 0.5 = 0.75, and OutSine at 1/3 is
    /// the sine of 30 degrees, 0.5. InBounce mirrors OutBounce, so where one first touches 1 the
    /// other touches 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InBounce, 1f - 1f / 2.75f, 0f)]
    public void Known_points_of_the_curves(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_curves_overshoot_and_bounce_touches_the_end_before_the_end()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.15f) > 1f);
        // A bouncing ease-out drops back after first reaching the end, then settles.
        Assert.True(Easing.Evaluate(Ease.OutBounce, 0.5f) < 1f);
    }

    [Fact]
    public void Monotonic_curves_never_go_back()
    {
        // Back, elastic and bounce curves reverse by design and are left out. This list is kept by
        // hand, so a new monotonic curve has to be added.
        Ease[] monotonic = [Ease.Linear, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.InCubic, Ease.OutCubic, Ease.InOutCubic];
        foreach (var e in monotonic)
        {
            float last = 0f;
            for (int i = 1; i <= 200; i++)
            {
                float y = Easing.Evaluate(e, i / 200f);
                Assert.True(y >= last, $"{e} goes back at {i / 200f}");
                last = y;
            }
        }
    }
}
