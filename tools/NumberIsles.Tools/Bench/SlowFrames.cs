using System.Globalization;
using System.Text;

namespace NumberIsles.Tools.Bench;

/// <summary>The slowest frames of a run with what else happened in them, so a hitch can be traced to its cause.</summary>
internal sealed class SlowFrames(int keep)
{
    private readonly (double ms, int frame, string what)[] _worst = new (double, int, string)[keep];
    private int _count;

    /// <summary>Whether a frame this slow makes the list (ask before describing it, which allocates).</summary>
    public bool Qualifies(double ms) => _count < _worst.Length || ms > _worst[^1].ms;

    public void Add(double ms, int frame, string what)
    {
        if (!Qualifies(ms)) return;
        int at = _count < _worst.Length ? _count++ : _worst.Length - 1;
        _worst[at] = (ms, frame, what);
        for (int i = at; i > 0 && _worst[i].ms > _worst[i - 1].ms; i--) (_worst[i], _worst[i - 1]) = (_worst[i - 1], _worst[i]);
    }

    public string Summary(float rate)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < _count; i++)
        {
            var w = _worst[i];
            sb.Append(CultureInfo.InvariantCulture, $"    {w.ms,6:F2} ms at {w.frame / rate,5:F2} s{(w.what.Length > 0 ? ": " + w.what : "")}\n");
        }
        return sb.ToString();
    }
}
