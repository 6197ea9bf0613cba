/*
 * Small scenes of circles and boxes are stepped through the physics, and the "enter x" and "exit
 * x" events their probes record are compared with what should have been heard. Each test resets
 * the runtime, builds its objects with the static helpers, moves, removes or reparents one of
 * them, and then steps again, because contacts begin and end during steps and not at the moment of
 * the change. The order in which objects are created matters in some tests, since it decides which
 * contact is handled first.
 */
using static NumberIsles.Engine.Tests.Physics.PhysicsWorldBuilder;

namespace NumberIsles.Engine.Tests.Physics;

public class PhysicsTriggerTests
{
    [Theory]
    [InlineData(true)]  // a body driven by its velocity
    [InlineData(false)] // a bare collider moved through its transform
    public void Contact_begins_once_on_both_sides_ends_when_apart_and_begins_again(bool byVelocity)
    {
        Runtime.Reset();
        var (hero, heroLog) = Circle("hero", new Vector2(-3, 0));
        var (label, labelLog) = Box("label", new Vector2(0, 0), new Vector2(1, 1));
        // Null selects the second way of moving: MoveTo then shifts the transform itself.
        Rigidbody2D? rb = byVelocity ? Body(hero) : null;

        // Steps the world until the hero stands at x, so the contact is crossed gradually and not
        // jumped over.
        void MoveTo(float x)
        {
            // 5 units per second, a tenth of a unit per step
            while (MathF.Abs(hero.transform.position.X - x) > 1e-3f)
            {
                float dir = MathF.Sign(x - hero.transform.position.X);
                // The direction is worked out anew each round and the velocity set again with it.
                if (rb != null) rb.velocity = new Vector2(5 * dir, 0);
                else hero.transform.position += new Vector3(MathF.Min(0.1f, MathF.Abs(x - hero.transform.position.X)) * dir, 0, 0);
                Steps(1);
                // A body covers 0.1 per step and could swing around x without coming within 0.001
                // of it. Once less than one step is left it is halted and placed exactly. The
                // transform path needs no such help, as its last move is cut to the distance left.
                if (rb != null && MathF.Abs(hero.transform.position.X - x) < 0.1f) { rb.velocity = Vector2.Zero; Place(hero, x, 0); }
            }
            // Further steps at rest: a contact that was wrongly begun again on each step would
            // show up as extra events.
            Steps(3);
        }

        MoveTo(0.2f);  // through the edge and resting inside for several steps
        Assert.Equal(["enter hero"], labelLog.events);
        Assert.Equal(["enter label"], heroLog.events);

        MoveTo(3f);
        Assert.Equal(["enter label", "exit label"], heroLog.events);
        Assert.Equal(1, labelLog.Exits("hero"));

        MoveTo(0f);
        Assert.Equal(2, heroLog.Enters("label"));
        Assert.Equal(2, labelLog.Enters("hero"));
    }

    [Fact]
    public void Contacts_that_end_together_end_in_the_order_they_began_and_a_lasting_one_is_not_begun_again()
    {
        Runtime.Reset();
        // With radius 2 the circle covers all four boxes below, whose farthest corner is about
        // 1.46 from the centre, while "stays" at x = 8 is well out of reach.
        var (hero, heroLog) = Circle("hero", new Vector2(0, 0), radius: 2f);
        foreach (var (name, x, y) in new[] { ("c", 1f, 0f), ("a", -1f, 0.5f), ("d", 0f, -1f), ("b", 0.5f, 1f) })
            Box(name, new Vector2(x, y), new Vector2(0.5f, 0.5f));
        Box("stays", new Vector2(8f, 0f), new Vector2(0.5f, 0.5f));
        Steps(3);
        // Copied now, because the log goes on growing and the first four entries are the order to
        // compare against.
        var began = heroLog.events.ToArray();

        // Moving onto "stays" ends the four contacts in one step and begins one. The three steps
        // there must give a single enter, and the way back begins the four again.
        Place(hero, 8f, 0f);
        Steps(3);
        Place(hero, 0f, 0f);
        Steps(1);

        Assert.Equal(4, began.Length);
        Assert.All(began, e => Assert.StartsWith("enter ", e));
        var later = heroLog.events.Skip(4).ToArray();
        // Index 6 cuts off "enter ", so "enter c" becomes "exit c". The exit of "stays" belongs to
        // the way back and is left out of the comparison.
        Assert.Equal(began.Select(e => "exit " + e[6..]), later.Where(e => e.StartsWith("exit ", StringComparison.Ordinal) && e != "exit stays").Take(4));
        Assert.Equal(1, heroLog.Enters("stays"));
        Assert.Equal(2, heroLog.Enters("a"));
    }

    [Fact]
    public void Hooks_reach_the_body_owner_when_the_collider_is_on_a_child()
    {
        Runtime.Reset();
        var fighter = new GameObject("fighter");
        var ownerLog = fighter.AddComponent<PhysicsProbe>();
        Body(fighter, RigidbodyType2D.Kinematic);
        var hitbox = new GameObject("hitbox", fighter.transform);
        hitbox.AddComponent<CircleCollider2D>().isTrigger = true;
        var childLog = hitbox.AddComponent<PhysicsProbe>();
        // The enemy hears the name of the collider's own object, "hitbox", and not that of the
        // fighter which owns the body, while both fighter and hitbox hear of the enemy.
        var (enemy, enemyLog) = Circle("enemy", new Vector2(0.5f, 0));

        Steps(2);

        Assert.Equal(["enter enemy"], ownerLog.events);
        Assert.Equal(["enter enemy"], childLog.events);
        Assert.Equal(["enter hitbox"], enemyLog.events);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void Removing_one_side_ends_the_contact(Removal how)
    {
        Runtime.Reset();
        var (hero, heroLog) = Circle("hero", Vector2.Zero);
        var (enemy, enemyLog) = Circle("enemy", new Vector2(0.6f, 0));
        Steps(2);

        switch (how)
        {
            case Removal.DisableCollider: enemy.GetComponent<Collider2D>()!.enabled = false; break;
            case Removal.DeactivateObject: enemy.SetActive(false); break;
            case Removal.DestroyObject: Object.Destroy(enemy); break;
        }
        Steps(3);

        Assert.Equal(["enter enemy", "exit enemy"], heroLog.events);
        // Only a side that is still there and enabled hears about the end.
        Assert.Equal(how == Removal.DisableCollider ? ["enter hero", "exit hero"] : ["enter hero"], enemyLog.events);
        Assert.Equal(0, enemyLog.callsWhileGone);

        // A destroyed enemy cannot come back, so only the other two cases go on to check that the
        // contact begins again.
        if (how == Removal.DestroyObject) return;
        // The undoing has to match the removal: an enabled collider on an inactive object, or the
        // reverse, would still touch nothing.
        if (how == Removal.DisableCollider) enemy.GetComponent<Collider2D>()!.enabled = true;
        else enemy.SetActive(true);
        Steps(2);
        Assert.Equal(2, heroLog.Enters("enemy"));
        Assert.Equal(2, enemyLog.Enters("hero"));
    }

    [Fact]
    public void An_object_destroyed_by_a_hook_gets_no_further_hooks()
    {
        Runtime.Reset();
        var (hero, heroLog) = Circle("hero", Vector2.Zero);
        var (enemy, enemyLog) = Circle("enemy", new Vector2(0.6f, 0));
        var (bonus, bonusLog) = Circle("bonus", new Vector2(1.2f, 0)); // touches the enemy, not the hero
        heroLog.onEnter = other => Object.Destroy(other.gameObject);
        // Had this hook run, it would have destroyed the hero or the bonus. The enemy's empty log
        // and the surviving bonus together show that it did not.
        enemyLog.onEnter = other => Object.Destroy(other.gameObject);

        Steps(4);

        Assert.Equal(0, enemyLog.callsWhileGone);
        Assert.Equal(0, bonusLog.callsWhileGone);
        Assert.False(enemy.exists);
        Assert.Equal(["enter enemy", "exit enemy"], heroLog.events);
        // The hero's contact came first (it was created first); the enemy's other contact then never began.
        Assert.Empty(enemyLog.events);
        Assert.Empty(bonusLog.events);
        Assert.True(bonus.exists);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_other_side_still_hears()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var (hero, heroLog) = Circle("hero", Vector2.Zero);
        var (enemy, enemyLog) = Circle("enemy", new Vector2(0.6f, 0));
        // The exception must not escape from Steps, or the test would end there; it is expected in
        // the captured log as an error instead.
        heroLog.onEnter = _ => throw new InvalidOperationException("boom");

        Steps(1);

        Assert.Equal(["enter hero"], enemyLog.events);
        Assert.Contains(log.lines, l => l.type == LogType.Error && l.message.Contains("boom"));
    }

    [Fact]
    public void A_hitbox_moved_to_another_fighter_reports_to_its_new_owner()
    {
        Runtime.Reset();
        // Body and probe sit on the fighter and the collider on a child, so the fighter hears of
        // contacts only through its body.
        GameObject Fighter(string name, float x)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 0, 0);
            go.AddComponent<PhysicsProbe>();
            Body(go, RigidbodyType2D.Kinematic);
            return go;
        }
        var first = Fighter("first", -5f);
        var second = Fighter("second", 5f);
        var hitbox = new GameObject("hitbox", first.transform);
        hitbox.AddComponent<CircleCollider2D>().isTrigger = true;
        // Half a unit from the second fighter and more than ten from the first, so the hitbox can
        // reach it only after changing parents.
        var (_, targetLog) = Circle("target", new Vector2(5.5f, 0));
        // Lets the world run while the hitbox still belongs to the first fighter, so an owner
        // remembered from these steps would be caught by the assertions below.
        Steps(2);

        // No body comes or goes: only the hierarchy changes.
        hitbox.transform.SetParent(second.transform, false);
        Steps(2);

        Assert.Equal(["enter target"], second.GetComponent<PhysicsProbe>()!.events);
        Assert.Empty(first.GetComponent<PhysicsProbe>()!.events);
        Assert.Equal(["enter hitbox"], targetLog.events);
    }
}
