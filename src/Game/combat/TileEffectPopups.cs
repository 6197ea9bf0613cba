namespace NumberIsles;

/// <summary>
/// Shows at the hero what each tile it walks over does to its number: a short "+24", "x3" or "÷2" that rises from
/// above the hero's number and fades, so the number the hero arrives with is never a surprise.
/// </summary>
public sealed class TileEffectPopups : Behaviour
{
    /// <summary>Seconds a popup is seen, and how far it rises in that time (world units).</summary>
    public const float Lifetime = 0.8f, Rise = 0.75f;

    /// <summary>Labels used in turn; a tile crossed while all are showing takes the oldest.</summary>
    public WorldText[] popups = Array.Empty<WorldText>();
    /// <summary>Where a popup starts, in the hero's space.</summary>
    public Vector3 start;
    public Color gain = Color.white, loss = Color.white, outline = Color.black;

    private float[] _age = Array.Empty<float>();

    // The labels are handed over after the component is added, so they are taken up at first use.
    private void TakeUp()
    {
        if (_age.Length == popups.Length) return;
        _age = new float[popups.Length];
        HideAll();
    }

    protected override void Start() => TakeUp();

    /// <summary>The tile's effect as the player reads it: its sign, then its value.</summary>
    public static string Text(int score, Math.Method method) => method switch
    {
        Math.Method.Addition => "+" + NumberStrings.Of(score),
        Math.Method.Subtraction => "-" + NumberStrings.Of(score),
        Math.Method.Multiplication => "x" + NumberStrings.Of(score),
        Math.Method.Division => "\u00f7" + NumberStrings.Of(score),
        _ => "",
    };

    /// <summary>Shows one tile's effect; <paramref name="raised"/> says whether it made the number bigger.</summary>
    public void Show(int score, Math.Method method, bool raised)
    {
        var text = Text(score, method);
        TakeUp();
        if (text.Length == 0 || popups.Length == 0) return;
        int slot = 0;
        for (int i = 1; i < popups.Length; i++)
            if (_age[i] > _age[slot]) slot = i;
        var p = popups[slot];
        p.text = text;
        p.color = raised ? gain : loss;
        p.outlineColor = outline;
        p.transform.localPosition = start;
        p.gameObject.SetActive(true);
        _age[slot] = 0f;
    }

    /// <summary>Takes every popup away at once: the fight that follows the crossing has the space over the fighters.</summary>
    public void Clear()
    {
        TakeUp();
        HideAll();
    }

    private void HideAll()
    {
        for (int i = 0; i < popups.Length; i++)
        {
            _age[i] = Lifetime;
            popups[i].gameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        TakeUp();
        for (int i = 0; i < popups.Length; i++)
        {
            if (_age[i] >= Lifetime) continue;
            _age[i] += Time.deltaTime;
            var p = popups[i];
            if (_age[i] >= Lifetime)
            {
                p.gameObject.SetActive(false);
                continue;
            }
            float t = _age[i] / Lifetime;
            // Rises steadily, so one stays clear of the one before it (a tile is crossed every half second); stays
            // whole for its first half, then fades away.
            p.transform.localPosition = start + new Vector3(0f, Rise * t, 0f);
            float alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
            p.color = p.color.WithAlpha(alpha);
            p.outlineColor = outline.WithAlpha(alpha);
        }
    }
}
