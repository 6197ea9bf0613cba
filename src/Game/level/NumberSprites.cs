namespace NumberIsles;

/// <summary>Reads one character of a number the way the sprite labels do: a lone decimal digit, nothing else.</summary>
internal static class NumberSprites
{
    public static bool TryParseDigit(char c, out int value)
    {
        value = c - '0';
        return c >= '0' && c <= '9';
    }

    /// <summary>
    /// The sprite index of one character for a table of <paramref name="tableLength"/> sprites; false, with the
    /// labels' warning logged, for a character that is no digit or an index the table lacks.
    /// </summary>
    public static bool TryIndex(char c, int tableLength, Func<int, string> nameOf, out int value)
    {
        if (!TryParseDigit(c, out value))
        {
            Debug.LogWarning("Ký tự đ hợp lệ " + c);
            return false;
        }
        if (value < 0 || value >= tableLength)
        {
            Debug.LogWarning("Đ tìm thấy lỗi rồi" + nameOf(value));
            return false;
        }
        return true;
    }
}
