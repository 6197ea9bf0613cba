namespace NumberIsles.Engine;

/// <summary>Cell arithmetic shared by grids and tile layers, in the layer's local space.</summary>
internal static class CellLayout
{
    public static readonly Vector3 DefaultCellSize = new(1, 1, 0);

    public static Vector3 CellToLocal(Vector3Int cell, Vector3 size) => new(cell.x * size.X, cell.y * size.Y, cell.z * size.Z);

    public static Vector3 CellCenterLocal(Vector3Int cell, Vector3 size) => CellToLocal(cell, size) + size * 0.5f;

    public static Vector3Int LocalToCell(Vector3 local, Vector3 size)
        => new(Floor(local.X, size.X), Floor(local.Y, size.Y), Floor(local.Z, size.Z));

    // A cell's own corner, once converted to world and back, can land a hair below it; the small
    // bias keeps it in its cell. A flat axis (size 0) has only layer 0.
    private static int Floor(float v, float size)
        => size == 0f ? 0 : (int)MathF.Floor(Math.Clamp(v / size + 1e-4f, int.MinValue / 2f, int.MaxValue / 2f));
}
