using System.Buffers;

namespace NumberIsles.Desktop.Fonts;

/// <summary>
/// Distance from each pixel centre to the edge of a shape given as anti-aliased coverage, in pixels (0 on and inside
/// the shape). Exact Euclidean distances to the nearest pixel the shape touches (two passes of the lower-envelope
/// transform), refined by that pixel's coverage, which tells where its edge crosses it.
/// </summary>
public static class EdgeDistance
{
    public static float[] Outside(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var result = new float[width * height];
        Outside(coverage, width, height, result);
        return result;
    }

    /// <summary>The same into <paramref name="result"/> (at least width × height long), with pooled scratch memory.</summary>
    public static void Outside(ReadOnlySpan<byte> coverage, int width, int height, Span<float> result)
    {
        int n = width * height;
        // Pooled: a glyph set asks for a hundred of these, and fresh arrays this size land on the large-object heap.
        var column = ArrayPool<float>.Shared.Rent(n);
        var nearestRow = ArrayPool<int>.Shared.Rent(n);
        var hull = ArrayPool<int>.Shared.Rent(width);
        var bounds = ArrayPool<float>.Shared.Rent(width + 1);
        try { Fill(coverage, width, height, result, column, nearestRow, hull, bounds); }
        finally
        {
            ArrayPool<float>.Shared.Return(column);
            ArrayPool<int>.Shared.Return(nearestRow);
            ArrayPool<int>.Shared.Return(hull);
            ArrayPool<float>.Shared.Return(bounds);
        }
    }

    private static void Fill(ReadOnlySpan<byte> coverage, int width, int height, Span<float> result,
        float[] column, int[] nearestRow, int[] hull, float[] bounds)
    {
        const float Far = 1e8f; // no inside pixel in the column; small enough that sums keep their precision
        // column: squared distance to the nearest inside pixel of the same column
        for (int x = 0; x < width; x++)
        {
            int last = -1;
            for (int y = 0; y < height; y++)
            {
                if (coverage[y * width + x] > 0) last = y;
                column[y * width + x] = last < 0 ? Far : (y - last) * (float)(y - last);
                nearestRow[y * width + x] = last;
            }
            last = -1;
            for (int y = height - 1; y >= 0; y--)
            {
                int i = y * width + x;
                if (coverage[i] > 0) last = y;
                if (last < 0) continue;
                float d = (last - y) * (float)(last - y);
                if (d < column[i]) { column[i] = d; nearestRow[i] = last; }
            }
        }

        for (int y = 0; y < height; y++)
        {
            int row = y * width, k = 0;
            hull[0] = 0; bounds[0] = float.NegativeInfinity; bounds[1] = float.PositiveInfinity;
            for (int q = 1; q < width; q++)
            {
                float s = Meet(column, row, hull[k], q);
                while (s <= bounds[k]) { k--; s = Meet(column, row, hull[k], q); }
                k++;
                hull[k] = q; bounds[k] = s; bounds[k + 1] = float.PositiveInfinity;
            }
            k = 0;
            for (int x = 0; x < width; x++)
            {
                while (bounds[k + 1] < x) k++;
                int p = hull[k];
                int i = row + x;
                float squared = column[row + p] + (x - p) * (float)(x - p);
                int cover = coverage[i];
                if (cover >= 128 || squared >= Far / 2f) { result[i] = cover >= 128 ? 0f : float.PositiveInfinity; continue; }
                // The pixels the shape touches are crossed by its edge; their coverage and the direction they are seen
                // from say how far from their centres the edge passes. The nearest by centre and its neighbours are tried.
                int qx = p, qy = nearestRow[row + p];
                float best = float.PositiveInfinity;
                for (int ny = System.Math.Max(0, qy - 1); ny <= System.Math.Min(height - 1, qy + 1); ny++)
                    for (int nx = System.Math.Max(0, qx - 1); nx <= System.Math.Min(width - 1, qx + 1); nx++)
                    {
                        int c = coverage[ny * width + nx];
                        if (c == 0) continue;
                        float dx = nx - x, dy = ny - y;
                        best = MathF.Min(best, MathF.Sqrt(dx * dx + dy * dy) + EdgeOffset(dx, dy, c / 255f));
                    }
                result[i] = MathF.Max(0f, best);
            }
        }
    }

    // Distance from a pixel's centre to a straight edge crossing it that leaves coverage a, for an edge whose normal
    // points along (gx, gy) (the anti-aliased transform's edge model: linear in the middle, curved at the corners).
    private static float EdgeOffset(float gx, float gy, float a)
    {
        if (gx == 0f || gy == 0f) return 0.5f - a;
        float length = MathF.Sqrt(gx * gx + gy * gy);
        gx = MathF.Abs(gx / length);
        gy = MathF.Abs(gy / length);
        if (gx < gy) (gx, gy) = (gy, gx);
        float a1 = 0.5f * gy / gx;
        if (a < a1) return 0.5f * (gx + gy) - MathF.Sqrt(2f * gx * gy * a);
        if (a < 1f - a1) return (0.5f - a) * gx;
        return -0.5f * (gx + gy) + MathF.Sqrt(2f * gx * gy * (1f - a));
    }

    // Where the parabolas rooted at columns p and q of a row cross.
    private static float Meet(float[] f, int row, int p, int q)
        => (f[row + q] + q * (float)q - f[row + p] - p * (float)p) / (2f * (q - p));
}
