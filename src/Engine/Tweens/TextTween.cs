using System.Text;

namespace NumberIsles.Engine;

/// <summary>
/// Reveals a target text left to right over the duration, or counts a number towards it. Every frame it can show is built when the
/// tween starts, so a running text tween only swaps strings it already has.
/// </summary>
internal sealed class TextTween : Tween
{
    private const int ScrambleVariants = 4;
    private const string Digits = "0123456789";
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly ITextLabel _label;
    private readonly string _to;
    private readonly bool _richText;
    private readonly ScrambleMode _scramble;
    private string _from = "";
    private string[] _frames = [];
    private int _variants = 1;
    private int _visible;
    private int _tick;

    public TextTween(ITextLabel label, string to, float duration, bool richText, ScrambleMode scramble) : base(duration)
    {
        _label = label!; // a missing label is refused by the caller, which kills this tween
        _to = to ?? "";
        _richText = richText;
        _scramble = scramble;
        _target = label as Object;
    }

    protected override void Capture()
    {
        _from = _label.text ?? "";
        _counting = _scramble == ScrambleMode.Count && CaptureCount();
        if (_counting) return;
        var target = RichText.Tokenize(_to, _richText);
        var start = RichText.Tokenize(_from, _richText);
        _visible = RichText.VisibleCount(target);
        Func<char>? pick = _scramble switch
        {
            ScrambleMode.Numerals => static () => Digits[Random.Range(0, Digits.Length)],
            ScrambleMode.All => static () => Letters[Random.Range(0, Letters.Length)],
            _ => null,
        };
        _variants = pick == null ? 1 : ScrambleVariants;
        _frames = new string[_visible * _variants];
        var sb = new StringBuilder(_to.Length + _from.Length);
        for (int k = 0; k < _visible; k++)
            for (int v = 0; v < _variants; v++)
            {
                sb.Clear();
                RichText.Write(sb, target, 0, k, pick);
                // Without scrambling, the old text shows past the revealed part.
                if (pick == null) RichText.Write(sb, start, k, int.MaxValue, null);
                _frames[k * _variants + v] = sb.ToString();
            }
    }

    // Counting: at most this many steps, each a value between the two ends, built when the tween starts.
    private const int CountSteps = 30;
    private bool _counting;

    private bool CaptureCount()
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        const System.Globalization.NumberStyles whole = System.Globalization.NumberStyles.AllowLeadingSign;
        if (!long.TryParse(_from, whole, c, out long from) || !long.TryParse(_to, whole, c, out long to)) return false;
        long span = to - from;
        int steps = (int)Math.Min(CountSteps, Math.Abs(span));
        _visible = steps;
        _variants = 1;
        _frames = new string[steps];
        for (int k = 1; k <= steps; k++)
            _frames[k - 1] = k == steps ? _to : (from + (long)Math.Round((double)span * k / steps)).ToString(c);
        return true;
    }

    protected override void Apply(float t)
    {
        string next;
        if (t <= 0f) next = _from;
        else if (t >= 1f || _visible == 0) next = _to;
        else if (_counting) next = _frames[Math.Clamp((int)MathF.Ceiling(Mathf.Clamp01(Eased(t)) * _visible), 1, _visible) - 1];
        else
        {
            int k = Math.Clamp((int)(Mathf.Clamp01(Eased(t)) * _visible), 0, _visible - 1);
            next = _frames[k * _variants + _tick];
            _tick = (_tick + 1) % _variants;
        }
        if (!ReferenceEquals(next, _label.text)) _label.text = next;
    }
}
