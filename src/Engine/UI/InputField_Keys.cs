namespace NumberIsles.Engine;

// The editing keys, which repeat while held as a desktop's do.
public sealed partial class InputField
{
    private const float RepeatDelay = 0.45f, RepeatEvery = 0.04f;

    private Key? _repeatKey;
    private float _repeatAt;

    private void EditingKeys(bool shift)
    {
        if (_repeatKey is Key held && !Input.GetKey(held)) _repeatKey = null;
        if (Pressed(Key.Backspace)) Erase(-1);
        if (Pressed(Key.Delete)) Erase(+1);
        if (Pressed(Key.Left)) Step(-1, shift);
        if (Pressed(Key.Right)) Step(+1, shift);
        if (Input.GetKeyDown(Key.Home)) Move(0, shift);
        if (Input.GetKeyDown(Key.End)) Move(_text.Length, shift);
    }

    // An arrow moves the caret one character, or without Shift first closes a selection onto its side.
    private void Step(int direction, bool shift)
    {
        if (!shift && _caret != _anchor)
            Move(direction < 0 ? System.Math.Min(_caret, _anchor) : System.Math.Max(_caret, _anchor), false);
        else Move(_caret + direction, shift);
    }

    /// <summary>The key went down this frame, or has been held long enough to repeat.</summary>
    private bool Pressed(Key key)
    {
        float now = Time.unscaledTime;
        if (Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }
        if (_repeatKey != key || now < _repeatAt) return false;
        _repeatAt = now + RepeatEvery;
        return true;
    }
}
