/*
 * Checks how a number's text is spread over sprite slots, in the label that puts a method's sign
 * before the digits and in the interface version that has digits only. Sprites are named after
 * their index, so a slot's sprite name tells which one was chosen.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class NumberLabelTests
{
    private static Scoreandmethod Label()
    {
        var go = new GameObject("label");
        var label = go.AddComponent<Scoreandmethod>();
        label.numberSprites = Enumerable.Range(0, 14).Select(i => (Sprite?)Sprite.FromDrawing(new Drawing("n" + i, 10, 10))).ToArray();
        // The first slot takes the sign and the other three the characters of the text.
        label.scoreSprites = Enumerable.Range(0, 4).Select(i => new GameObject("slot" + i, go.transform).AddComponent<SpriteRenderer>()).ToArray();
        return label;
    }

    /// <summary>
    /// The sign moves with the length of the text: two characters and three have different
    /// positions. In "-7" the minus takes up a slot but leaves it empty and logs a warning.
    /// </summary>
    [Theory]
    [InlineData("25", 10, -0.15f, 0.43f, new[] { "n2", "n5", null })]
    [InlineData("100", 13, -0.35f, 0.35f, new[] { "n1", "n0", "n0" })]
    [InlineData("-7", 11, -0.15f, 0.43f, new[] { null, "n7", null })]
    public void SignThenDigits(string text, int methodId, float x, float y, string?[] digits)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var label = Label();
        label.ConvertStringToSprites(text, methodId);

        Assert.Equal(new Vector3(x, y, 1f), label.scoreSprites[0].transform.localPosition);
        Assert.Equal("n" + methodId, label.scoreSprites[0].sprite?.name);
        Assert.Equal(digits, label.scoreSprites.Skip(1).Select(s => s.sprite?.name));
        Assert.Equal(text.StartsWith('-'), log.Contains(LogType.Warning, "Ký tự đ hợp lệ -"));
    }

    [Fact]
    public void InterfaceDigitsFillImagesFromTheFirst()
    {
        Runtime.Reset();
        var go = new GameObject("ui", null, rect: true);
        var p = go.AddComponent<parse>();
        p.numberSprites = Enumerable.Range(0, 10).Select(i => (Sprite?)Sprite.FromDrawing(new Drawing("d" + i, 10, 10))).ToArray();
        p.scoreSprites = new[] { new GameObject("a", go.transform, true).AddComponent<Image>(), new GameObject("b", go.transform, true).AddComponent<Image>() };
        // With no sign slot, the 4 goes straight into the first image.
        p.ConvertStringToSprites("42");
        Assert.Equal(new[] { "d4", "d2" }, p.scoreSprites.Select(i => i.sprite?.name));
    }
}
