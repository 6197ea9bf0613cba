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
}
