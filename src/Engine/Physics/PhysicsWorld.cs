namespace NumberIsles.Engine;

/// <summary>Moves bodies, resolves solid contacts and reports trigger contacts, once per fixed step.</summary>
internal static class PhysicsWorld
{
    public static void Step(float dt) { }

    public static void Reset() { }
}
