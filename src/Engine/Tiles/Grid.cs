namespace NumberIsles.Engine;

/// <summary>The cell layout of the tile layers under it; its transform position is cell (0, 0, 0)'s corner.</summary>
public sealed class Grid : Behaviour
{
    /// <summary>World size of one cell; z is 0 for a flat map.</summary>
    public Vector3 cellSize { get; set; } = CellLayout.DefaultCellSize;

    /// <summary>The cell's origin corner in world space.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => transform.TransformPoint(CellLayout.CellToLocal(cell, cellSize));

    /// <summary>The world position of the cell's centre.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int cell) => transform.TransformPoint(CellLayout.CellCenterLocal(cell, cellSize));

    /// <summary>The cell containing the world point (rounded down on every axis).</summary>
    public Vector3Int WorldToCell(Vector3 world) => CellLayout.LocalToCell(transform.InverseTransformPoint(world), cellSize);
}
