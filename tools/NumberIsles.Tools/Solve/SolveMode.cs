using System.Globalization;

namespace NumberIsles.Tools.Solve;

/// <summary>
/// The designer's proof of the level catalogue, run without a window: every level is played through every
/// order of taps; the verdicts are printed, the curve is drawn to a PNG, and any level that cannot be won fails the run.
/// </summary>
public static class SolveMode
{
    public const string DefaultPlot = "level-curve.png";

    /// <summary>0 when every level can be won and the plot was written; 1 otherwise.</summary>
    public static int Run(string plotPath, TextWriter output, TextWriter errors)
    {
        Runtime.Reset();
        var console = new ConsoleLogSink();
        Debug.AddSink(console);
        try
        {
            var data = LevelDataSO.LoadDefault();
            if (data == null)
            {
                errors.WriteLine("The level catalogue could not be read; nothing was proven.");
                return 1;
            }
            var verdicts = LevelSolver.SolveAll(data);
            int unwinnable = 0;
            foreach (var v in verdicts)
            {
                output.WriteLine(Line(v));
                if (!v.winnable) unwinnable++;
            }
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} levels, {1} cannot be won.", verdicts.Count, unwinnable));
            if (!Plot(data, verdicts, plotPath, output, errors)) return 1;
            if (unwinnable > 0) errors.WriteLine($"{unwinnable} level(s) cannot be won.");
            return unwinnable == 0 ? 0 : 1;
        }
        finally
        {
            Debug.RemoveSink(console);
        }
    }

    /// <summary>One level's verdict as the designer reads it; idle tiles are offered tiles no winning order taps.</summary>
    public static string Line(LevelVerdict v)
    {
        var c = CultureInfo.InvariantCulture;
        string best = v.bestNumber is float b ? b.ToString("0.##", c) : "-";
        string note = !v.winnable ? "  CANNOT BE WON" : !v.losable ? "  (cannot be lost)" : "";
        return string.Format(c, "level {0,3}: {1} of {2} orders win ({3} %), best {4}, idle tiles {5}{6}",
            v.index, v.winningOrders, v.allOrders, Percent(v.winShare * 100.0), best, v.idleTiles.Count, note);
    }

    /// <summary>A share in per cent with one decimal; under 0.1 % with two significant digits, so a rare win never reads as none.</summary>
    public static string Percent(double percent)
    {
        var c = CultureInfo.InvariantCulture;
        if (percent <= 0.0 || percent >= 0.1 || double.IsNaN(percent)) return percent.ToString("0.0", c);
        int decimals = System.Math.Min(1 - (int)System.Math.Floor(System.Math.Log10(percent)), 99);
        return percent.ToString("F" + decimals, c);
    }

    private static bool Plot(LevelDataSO data, List<LevelVerdict> verdicts, string path, TextWriter output, TextWriter errors)
    {
        try
        {
            CurvePlot.Write(data, verdicts, path);
            output.WriteLine($"Curve written to {Path.GetFullPath(path)}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            errors.WriteLine($"The curve could not be written to '{path}': {LogText.Message(e)}");
            return false;
        }
    }
}
