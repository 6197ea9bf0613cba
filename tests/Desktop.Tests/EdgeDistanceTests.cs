/*
 * Checks EdgeDistance.Outside, which takes a coverage picture with its width and height and gives
 * one distance in pixels for each pixel. One test compares it with the exact geometry of a disc,
 * the other with a picture that has no shape at all.
 */
using NumberIsles.Desktop.Fonts;

namespace NumberIsles.Desktop.Tests;

public class EdgeDistanceTests
{
    // A disc of radius 8 centred between pixels, with exact coverage by supersampling: the distance outside it must be
    // the distance to the circle, to within a fifth of a pixel, in every direction.
    [Fact]
    public void Distances_outside_an_antialiased_disc_are_the_distances_to_its_circle()
    {
        const int n = 40;
        const float cx = 20.3f, cy = 19.6f, r = 8f;
        var coverage = new byte[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < 8; sy++)
                    for (int sx = 0; sx < 8; sx++)
                    {
                        float px = x + (sx + 0.5f) / 8f - cx, py = y + (sy + 0.5f) / 8f - cy;
                        if (px * px + py * py <= r * r) inside++;
                    }
                // All 64 samples inside give 255. Half of them give 32 * 255 / 64 = 127, just
                // under the 128 used below as inside, so a pixel needs 33 samples to count.
                coverage[y * n + x] = (byte)(inside * 255 / 64);
            }

        var d = EdgeDistance.Outside(coverage, n, n);

        float worst = 0f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float fromCentre = MathF.Sqrt(MathF.Pow(x + 0.5f - cx, 2) + MathF.Pow(y + 0.5f - cy, 2));
                float expected = MathF.Max(0f, fromCentre - r);
                if (coverage[y * n + x] >= 128) Assert.Equal(0f, d[y * n + x]);
                else worst = MathF.Max(worst, MathF.Abs(d[y * n + x] - expected));
            }
        Assert.True(worst < 0.2f, $"off by up to {worst:F2} px");
    }

    [Fact]
    public void A_picture_with_nothing_inside_is_far_from_everything()
    {
        // Twelve zero bytes make a 4 by 3 picture without an edge to measure to.
        var d = EdgeDistance.Outside(new byte[12], 4, 3);
        Assert.All(d, v => Assert.Equal(float.PositiveInfinity, v));
    }
}
