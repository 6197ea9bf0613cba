/*
 * Checks how solid bodies move and stop: against a wall, against each other, and freely. The tests
 * place shapes with PhysicsWorldBuilder, set a speed, an impulse or a target, advance a known
 * number of physics steps and read position and velocity back. The expected resting places follow
 * from adding radii and half widths.
 */
using static NumberIsles.Engine.Tests.Physics.PhysicsWorldBuilder;

namespace NumberIsles.Engine.Tests.Physics;

public class PhysicsBodyTests
{
    public enum Push { Velocity, Impulse, MovePosition }

    [Theory]
    [InlineData(Push.Velocity, null)]
    [InlineData(Push.Impulse, null)]
    [InlineData(Push.MovePosition, null)]
    [InlineData(Push.Velocity, RigidbodyType2D.Static)]
    [InlineData(Push.Velocity, RigidbodyType2D.Kinematic)]
    public void A_thin_wall_stops_a_fast_body_and_only_the_speed_into_it(Push push, RigidbodyType2D? wallBody)
    {
        Runtime.Reset();
        var (wall, wallLog) = Box("wall", Vector2.Zero, new Vector2(0.1f, 40f));
        wall.tag = "Walls";
        if (wallBody is { } type) Body(wall, type);
        var (hero, bodyLog) = Circle("hero", new Vector2(-3, 0), radius: 0.25f, trigger: false);
        var rb = Body(hero);
        rb.mass = 2f;
        // The game's hero has a trigger area a little bigger than its solid body.
        var area = new GameObject("area", hero.transform);
        // Reaches 0.05 beyond the solid circle, enough to overlap the wall while the body rests
        // against it, so the trigger contact lasts.
        area.AddComponent<CircleCollider2D>().radius = 0.3f;
        area.GetComponent<CircleCollider2D>()!.isTrigger = true;
        var heroLog = area.AddComponent<PhysicsProbe>();

        // 60 units per second is more than four radii per step.
        switch (push)
        {
            case Push.Velocity: rb.velocity = new Vector2(60, 5); break;
            // Divided by the mass of 2 this gives (60, 5), the same velocity as in the case above.
            case Push.Impulse: rb.AddForce(new Vector2(120, 10), ForceMode2D.Impulse); break;
            // The target lies on the far side of the wall, 6 units from the start.
            case Push.MovePosition: rb.MovePosition(new Vector2(3, 0)); break;
        }
        float maxX = float.MinValue;
        for (int i = 0; i < 20; i++)
        {
            Steps(1);
            // The furthest point over the whole run is kept, so a body that dips into the wall and
            // is pushed back out is caught too.
            maxX = MathF.Max(maxX, rb.position.X);
        }

        // The wall's left face is at -0.05 and the solid radius is 0.25, which gives -0.3.
        Assert.Equal(-0.3f, rb.position.X, 3);
        Assert.True(maxX <= -0.3f + 1e-3f, $"went into the wall to x = {maxX}");
        Assert.Equal(0f, rb.velocity.X, 3);
        if (push != Push.MovePosition) Assert.Equal(5f, rb.velocity.Y, 3);
        // Resting against the wall keeps one trigger contact, heard by the area and the body's owner.
        Assert.Equal(["enter area"], wallLog.events);
        Assert.Equal(["enter wall"], heroLog.events);
        Assert.Equal(["enter wall"], bodyLog.events);
    }

    [Fact]
    public void Bodies_keep_still_without_forces_and_impulses_act_once_through_mass()
    {
        Runtime.Reset();
        var (box, _) = Box("crate", Vector2.Zero, Vector2.One);
        var rb = Body(box);
        rb.mass = 4f;
        Steps(5);
        Assert.Equal(Vector2.Zero, rb.position);

        // 8 divided by the mass of 4 gives a speed of 2. Finding the same speed 49 steps later
        // shows that the impulse is not applied again and that nothing slows the body.
        rb.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);
        Steps(1);
        Assert.Equal(2f, rb.velocity.X, 4);
        Steps(49);
        Assert.Equal(2f, rb.velocity.X, 4);
        Assert.Equal(2f, rb.position.X, 3); // one second at 2 units per second
    }

    [Fact]
    public void Two_solid_dynamic_bodies_do_not_pass_through_each_other()
    {
        Runtime.Reset();
        var (a, _) = Circle("a", new Vector2(-1, 0), trigger: false);
        var (b, _) = Circle("b", new Vector2(1, 0), trigger: false);
        var ra = Body(a);
        var rb = Body(b);
        ra.velocity = new Vector2(2, 0);
        rb.velocity = new Vector2(-2, 0);

        // The edges start 1 apart and close at 4 units per second, so they meet after about 13 of
        // the 50 steps. From then on the centres can be no nearer than two radii, which is 1.
        Steps(50);

        Assert.True(rb.position.X - ra.position.X >= 1f - 1e-3f, $"centres {ra.position.X} and {rb.position.X}");
        Assert.True(ra.position.X < rb.position.X);
    }
}
