using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Raster;

/// <summary>
/// The 64-bit hash the stored pictures and glyph sets are keyed and checked by: it catches cut-short and flipped
/// bytes and tells contents apart; it is not meant to stand against tampering.
/// </summary>
internal static class ContentHash
{
    public const ulong Start = 0xCBF29CE484222325UL;

    public static ulong Mix(ulong h, ulong v)
    {
        h ^= v + 0x9E3779B97F4A7C15UL + (h << 6) + (h >> 2);
        return h * 0x100000001B3UL;
    }

    public static ulong Float(ulong h, float v) => Mix(h, BitConverter.SingleToUInt32Bits(v));

    public static ulong Vector(ulong h, Vector2 v) => Float(Float(h, v.X), v.Y);

    public static ulong Color(ulong h, Color c) => Float(Float(Float(Float(h, c.r), c.g), c.b), c.a);

    public static ulong Color(ulong h, Color? c) => c is Color v ? Color(Mix(h, 1), v) : Mix(h, 0);

    public static ulong Text(ulong h, string s)
    {
        h = Mix(h, (ulong)s.Length);
        foreach (char c in s) h = (h ^ c) * 0x100000001B3UL;
        return h;
    }

    public static ulong Bytes(ulong h, ReadOnlySpan<byte> bytes)
    {
        h ^= (ulong)bytes.Length;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words) h = (h ^ w) * 0x100000001B3UL + (h >> 29);
        for (int i = words.Length * 8; i < bytes.Length; i++) h = (h ^ bytes[i]) * 0x100000001B3UL;
        return h;
    }
}
