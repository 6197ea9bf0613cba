namespace NumberIsles;

/// <summary>
/// Keeps the hero's number and the nearest opponent's apart when they come face to face: each label stays over
/// its own fighter until the two would touch, then each is held on its own side of the point between them.
/// Labels that already clear each other in height are left where they are.
/// </summary>
public sealed class FightLabels : Behaviour
{
    /// <summary>Clear space between the two labels, room for both outlines and a little air.</summary>
    public const float Gap = 0.2f;

    public WorldText HeroLabel = null!;

    private readonly List<WorldText> _opponents = new();
    private readonly List<Vector3> _opponentHomes = new();
    private Vector3 _heroHome;
    private bool _started;

    public void Add(WorldText opponentLabel)
    {
        _opponents.Add(opponentLabel);
        _opponentHomes.Add(opponentLabel.transform.localPosition);
    }

    protected override void Start()
    {
        _heroHome = HeroLabel.transform.localPosition;
        _started = true;
    }

    protected override void LateUpdate()
    {
        if (!_started) return;
        var hero = HeroLabel.transform;
        hero.localPosition = _heroHome;
        WorldText? nearest = null;
        float nearestDistance = float.MaxValue;
        for (int i = _opponents.Count - 1; i >= 0; i--)
        {
            var label = _opponents[i];
            if (!label.exists) { _opponents.RemoveAt(i); _opponentHomes.RemoveAt(i); continue; }
            label.transform.localPosition = _opponentHomes[i];
            float d = MathF.Abs(label.transform.position.X - hero.position.X);
            if (label.gameObject.activeInHierarchy && d < nearestDistance) { nearest = label; nearestDistance = d; }
        }
        if (nearest != null) Separate(HeroLabel, nearest);
    }

    private static void Separate(WorldText left, WorldText right)
    {
        Vector3 a = left.transform.position, b = right.transform.position;
        if (b.X < a.X) (left, right, a, b) = (right, left, b, a);
        var (sa, sb) = (Seen(left), Seen(right));
        if (MathF.Abs(b.Y - a.Y) >= (sa.Y + sb.Y) / 2f) return;
        float wa = TextMetrics.Width(left.text, sa.X), wb = TextMetrics.Width(right.text, sb.X);
        if (b.X - a.X >= (wa + wb) / 2f + Gap) return;
        float mid = (a.X + b.X) / 2f;
        left.transform.position = new Vector3(MathF.Min(a.X, mid - Gap / 2f - wa / 2f), a.Y, a.Z);
        right.transform.position = new Vector3(MathF.Max(b.X, mid + Gap / 2f + wb / 2f), b.Y, b.Z);
    }

    // The font size as drawn along each axis: a number shakes, unevenly, when it changes.
    private static Vector2 Seen(WorldText label)
    {
        var m = label.transform.localToWorldMatrix;
        return label.fontSize * new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }
}
