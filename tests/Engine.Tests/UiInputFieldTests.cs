/*
 * Plays taps, typed text and key presses into an input field and checks its text, its label and
 * the end-of-edit event. The constructor builds a fresh field for each test, limited to five
 * characters, and collects every ended text in a list. Input is only queued by the helpers until
 * they step a frame.
 */
namespace NumberIsles.Engine.Tests;

public class UiInputFieldTests
{
    private readonly InputField _field;
    private readonly Text _label;
    private readonly List<string> _ended = new();

    public UiInputFieldTests()
    {
        Runtime.Reset();
        var canvas = UiFixture.MakeCanvas();
        _field = new GameObject("Field", canvas.transform, rect: true).AddComponent<InputField>();
        _field.rectTransform.SetAnchors(Vector2.Zero);
        _field.rectTransform.anchoredPosition = new(540, 960);
        _field.rectTransform.sizeDelta = new(600, 100);
        _label = new GameObject("Label", _field.transform, rect: true).AddComponent<Text>();
        _label.rectTransform.Stretch();
        _field.textComponent = _label;
        _field.characterLimit = 5;
        _field.onEndEdit.AddListener(_ended.Add);
    }

    private static void Type(string s)
    {
        Input.AddText(s);
        Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Shares its name with the key enum, so callers have to write the enum's full name. The key is
    /// let go after the frame, ready for another press.
    /// </summary>
    private static void Key(Key k)
    {
        Input.SetKey(k, true);
        Runtime.Step(1f / 60f);
        Input.SetKey(k, false);
    }

    [Fact]
    public void Typing_needs_focus_from_a_click_and_respects_the_limit_backspace_and_enter()
    {
        Type("12");
        Assert.Equal("", _field.text);

        UiFixture.Tap(new(540, 960));
        Assert.True(_field.isFocused);
        // The control character is dropped and the space kept; the limit then cuts the rest after
        // five characters, giving "12a 4".
        Type("12a\u0007 456");
        Assert.Equal("12a 4", _field.text);
        Key(NumberIsles.Engine.Key.Backspace);
        Assert.Equal("12a ", _field.text);
        Assert.Equal("12a ", _label.text);

        Key(NumberIsles.Engine.Key.Enter);
        Assert.False(_field.isFocused);
        Assert.Equal(["12a "], _ended);
        Type("x");
        Assert.Equal("12a ", _field.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        UiFixture.Tap(new(540, 960));
        Type("7");
        // The field covers x 240 to 840 and y 910 to 1010, so this tap lands well outside it.
        UiFixture.Tap(new(100, 100));
        Assert.False(_field.isFocused);
        Assert.Equal(["7"], _ended);
    }
}
