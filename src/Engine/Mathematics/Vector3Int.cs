namespace NumberIsles.Engine;

/// <summary>An integer cell coordinate of a tile layer.</summary>
public readonly record struct Vector3Int(int x, int y, int z = 0)
{
    public static readonly Vector3Int zero = new(0, 0, 0);
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public override string ToString() => $"({x}, {y}, {z})";
}
