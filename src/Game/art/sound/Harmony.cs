using System.Text;
using NumberIsles.Engine.Synth;

namespace NumberIsles;

/// <summary>
/// Turns a chord progression (one chord per half bar) into sequencer patterns, so each piece
/// writes its harmony once and its bass, chords and arpeggios follow from it.
/// </summary>
internal static class Harmony
{
    /// <summary>
    /// One pattern step per eighth note, four per chord. In <paramref name="rhythm"/> (four tokens)
    /// "R" is the bass note, "5" its fifth, "O" its octave, "C" the whole chord, "1".."3" a chord tone,
    /// "." and "-" as in patterns.
    /// </summary>
    public static string Eighths(Chord[] halfBars, string rhythm, int transpose = 0)
    {
        var tokens = rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var sb = new StringBuilder();
        foreach (var chord in halfBars)
        {
            int root = chord.Root + transpose;
            var tones = chord.Tones();
            foreach (var t in tokens)
            {
                sb.Append(t switch
                {
                    "R" => root.ToString(),
                    "5" => (root + 7).ToString(),
                    "O" => (root + 12).ToString(),
                    "C" => Join(tones, transpose),
                    "1" or "2" or "3" => (tones[System.Math.Min(t[0] - '1', tones.Length - 1)] + transpose).ToString(),
                    _ => t,
                });
                sb.Append(' ');
            }
        }
        return sb.ToString();
    }

    /// <summary>Each chord held for its half bar (a pattern of two-beat steps).</summary>
    public static string Held(Chord[] halfBars)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < halfBars.Length; i++)
        {
            bool same = i > 0 && halfBars[i] == halfBars[i - 1];
            sb.Append(same ? "-" : Join(halfBars[i].Tones(), 0)).Append(' ');
        }
        return sb.ToString();
    }

    /// <summary>The pattern moved by <paramref name="semitones"/>; rests, holds and drum steps stay.</summary>
    public static string Transpose(string pattern, int semitones)
    {
        var sb = new StringBuilder();
        foreach (var token in pattern.Split(new[] { ' ', '|' }, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token is "." or "-" or "x" or "o") { sb.Append(token).Append(' '); continue; }
            var parts = token.Split('+');
            for (int i = 0; i < parts.Length; i++)
            {
                if (i > 0) sb.Append('+');
                int m = Note.Parse(parts[i]);
                sb.Append(m < 0 ? parts[i] : (m + semitones).ToString());
            }
            sb.Append(' ');
        }
        return sb.ToString();
    }

    /// <summary><paramref name="count"/> rests.</summary>
    public static string Rests(int count) => Repeat(". ", count);

    public static string Repeat(string pattern, int times)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < times; i++) sb.Append(pattern).Append(' ');
        return sb.ToString();
    }

    private static string Join(int[] tones, int transpose)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < tones.Length; i++)
        {
            if (i > 0) sb.Append('+');
            sb.Append(tones[i] + transpose);
        }
        return sb.ToString();
    }
}
