namespace NumberIsles;

/// <summary>The number label over a placed bridge tile: the operation sign and digits as sprites, and the tile's value.</summary>
public sealed class Scoreandmethod : Behaviour
{
    public enum NumberType { Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine, cong, tru, nhan, chia }

    public int score;
    public Math.Method method;
    public string Number = "";
    public Sprite?[] numberSprites = Array.Empty<Sprite?>();
    public SpriteRenderer[] scoreSprites = Array.Empty<SpriteRenderer>();
    /// <summary>From one character's place to the next, left to right.</summary>
    public Vector3 digitStep = new(0.2f, 0f, 0f);

    public void ConvertStringToSprites(string inputString, int method_id)
    {
        var sign = scoreSprites[0];
        sign.transform.localPosition = inputString.Length <= 2 ? new Vector3(-0.15f, 0.43f, 1f) : new Vector3(-0.35f, 0.35f, 1f);
        sign.sprite = method_id >= 0 && method_id < numberSprites.Length ? numberSprites[method_id] : null;

        for (int i = 0; i < inputString.Length; i++)
        {
            if (!NumberSprites.TryIndex(inputString[i], numberSprites.Length, static v => ((NumberType)v).ToString(), out int value)) continue;
            if (i + 1 < scoreSprites.Length) scoreSprites[i + 1].sprite = numberSprites[value];
            Debug.Log(value);
        }
    }

    /// <summary>
    /// Lines the digits up one step after another from wherever the sign sits: a long value's sign moves left and lower,
    /// and its digits go with it, so the sign never stands apart from its own number.
    /// </summary>
    public void FollowSign()
    {
        if (scoreSprites.Length == 0) return;
        var at = scoreSprites[0].transform.localPosition;
        for (int i = 1; i < scoreSprites.Length; i++)
            scoreSprites[i].transform.localPosition = at + digitStep * i;
    }

    /// <summary>
    /// Shrinks and moves the sign and digits, where they need it, to sit inside a cell <paramref name="width"/> wide
    /// from the label's origin: a three-digit value would otherwise run into the next cell's sign.
    /// </summary>
    public void FitWithin(float width)
    {
        var group = scoreSprites.Length > 0 ? scoreSprites[0].transform.parent : null;
        if (group == null || group == transform) return;
        if (!Matrix3x2.Invert(transform.localToWorldMatrix, out var toLocal)) return;
        float min = float.MaxValue, max = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var s in scoreSprites)
        {
            if (s.sprite == null) continue;
            var m = s.quadMatrix * toLocal;
            for (int corner = 0; corner < 4; corner++)
            {
                var p = Vector2.Transform(new Vector2(corner & 1, corner >> 1), m);
                min = MathF.Min(min, p.X);
                max = MathF.Max(max, p.X);
                bottom = MathF.Min(bottom, p.Y);
                top = MathF.Max(top, p.Y);
            }
        }
        float margin = 0.03f * width, room = width - 2f * margin;
        if (min > max || (min >= margin && max <= width - margin)) return;

        float k = max - min > room ? room / (max - min) : 1f;
        var at = group.localPosition;
        float newMin = at.X + k * (min - at.X), newMax = at.X + k * (max - at.X);
        float shift = newMin < margin ? margin - newMin : newMax > width - margin ? width - margin - newMax : 0f;
        // A smaller group keeps its vertical middle, so the value stays on the plank's middle line.
        float middle = (bottom + top) / 2f, lift = middle - (at.Y + k * (middle - at.Y));
        var scale = group.localScale;
        group.localScale = new Vector3(scale.X * k, scale.Y * k, scale.Z);
        group.localPosition = new Vector3(at.X + shift, at.Y + lift, at.Z);
    }
}
