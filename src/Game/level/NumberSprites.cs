namespace NumberIsles;

/// <summary>Reads one character of a number the way the sprite labels do: a lone decimal digit, nothing else.</summary>
internal static class NumberSprites
{
    public static bool TryParseDigit(char c, out int value)
    {
        value = c - '0';
        return c >= '0' && c <= '9';
    }
}
