using System.Globalization;

namespace NumberIsles.Engine;

/// <summary>
/// The text of whole numbers for labels, made once per number and kept, so a score that changes in play
/// allocates only the first time it shows a number.
/// </summary>
public static class NumberStrings
{
    private const int ChunkBits = 9, Chunks = 512; // 0 .. 262,143 kept, in chunks made as they are needed
    private static readonly string?[]?[] _chunks = new string?[]?[Chunks];

    /// <summary>The number in invariant digits ("-12", "305").</summary>
    public static string Of(int n)
    {
        if (n < 0 || n >= Chunks << ChunkBits) return n.ToString(CultureInfo.InvariantCulture);
        var chunk = _chunks[n >> ChunkBits] ??= new string?[1 << ChunkBits];
        int i = n & ((1 << ChunkBits) - 1);
        return chunk[i] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
