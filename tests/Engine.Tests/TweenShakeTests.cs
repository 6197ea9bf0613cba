/*
 * Drives position and scale shakes one sixtieth of a second at a time and samples the transform
 * after each frame. Both tests reset the runtime and then seed Random, so the jolts repeat from
 * run to run and the numeric thresholds hold steadily.
 */
namespace NumberIsles.Engine.Tests;

public class TweenShakeTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_shake_moves_within_its_strength_and_ends_exactly_at_the_start(bool position, bool fadeOut)
    {
        Runtime.Reset();
        Random.InitState(7);
        var t = new GameObject("label").transform;
        var start = new Vector3(1.25f, 0.75f, 1f);
        if (position) t.localPosition = start; else t.localScale = start;
        Vector3 Read() => position ? t.localPosition : t.localScale;
        var strength = new Vector3(1.5f, 0.5f, 0f);
        bool done = false;
        var tw = position
            ? t.TweenShakePosition(0.5f, strength, 5, 90, fadeOut)
            : t.TweenShakeScale(0.5f, strength, 5, 90, fadeOut);
        tw.OnComplete(() => done = true);

        float furthest = 0f;
        // A 0.5 s shake at 60 frames a second takes 30 frames. Stopping after 29 leaves one step,
        // in which both the exact return to the start and the completion callback must happen.
        for (int i = 0; i < 29; i++)
        {
            Runtime.Step(1f / 60f);
            var off = Read() - start;
            Assert.InRange(MathF.Abs(off.X), 0f, strength.X + 1e-4f);
            Assert.InRange(MathF.Abs(off.Y), 0f, strength.Y + 1e-4f);
            Assert.Equal(0f, off.Z, 5);
            furthest = MathF.Max(furthest, off.Length());
        }
        // Without this lower bound a shake that never moved would satisfy all the range checks
        // above.
        Assert.True(furthest > 0.3f);
        Assert.False(done);
        Runtime.Step(1f / 60f);
        Assert.Equal(start, Read());
        Assert.True(done);
    }

    [Fact]
    public void A_faded_shake_swings_less_towards_its_end()
    {
        Runtime.Reset();
        Random.InitState(3);
        var t = new GameObject("x").transform;
        t.TweenShakePosition(1f, new Vector3(1, 1, 0), 10, 0, fadeOut: true);
        float early = 0f, late = 0f;
        for (int i = 0; i < 60; i++)
        {
            Runtime.Step(1f / 60f);
            float d = t.localPosition.Length();
            // Compares the peak of frames 0 to 19 with that of frames 46 to 59 and ignores the
            // middle.
            if (i < 20) early = MathF.Max(early, d);
            else if (i > 45) late = MathF.Max(late, d);
        }
        Assert.True(late < early * 0.5f, $"early {early}, late {late}");
    }
}
