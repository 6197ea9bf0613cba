/*
 * Renders the solver's verdicts as one PNG with two panels that share a horizontal scale. Write
 * lays out the panels, calls the drawing helpers from back to front, then encodes the bitmap and
 * saves it. A verdict's place in the list decides its x position, while its index finds the level
 * whose last bridge gives the colour. Each panel has its own logarithmic Y function, which clamps
 * its input so that zero never reaches the logarithm.
 */
using System.Globalization;
using SkiaSharp;

namespace NumberIsles.Tools.Solve;

/// <summary>
/// Draws the level curve: the best final number per level on a log scale above, the share of winning
/// orders below, each level coloured by the opponent that closes it; big-boss levels, the chapter ends, are marked.
/// </summary>
public static class CurvePlot
{
    private const int Width = 1800, Height = 1000;
    /// <summary>
    /// The floor of the share scale, one order in a million; smaller shares, zero included, are
    /// drawn at the panel's bottom edge.
    /// </summary>
    private const double MinShare = 1e-6;
    private const float Left = 130, Right = 40, Top = 80, Gap = 70, Bottom = 70;

    private static readonly SKColor Ink = new(0x2B, 0x2D, 0x42);
    private static readonly SKColor Grid = new(0xD5, 0xDE, 0xE6);
    private static readonly SKColor Mob = new(0x4A, 0x90, 0xC2);
    private static readonly SKColor Boss = new(0xF2, 0x9E, 0x2E);
    private static readonly SKColor BigBoss = new(0xD6, 0x3C, 0x3C);

    public static void Write(LevelDataSO data, IReadOnlyList<LevelVerdict> verdicts, string path)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0xF7, 0xFA, 0xFC));
            using var font = new SKFont(SKTypeface.Default, 20f);
            using var title = new SKFont(SKTypeface.Default, 30f) { Embolden = true };
            using var ink = new SKPaint { IsAntialias = true, Color = Ink };
            canvas.DrawText("Number Isles: the level curve", Left, 46, SKTextAlign.Left, title, ink);
            Legend(canvas, font);

            // The margins leave 780 of the 1000 pixels, so each panel is 390 high: the upper runs
            // from y 80 to 470, the lower from 540 to 930.
            float panel = (Height - Top - Gap - Bottom) / 2f;
            var upper = new SKRect(Left, Top, Width - Right, Top + panel);
            var lower = new SKRect(Left, Top + panel + Gap, Width - Right, Height - Bottom);
            int n = verdicts.Count;
            // Gives the centre of slot i. With 100 verdicts a slot is 16.3 wide and the first
            // centre is at 138.15. The lower limit of 1 avoids a division by zero when the list is
            // empty.
            float X(int i) => upper.Left + (i + 0.5f) * upper.Width / System.Math.Max(1, n);

            // Drawn first so that the chapter marks lie beneath the grid, curve and bars.
            ChapterEnds(canvas, data, verdicts, upper, lower, X);
            BestNumbers(canvas, data, verdicts, upper, X, font, ink);
            WinShares(canvas, data, verdicts, lower, X, font, ink);
            LevelAxis(canvas, n, lower, X, font, ink);
        }
        using var image = SKImage.FromBitmap(bitmap);
        // A failed encoding returns null and becomes an InvalidOperationException, which
        // SolveMode.Plot reports as a failed run. It happens before the folder or file is touched.
        using var png = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("the picture could not be encoded");
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, png.ToArray());
    }

    /// <summary>
    /// The last bridge decides the colour, so a level needs at least one. Any enemy type not named
    /// here counts as a boss.
    /// </summary>
    private static SKColor Closer(Level level) => level.Bridges[^1].enemyType switch
    {
        Bridge.EnemyType.Mob1 => Mob,
        Bridge.EnemyType.Big1 or Bridge.EnemyType.Big2 or Bridge.EnemyType.Big3 => BigBoss,
        _ => Boss,
    };

    /// <summary>
    /// Compares colours, not enemy types, so BigBoss must stay different from Mob and Boss or the
    /// marks and dot sizes go wrong.
    /// </summary>
    private static bool ClosedByBigBoss(Level level) => Closer(level) == BigBoss;

    private static void ChapterEnds(SKCanvas canvas, LevelDataSO data, IReadOnlyList<LevelVerdict> verdicts, SKRect upper, SKRect lower, Func<int, float> x)
    {
        using var mark = new SKPaint { Color = BigBoss.WithAlpha(50), StrokeWidth = 6 };
        for (int i = 0; i < verdicts.Count; i++)
        {
            if (!ClosedByBigBoss(data.LevelList[verdicts[i].index])) continue;
            canvas.DrawLine(x(i), upper.Top, x(i), upper.Bottom, mark);
            canvas.DrawLine(x(i), lower.Top, x(i), lower.Bottom, mark);
        }
    }

    private static void BestNumbers(SKCanvas canvas, LevelDataSO data, IReadOnlyList<LevelVerdict> verdicts, SKRect r, Func<int, float> x, SKFont font, SKPaint ink)
    {
        double top = 1;
        foreach (var v in verdicts) if (v.bestNumber is float b) top = System.Math.Max(top, b);
        // Rounds the scale up to a whole power of ten. A best number of 2,500 has a logarithm of
        // about 3.4, giving 4 decades and a top line of 10,000. At least one decade is kept so
        // that Y never divides by zero.
        int decades = System.Math.Max(1, (int)System.Math.Ceiling(System.Math.Log10(top)));
        float Y(double value) => r.Bottom - (float)(System.Math.Log10(System.Math.Max(1, value)) / decades) * r.Height;

        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        for (int d = 0; d <= decades; d++)
        {
            float y = Y(System.Math.Pow(10, d));
            canvas.DrawLine(r.Left, y, r.Right, y, grid);
            // DrawText takes the baseline, so 7 pixels lower centres the 20-pixel text on its grid
            // line.
            canvas.DrawText(System.Math.Pow(10, d).ToString("#,0", CultureInfo.InvariantCulture), r.Left - 10, y + 7, SKTextAlign.Right, font, ink);
        }
        canvas.DrawText("best final number (log scale)", r.Left, r.Top - 12, SKTextAlign.Left, font, ink);

        using var line = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(120), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        using var path = new SKPath();
        bool started = false;
        for (int i = 0; i < verdicts.Count; i++)
        {
            // A level without a best number adds no point, so the line runs straight between its
            // neighbours.
            if (verdicts[i].bestNumber is not float b) continue;
            if (!started) { path.MoveTo(x(i), Y(b)); started = true; }
            else path.LineTo(x(i), Y(b));
        }
        canvas.DrawPath(path, line);
        using var dot = new SKPaint { IsAntialias = true };
        for (int i = 0; i < verdicts.Count; i++)
        {
            var level = data.LevelList[verdicts[i].index];
            dot.Color = Closer(level);
            // Big-boss levels get a larger dot; a level with no best number gets an X at the
            // panel's foot instead.
            if (verdicts[i].bestNumber is float b) canvas.DrawCircle(x(i), Y(b), ClosedByBigBoss(level) ? 8 : 5, dot);
            else canvas.DrawText("X", x(i), r.Bottom - 4, SKTextAlign.Center, font, dot);
        }
    }

    private static void WinShares(SKCanvas canvas, LevelDataSO data, IReadOnlyList<LevelVerdict> verdicts, SKRect r, Func<int, float> x, SKFont font, SKPaint ink)
    {
        // The shipped long levels win in a few orders out of millions: a log scale keeps them visible.
        float Y(double share) => r.Bottom - (float)((System.Math.Log10(System.Math.Max(share, MinShare)) - System.Math.Log10(MinShare)) / -System.Math.Log10(MinShare)) * r.Height;
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        // Multiplying by 10 builds up rounding error, so the limit is slightly above 1 to keep the
        // 100 % line.
        for (double p = MinShare; p <= 1.0001; p *= 10)
        {
            float y = Y(p);
            canvas.DrawLine(r.Left, y, r.Right, y, grid);
            // Four decimals are just enough for the lowest line, 0.0001 %; a smaller MinShare
            // would need more.
            canvas.DrawText((p * 100).ToString("0.####", CultureInfo.InvariantCulture) + " %", r.Left - 10, y + 7, SKTextAlign.Right, font, ink);
        }
        canvas.DrawText("share of tap orders that win (log scale)", r.Left, r.Top - 12, SKTextAlign.Left, font, ink);
        // Each bar covers 72 % of its slot, 36 % on either side of the centre, and is never
        // narrower than 2 pixels however many levels there are.
        float half = System.Math.Max(1f, r.Width / System.Math.Max(1, verdicts.Count) * 0.36f);
        using var bar = new SKPaint { IsAntialias = true };
        for (int i = 0; i < verdicts.Count; i++)
        {
            bar.Color = Closer(data.LevelList[verdicts[i].index]);
            canvas.DrawRect(new SKRect(x(i) - half, Y(verdicts[i].winShare), x(i) + half, r.Bottom), bar);
        }
    }

    private static void LevelAxis(SKCanvas canvas, int n, SKRect r, Func<int, float> x, SKFont font, SKPaint ink)
    {
        // Labels every tenth slot with its position in the list, counted from 0.
        for (int i = 0; i < n; i += 10)
            canvas.DrawText(i.ToString(CultureInfo.InvariantCulture), x(i), r.Bottom + 28, SKTextAlign.Center, font, ink);
        canvas.DrawText("level", r.Right, r.Bottom + 56, SKTextAlign.Right, font, ink);
    }

    private static void Legend(SKCanvas canvas, SKFont font)
    {
        float x = Width - Right - 620;
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (label, color) in new[] { ("closed by a mob", Mob), ("by a boss", Boss), ("by a big boss (marked)", BigBoss) })
        {
            paint.Color = color;
            canvas.DrawCircle(x, 38, 8, paint);
            paint.Color = Ink;
            canvas.DrawText(label, x + 14, 45, SKTextAlign.Left, font, paint);
            // The step is the measured text plus 50, of which 14 is the gap between dot and label,
            // so longer labels push the next entry along.
            x += font.MeasureText(label) + 50;
        }
    }
}
