/*
 * Particle effects are advanced by hand with Simulate and judged by their particle count and by
 * the quads a recording renderer captures. Make supplies an effect without random variation in
 * lifetime or speed, so positions, sizes and colours can be worked out exactly. Each test then
 * sets its own count, speed or capacity before it calls Play or Burst.
 */
namespace NumberIsles.Engine.Tests;

public class RenderParticleTests
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each one starts from a reset runtime.
    /// </summary>
    public RenderParticleTests() => Runtime.Reset();

    private static ParticleEffect Make()
    {
        var fx = new GameObject("fx").AddComponent<ParticleEffect>();
        fx.lifetime = 1f;
        fx.lifetimeVariation = 0f;
        fx.speedVariation = 0f;
        fx.size = 0.4f;
        fx.endSize = 0f;
        fx.startColor = Color.white;
        fx.endColor = Color.red;
        return fx;
    }

    [Fact]
    public void A_burst_flies_out_fades_from_start_to_end_and_dies_after_its_lifetime()
    {
        var fx = Make();
        fx.count = 12;
        fx.speed = 2f;
        fx.transform.position = new Vector3(5, 5, 0);
        var rec = new RecordingRenderer();

        fx.Play();
        Assert.True(fx.isPlaying);
        Assert.Equal(12, rec.Capture().calls.Count);

        // Half of the one second lifetime: size goes from 0.4 to 0.2, and white is halfway to red,
        // with green and blue at 0.5.
        fx.Simulate(0.5f);
        var calls = rec.Capture().calls;
        Assert.All(calls, c =>
        {
            Assert.Equal(1f, Vector2.Distance(c.position, new Vector2(5, 5)), 3); // 2 units/s for half a second
            Assert.Equal(0.2f, c.size.X, 3);
            Assert.Equal(new Color(1, 0.5f, 0.5f), c.tint);
        });

        // The total is now 1.1 seconds, just past the lifetime.
        fx.Simulate(0.6f);
        Assert.False(fx.isPlaying);
        Assert.Empty(rec.Capture().calls);
    }

    [Fact]
    public void Gravity_pulls_down_bursts_respect_capacity_and_stop_and_clear_end_the_effect()
    {
        var fx = Make();
        fx.speed = 0f;
        fx.gravity = 10f;
        fx.maxParticles = 5;
        fx.Burst(8);
        Assert.Equal(5, fx.particleCount);
        fx.Simulate(0.1f);
        // Speed is 0, so gravity alone can have moved the particles below the origin.
        Assert.All(new RecordingRenderer().Capture().calls, c => Assert.True(c.position.Y < 0f));

        fx.loop = true;
        fx.rate = 100f;
        fx.maxParticles = 50;
        // With no opening burst, the ten particles come from the rate alone: 100 per second for
        // 0.1 seconds.
        fx.count = 0;
        fx.Play();
        fx.Simulate(0.1f);
        Assert.Equal(10, fx.particleCount);
        // Stop ends the emission but leaves living particles alone, so the count holds at 10;
        // Clear is what removes them.
        fx.Stop();
        fx.Simulate(0.1f);
        Assert.Equal(10, fx.particleCount);
        fx.Clear();
        Assert.False(fx.isPlaying);
    }

    [Theory]
    [InlineData(24, 24)]   // a small burst
    [InlineData(200, 128)] // more than the capacity: cut at it
    public void An_effect_makes_room_as_it_fills_and_plays_again_without_allocating(int burst, int held)
    {
        var fx = Make();
        fx.count = burst;
        fx.Play();
        Assert.Equal(held, fx.particleCount);
        Assert.Equal(128, fx.maxParticles);

        // The first Play has already made the room, and Clear must keep it. The allocation counter
        // covers this thread only, so tests running on others do not disturb it.
        fx.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        fx.Play();
        fx.Simulate(0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(held, fx.particleCount);
    }
}
