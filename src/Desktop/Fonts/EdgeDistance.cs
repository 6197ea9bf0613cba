namespace NumberIsles.Desktop.Fonts;

/// <summary>
/// Distance from each pixel centre to the edge of a shape given as anti-aliased coverage, in pixels (0 on and inside
/// the shape). Exact Euclidean distances to the nearest inside pixel (two passes of the lower-envelope transform),
/// refined by that pixel's coverage, which tells how far past its centre the edge lies.
/// </summary>
public static class EdgeDistance
{
    public static float[] Outside(ReadOnlySpan<byte> coverage, int width, int height)
    {
        const float Far = 1e8f; // no inside pixel in the column; small enough that sums keep their precision
        int n = width * height;
        var column = new float[n];   // squared distance to the nearest inside pixel of the same column
        var nearestRow = new int[n];
        for (int x = 0; x < width; x++)
        {
            int last = -1;
            for (int y = 0; y < height; y++)
            {
                if (coverage[y * width + x] >= 128) last = y;
                column[y * width + x] = last < 0 ? Far : (y - last) * (float)(y - last);
                nearestRow[y * width + x] = last;
            }
            last = -1;
            for (int y = height - 1; y >= 0; y--)
            {
                int i = y * width + x;
                if (coverage[i] >= 128) last = y;
                if (last < 0) continue;
                float d = (last - y) * (float)(last - y);
                if (d < column[i]) { column[i] = d; nearestRow[i] = last; }
            }
        }

        var result = new float[n];
        var hull = new int[width];
        var bounds = new float[width + 1];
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
                // The nearest inside pixel's coverage says how far beyond its centre the edge is (0 to half a pixel).
                int r = nearestRow[row + p];
                float beyond = coverage[r * width + p] / 255f - 0.5f;
                float d = MathF.Max(0f, MathF.Sqrt(squared) - beyond);
                if (cover > 0) d = MathF.Min(d, 0.5f - cover / 255f);
                result[i] = d;
            }
        }
        return result;
    }

    // Where the parabolas rooted at columns p and q of a row cross.
    private static float Meet(float[] f, int row, int p, int q)
        => (f[row + q] + q * (float)q - f[row + p] - p * (float)p) / (2f * (q - p));
}
