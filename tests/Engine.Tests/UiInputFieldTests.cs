/*
 * Drives a text input field as a player would, by taps, typed text and keys, and checks its text,
 * caret, clipboard, end-of-edit events and drawing. The constructor builds one field with a label
 * on a canvas for each test. Type and Key queue input and step one frame, and the field takes
 * input only while focused, so the tests tap it first.
 */
namespace NumberIsles.Engine.Tests;

public class UiInputFieldTests
{
    private readonly InputField _field;
    private readonly Text _label;
    /// <summary>
    /// Collects the text of each finished edit, so an event fired twice would show up as a second
    /// entry.
    /// </summary>
    private readonly List<string> _ended = new();

    public UiInputFieldTests()
    {
        Runtime.Reset();
        var canvas = UiFixture.MakeCanvas();
        _field = new GameObject("Field", canvas.transform, rect: true).AddComponent<InputField>();
        // Both anchors sit at the canvas origin, so the position below is in canvas units: the box
        // spans 540 ± 300 by 960 ± 50, which the taps and the clipping test rely on.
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
    /// No frame runs after the release, so in a sequence such as "Left Left" the second press
    /// arrives before any frame has seen the key up, and it still has to count as a new press.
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
        Type("12a\u0007 456");
        Assert.Equal("12a 4", _field.text);
        // The full name is needed because the method Key hides the enum of that name in
        // expressions here.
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
        // The field begins at x = 240, so this tap lands outside it.
        UiFixture.Tap(new(100, 100));
        Assert.False(_field.isFocused);
        Assert.Equal(["7"], _ended);
    }

    /// <summary>
    /// In the "hel_lo" row two Shift+Left select "lo" with the caret at 3. The plain Left only
    /// collapses the selection to its start instead of moving on to 2, so the underscore goes in at
    /// 3 and the caret ends at 4.
    /// </summary>
    [Theory]
    // what the player does ("t:" types, "^" holds Ctrl, "S-" holds Shift, "hold:" keeps a key down for a second), the text, the caret, the clipboard
    [InlineData("t:hello Home Delete", "ello", 0, "")]
    [InlineData("t:hello Left Left Backspace", "helo", 2, "")]
    [InlineData("t:hello Left Left t:XY", "helXYlo", 5, "")]
    [InlineData("t:hello S-Home t:J", "J", 1, "")]
    [InlineData("t:hello S-Left S-Left Left t:_", "hel_lo", 4, "")]
    [InlineData("t:hello ^a ^x", "", 0, "hello")]
    [InlineData("t:hello S-Left S-Left ^c End ^v", "hellolo", 7, "lo")]
    [InlineData("t:hello ^a ^c ^v ^v ^v", "hellohellohe", 12, "hello")] // a paste stops at the limit
    [InlineData("t:hello Home hold:Delete", "", 0, "")]                    // a held key repeats
    [InlineData("t:ab Right Right Left", "ab", 1, "")]
    public void The_editing_keys_work_as_on_a_desktop(string steps, string text, int caret, string clipboard)
    {
        // Room for the pasting rows: three times "hello" is 15 letters, cut to the 12 of
        // "hellohellohe".
        _field.characterLimit = 12;
        UiFixture.Tap(new(540, 960));
        // Steps are split at spaces, so typed text in a row cannot contain one.
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith("t:")) { Type(step[2..]); continue; }
            if (step.StartsWith("hold:"))
            {
                var held = Enum.Parse<Key>(step[5..]);
                Input.SetKey(held, true);
                Runtime.RunFor(1f);
                Input.SetKey(held, false);
                // Lets a frame see the release before the next step or the final check.
                Runtime.Step(1f / 60f);
                continue;
            }
            var modifier = step[0] == '^' ? NumberIsles.Engine.Key.Control : step.StartsWith("S-") ? NumberIsles.Engine.Key.Shift : (Key?)null;
            // Enum.Parse is case-sensitive, so the letter after ^ is raised to match the enum:
            // "^a" becomes A.
            var name = step[0] == '^' ? step[1..].ToUpperInvariant() : step.StartsWith("S-") ? step[2..] : step;
            // The modifier goes down before Key and up after it, because Key runs the frame in
            // which both must be held.
            if (modifier is Key m) Input.SetKey(m, true);
            Key(Enum.Parse<Key>(name));
            if (modifier is Key m2) Input.SetKey(m2, false);
        }
        Assert.Equal((text, caret, clipboard), (_field.text, _field.caretPosition, Clipboard.current.GetText()));
    }

    [Fact]
    public void A_long_line_is_clipped_to_its_box_and_scrolls_to_keep_the_blinking_caret_in_sight()
    {
        // Zero means no limit; all 30 letters have to be kept.
        _field.characterLimit = 0;
        _label.alignment = TextAlign.Center;
        UiFixture.Tap(new(540, 960));
        Type(new string('W', 30)); // far wider than the 600-unit box
        var frame = new RecordingRenderer().Capture();
        var line = frame.FindText(new string('W', 30))!;
        Assert.Equal(new ClipRect(new(240, 910), new(840, 1010)), line.clip);
        Assert.True(line.TextBox().min.X < 240f, "the start of the line is scrolled out of the box");
        var caret = frame.calls.Single(c => c.kind == DrawKind.Rect && c.tint == _field.caretColor);
        Assert.InRange(caret.position.X, 800f, 840f);                 // at the right edge, where the typing is
        Assert.InRange(line.TextBox().max.X, caret.position.X - 4f, caret.position.X + 4f); // right behind the last letter

        Key(NumberIsles.Engine.Key.Home); // back to the start: the line scrolls back
        frame = new RecordingRenderer().Capture();
        Assert.Equal(240f, frame.FindText(new string('W', 30))!.TextBox().min.X, 1);
        // Half a second after the key press the caret is in the dark part of its blink, so no
        // rectangle in its colour may be drawn.
        Runtime.RunFor(0.5f);
        Assert.DoesNotContain(new RecordingRenderer().Capture().calls, c => c.kind == DrawKind.Rect && c.tint == _field.caretColor); // blinked off
    }
}
