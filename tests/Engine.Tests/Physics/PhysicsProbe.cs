/*
 * Turns trigger hooks into "enter name" and "exit name" entries in the order they arrive, and
 * counts separately those that reach a probe which is gone or queued for destruction, so tests can
 * compare whole event lists.
 */
namespace NumberIsles.Engine.Tests.Physics;

/// <summary>Records the trigger hooks it receives, and whether its object was already on its way out.</summary>
public sealed class PhysicsProbe : Behaviour
{
    public readonly List<string> events = new();
    public int callsWhileGone;
    public Action<Collider2D>? onEnter;

    public int Enters(string other) => events.Count(e => e == "enter " + other);
    public int Exits(string other) => events.Count(e => e == "exit " + other);

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        // Noted before the callback, so the entry stays even when onEnter throws or destroys
        // something.
        Note("enter", other);
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => Note("exit", other);

    private void Note(string kind, Collider2D other)
    {
        if (!exists || destroyQueued || gameObject.destroyQueued || !gameObject.exists) callsWhileGone++;
        events.Add(kind + " " + other.name);
    }
}
