namespace NumberIsles.Engine;

/// <summary>Two colliders in trigger contact, under the key made of their contact ids.</summary>
internal readonly struct ContactPair(long key, Collider2D a, Collider2D b)
{
    public readonly long key = key;
    public readonly Collider2D a = a;
    public readonly Collider2D b = b;

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.contactId, b.contactId), hi = Math.Max(a.contactId, b.contactId);
        return ((long)lo << 32) | (uint)hi;
    }
}
