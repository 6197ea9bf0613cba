using System.Globalization;

namespace NumberIsles.Tools.Bench;

/// <summary>Frame times of a run, kept in a buffer made up front, and the figures the benchmarks print from them.</summary>
internal sealed class FrameTimes(int capacity)
{
    private readonly double[] _ms = new double[capacity];

    public int count { get; private set; }

    public void Add(double ms)
    {
        if (count < _ms.Length) _ms[count++] = ms;
    }

    public double Median() => Quantile(0.5);

    /// <summary>The time that a share <paramref name="q"/> of the frames stay within.</summary>
    public double Quantile(double q)
    {
        if (count == 0) return 0;
        var sorted = _ms.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return sorted[System.Math.Clamp((int)System.Math.Ceiling(q * count) - 1, 0, count - 1)];
    }

    public double Max()
    {
        double m = 0;
        for (int i = 0; i < count; i++) m = System.Math.Max(m, _ms[i]);
        return m;
    }

    public int Over(double budgetMs)
    {
        int n = 0;
        for (int i = 0; i < count; i++) if (_ms[i] > budgetMs) n++;
        return n;
    }

    /// <summary>One line: median, p99, max and frames over the budget and over twice the budget.</summary>
    public string Summary(double budgetMs) => string.Create(CultureInfo.InvariantCulture,
        $"median {Median(),6:F2} ms  p99 {Quantile(0.99),6:F2} ms  max {Max(),6:F2} ms  over {budgetMs:F2} ms: {Over(budgetMs),5}  over {2 * budgetMs:F2} ms: {Over(2 * budgetMs),4}  ({count} frames)");
}
