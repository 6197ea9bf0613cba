/*
 * Builds named objects that carry a collider and a PhysicsProbe, gives them bodies, and advances
 * the physics, so that tests read as layouts and step counts.
 */
namespace NumberIsles.Engine.Tests.Physics;

/// <summary>Small scene pieces for physics tests.</summary>
internal static class PhysicsWorldBuilder
{
    /// <summary>
    /// The circle is a trigger unless told otherwise, while Box makes a solid; tests of solid
    /// bodies have to pass trigger: false here.
    /// </summary>
    public static (GameObject go, PhysicsProbe probe) Circle(string name, Vector2 at, float radius = 0.5f, bool trigger = true)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.X, at.Y, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        return (go, go.AddComponent<PhysicsProbe>());
    }

    public static (GameObject go, PhysicsProbe probe) Box(string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.X, at.Y, 0);
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        c.isTrigger = trigger;
        return (go, go.AddComponent<PhysicsProbe>());
    }

    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }

    /// <summary>
    /// Writes the transform directly, so the object is moved without a physics step.
    /// </summary>
    public static void Place(GameObject go, float x, float y) => go.transform.position = new Vector3(x, y, 0);

    /// <summary>Frames of exactly one physics step each.</summary>
    public static void Steps(int n)
    {
        // A frame as long as the fixed step leaves no time over to carry into the next, so the
        // counts stay exact.
        for (int i = 0; i < n; i++) Runtime.Step(Time.fixedDeltaTime);
    }
}
