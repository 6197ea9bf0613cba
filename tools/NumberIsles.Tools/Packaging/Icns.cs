using System.Buffers.Binary;

namespace NumberIsles.Tools.Packaging;

/// <summary>
/// The macOS icon container: the magic "icns" and the file's length, then one chunk per picture (a four-letter
/// type naming its size, the chunk's length, and the PNG itself), all lengths big-endian.
/// </summary>
public static class Icns
{
    // Types that hold PNG data, by pixel size (the @2x types repeat a size for retina screens).
    private static readonly (string type, int size)[] Types =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static byte[] Build(IReadOnlyDictionary<int, byte[]> pngs)
    {
        var chunks = Types.Where(t => pngs.ContainsKey(t.size)).Select(t => (t.type, data: pngs[t.size])).ToList();
        int length = 8 + chunks.Sum(c => 8 + c.data.Length);
        var file = new byte[length];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);
        int at = 8;
        foreach (var (type, data) in chunks)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + data.Length);
            data.CopyTo(file, at + 8);
            at += 8 + data.Length;
        }
        return file;
    }
}
