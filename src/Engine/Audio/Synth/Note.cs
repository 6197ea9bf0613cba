namespace NumberIsles.Engine.Synth;

/// <summary>Note names ("C4", "F#3", "Bb2"; C4 = MIDI 60, A4 = 440 Hz) and MIDI numbers.</summary>
public static class Note
{
    private static readonly int[] _pitchClass = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>The MIDI number of a note name or of a number written as text; -1 when it is neither.</summary>
    public static int Parse(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return -1;
        if (char.IsDigit(text[0]))
            return int.TryParse(text, out int n) && n is >= 0 and <= 127 ? n : -1;
        char letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G') return -1;
        int pc = _pitchClass[letter - 'A'];
        int i = 1;
        while (i < text.Length && (text[i] == '#' || text[i] == 'b'))
        {
            pc += text[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(text[i..], out int octave) || octave is < -1 or > 9) return -1;
        int midi = 12 * (octave + 1) + pc;
        return midi is >= 0 and <= 127 ? midi : -1;
    }

    /// <summary>Frequency in Hz of a MIDI note (equal temperament, A4 = 440 Hz).</summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Frequency of a note name; logs an error and gives A4 for a name it cannot read.</summary>
    public static float Frequency(string name)
    {
        int m = Parse(name);
        if (m < 0)
        {
            Debug.LogError($"'{name}' is not a note name or MIDI number.");
            m = 69;
        }
        return Frequency(m);
    }
}
