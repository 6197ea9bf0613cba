using System.Text;

namespace NumberIsles.Engine;

/// <summary>Splits text into markup tags (kept whole) and the characters a reader sees.</summary>
internal static class RichText
{
    /// <summary>One piece of text: a whole tag, or a single visible character.</summary>
    public readonly record struct Token(string text, bool isTag);

    public static List<Token> Tokenize(string s, bool richText)
    {
        var tokens = new List<Token>(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            if (richText && s[i] == '<')
            {
                int close = s.IndexOf('>', i + 1);
                if (close > i + 1 && IsTagName(s, i + 1, close))
                {
                    tokens.Add(new Token(s.Substring(i, close - i + 1), true));
                    i = close + 1;
                    continue;
                }
            }
            int len = char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? 2 : 1;
            tokens.Add(new Token(s.Substring(i, len), false));
            i += len;
        }
        return tokens;
    }

    public static int VisibleCount(List<Token> tokens)
    {
        int n = 0;
        for (int i = 0; i < tokens.Count; i++) if (!tokens[i].isTag) n++;
        return n;
    }

    /// <summary>
    /// All tags, visible characters before <paramref name="from"/> dropped, those from <paramref name="from"/> up to
    /// <paramref name="upTo"/> shown as they are, and the rest replaced by <paramref name="scramble"/> (or dropped when null).
    /// </summary>
    public static void Write(StringBuilder sb, List<Token> tokens, int from, int upTo, Func<char>? scramble)
    {
        int v = 0;
        for (int i = 0; i < tokens.Count; i++)
        {
            var tok = tokens[i];
            if (tok.isTag) { sb.Append(tok.text); continue; }
            if (v >= from)
            {
                if (v < upTo) sb.Append(tok.text);
                else if (scramble != null) sb.Append(char.IsWhiteSpace(tok.text[0]) ? tok.text : scramble().ToString());
            }
            v++;
        }
    }

    // A tag starts with a name (or '/' and a name); "a < b" is text, not a tag.
    private static bool IsTagName(string s, int start, int end)
    {
        int i = start;
        if (s[i] == '/') i++;
        return i < end && (char.IsLetter(s[i]) || s[i] == '#');
    }
}
