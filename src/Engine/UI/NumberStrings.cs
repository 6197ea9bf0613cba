using System.Globalization;

namespace NumberIsles.Engine;

/// <summary>
/// The text of whole numbers for labels, made once and kept, so a score that changes in play allocates nothing.
/// Numbers are made 512 at a time: a score climbing through them meets a new batch only now and then.
/// </summary>
public static class NumberStrings
{
    private const int ChunkBits = 9, Chunks = 512; // 0 .. 262,143 kept, in chunks made as they are needed
    private static readonly string[]?[] _chunks = new string[]?[Chunks];

    /// <summary>The number in invariant digits ("-12", "305").</summary>
    public static string Of(int n)
    {
        if (n < 0 || n >= Chunks << ChunkBits) return n.ToString(CultureInfo.InvariantCulture);
        var chunk = _chunks[n >> ChunkBits] ??= Make(n >> ChunkBits);
        return chunk[n & ((1 << ChunkBits) - 1)];
    }

    private static string[] Make(int chunk)
    {
        var texts = new string[1 << ChunkBits];
        for (int i = 0; i < texts.Length; i++) texts[i] = ((chunk << ChunkBits) + i).ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
