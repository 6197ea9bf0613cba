namespace NumberIsles.Engine;

/// <summary>An integer cell coordinate of a tile layer.</summary>
public readonly record struct Vector3Int(int x, int y, int z = 0)
{
    /// <summary>(0, 0, 0).</summary>
    public static readonly Vector3Int zero = new(0, 0, 0);
    /// <summary>Adds coordinate by coordinate.</summary>
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    /// <summary>Subtracts coordinate by coordinate.</summary>
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public override string ToString() => $"({x}, {y}, {z})";
}
