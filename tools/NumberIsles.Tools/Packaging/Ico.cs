using System.Buffers.Binary;

namespace NumberIsles.Tools.Packaging;

/// <summary>The Windows icon container with PNG pictures: a six-byte header, a sixteen-byte entry per picture, then the PNGs (little-endian).</summary>
public static class Ico
{
    public static byte[] Build(IReadOnlyDictionary<int, byte[]> pngs)
    {
        var sizes = pngs.Keys.Order().ToArray();
        int length = 6 + 16 * sizes.Length + sizes.Sum(s => pngs[s].Length);
        var file = new byte[length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)sizes.Length);
        int data = 6 + 16 * sizes.Length;
        for (int i = 0; i < sizes.Length; i++)
        {
            var entry = span.Slice(6 + 16 * i, 16);
            int s = sizes[i];
            entry[0] = (byte)(s >= 256 ? 0 : s); // 0 stands for 256
            entry[1] = (byte)(s >= 256 ? 0 : s);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pngs[s].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], data);
            pngs[s].CopyTo(file, data);
            data += pngs[s].Length;
        }
        return file;
    }
}
