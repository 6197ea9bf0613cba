namespace NumberIsles.Engine;

/// <summary>An integer box of cells: from <see cref="position"/> (inclusive) spanning <see cref="size"/> (max exclusive).</summary>
public readonly record struct BoundsInt(Vector3Int position, Vector3Int size)
{
    /// <summary>Lowest x inside.</summary>
    public int xMin => position.x;
    /// <summary>Lowest y inside.</summary>
    public int yMin => position.y;
    /// <summary>Lowest z inside.</summary>
    public int zMin => position.z;
    /// <summary>One past the last column.</summary>
    public int xMax => position.x + size.x;
    /// <summary>One past the last row.</summary>
    public int yMax => position.y + size.y;
    /// <summary>One past the highest z inside.</summary>
    public int zMax => position.z + size.z;
    /// <summary>The lowest corner.</summary>
    public Vector3Int min => position;
    /// <summary>The corner one past the highest.</summary>
    public Vector3Int max => new(xMax, yMax, zMax);

    /// <summary>Whether the cell is inside: min inclusive, max exclusive.</summary>
    public bool Contains(Vector3Int cell)
        => cell.x >= xMin && cell.x < xMax && cell.y >= yMin && cell.y < yMax && cell.z >= zMin && cell.z < zMax;

    /// <summary>Every cell inside, x fastest, then y, then z; iterates without allocating.</summary>
    public PositionEnumerator allPositionsWithin => new(this);

    public override string ToString() => $"Position: {position}, Size: {size}";

    /// <summary>Walks the cells of a <see cref="BoundsInt"/>.</summary>
    public struct PositionEnumerator
    {
        private readonly BoundsInt _bounds;
        private Vector3Int _current;
        private bool _started;

        internal PositionEnumerator(BoundsInt bounds)
        {
            _bounds = bounds;
            _current = bounds.position;
            _started = false;
        }

        /// <summary>Itself, so <c>foreach</c> walks the cells without allocating.</summary>
        public readonly PositionEnumerator GetEnumerator() => this;

        /// <summary>The cell reached.</summary>
        public readonly Vector3Int Current => _current;

        /// <summary>Steps to the next cell, x fastest; false past the last.</summary>
        public bool MoveNext()
        {
            var b = _bounds;
            if (b.size.x <= 0 || b.size.y <= 0 || b.size.z <= 0) return false;
            if (!_started) { _started = true; _current = b.position; return true; }
            int x = _current.x + 1, y = _current.y, z = _current.z;
            if (x >= b.xMax) { x = b.xMin; y++; }
            if (y >= b.yMax) { y = b.yMin; z++; }
            if (z >= b.zMax) return false;
            _current = new Vector3Int(x, y, z);
            return true;
        }
    }
}
