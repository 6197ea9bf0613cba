using System.Security.Cryptography;

namespace NumberIsles;

/// <summary>
/// AES-256 in ECB mode with PKCS#7 padding, the cipher of the saved progress, byte for byte as the
/// platform's AES produces it. The store only ever turns a few dozen short names and values, and the
/// platform's cipher would load its whole cryptography library (several megabytes, and its start-up)
/// for them before the first frame.
/// </summary>
internal sealed class Aes256Ecb
{
    private const int Rounds = 14;
    private const int BlockSize = 16;

    private static readonly byte[] SBox = MakeSBox();
    private static readonly byte[] InverseSBox = Invert(SBox);

    private readonly byte[] _roundKeys = new byte[(Rounds + 1) * BlockSize];

    public Aes256Ecb(ReadOnlySpan<byte> key)
    {
        if (key.Length != 32) throw new CryptographicException("An AES-256 key is 32 bytes.");
        ExpandKey(key);
    }

    /// <summary>The cipher text of <paramref name="plain"/>, padded to whole blocks.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        int pad = BlockSize - plain.Length % BlockSize;
        var data = new byte[plain.Length + pad];
        plain.CopyTo(data);
        data.AsSpan(plain.Length).Fill((byte)pad);
        for (int i = 0; i < data.Length; i += BlockSize) EncryptBlock(data.AsSpan(i, BlockSize));
        return data;
    }

    /// <summary>The plain text of <paramref name="cipher"/>; a length or padding that cannot be right throws <see cref="CryptographicException"/>.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> cipher)
    {
        if (cipher.Length == 0 || cipher.Length % BlockSize != 0) throw new CryptographicException("The cipher text is not a whole number of blocks.");
        var data = cipher.ToArray();
        for (int i = 0; i < data.Length; i += BlockSize) DecryptBlock(data.AsSpan(i, BlockSize));
        int pad = data[^1];
        if (pad < 1 || pad > BlockSize) throw new CryptographicException("Padding is invalid.");
        for (int i = data.Length - pad; i < data.Length; i++)
            if (data[i] != pad) throw new CryptographicException("Padding is invalid.");
        return data[..^pad];
    }

    private void ExpandKey(ReadOnlySpan<byte> key)
    {
        key.CopyTo(_roundKeys);
        Span<byte> t = stackalloc byte[4];
        byte rcon = 1;
        for (int i = 32; i < _roundKeys.Length; i += 4)
        {
            _roundKeys.AsSpan(i - 4, 4).CopyTo(t);
            if (i % 32 == 0)
            {
                byte first = t[0];
                t[0] = (byte)(SBox[t[1]] ^ rcon);
                t[1] = SBox[t[2]];
                t[2] = SBox[t[3]];
                t[3] = SBox[first];
                rcon = Times2(rcon);
            }
            else if (i % 32 == 16)
            {
                for (int k = 0; k < 4; k++) t[k] = SBox[t[k]];
            }
            for (int k = 0; k < 4; k++) _roundKeys[i + k] = (byte)(_roundKeys[i - 32 + k] ^ t[k]);
        }
    }

    private void EncryptBlock(Span<byte> s)
    {
        AddRoundKey(s, 0);
        for (int round = 1; round < Rounds; round++)
        {
            SubShift(s, SBox, 1);
            MixColumns(s);
            AddRoundKey(s, round);
        }
        SubShift(s, SBox, 1);
        AddRoundKey(s, Rounds);
    }

    private void DecryptBlock(Span<byte> s)
    {
        AddRoundKey(s, Rounds);
        for (int round = Rounds - 1; round > 0; round--)
        {
            SubShift(s, InverseSBox, -1);
            AddRoundKey(s, round);
            InverseMixColumns(s);
        }
        SubShift(s, InverseSBox, -1);
        AddRoundKey(s, 0);
    }

    private void AddRoundKey(Span<byte> s, int round)
    {
        var k = _roundKeys.AsSpan(round * BlockSize, BlockSize);
        for (int i = 0; i < BlockSize; i++) s[i] ^= k[i];
    }

    // The state is column after column; row r moves r places left (right, to undo it) while each byte is substituted.
    private static void SubShift(Span<byte> s, byte[] box, int direction)
    {
        Span<byte> t = stackalloc byte[BlockSize];
        for (int c = 0; c < 4; c++)
            for (int r = 0; r < 4; r++)
                t[c * 4 + r] = box[s[((c + direction * r + 4) % 4) * 4 + r]];
        t.CopyTo(s);
    }

    private static void MixColumns(Span<byte> s)
    {
        for (int c = 0; c < 16; c += 4)
        {
            byte a0 = s[c], a1 = s[c + 1], a2 = s[c + 2], a3 = s[c + 3];
            byte all = (byte)(a0 ^ a1 ^ a2 ^ a3);
            s[c] ^= (byte)(all ^ Times2((byte)(a0 ^ a1)));
            s[c + 1] ^= (byte)(all ^ Times2((byte)(a1 ^ a2)));
            s[c + 2] ^= (byte)(all ^ Times2((byte)(a2 ^ a3)));
            s[c + 3] ^= (byte)(all ^ Times2((byte)(a3 ^ a0)));
        }
    }

    // The inverse is the forward mix after a step that folds in the 4·(a0^a2) and 4·(a1^a3) terms.
    private static void InverseMixColumns(Span<byte> s)
    {
        for (int c = 0; c < 16; c += 4)
        {
            byte u = Times2(Times2((byte)(s[c] ^ s[c + 2])));
            byte v = Times2(Times2((byte)(s[c + 1] ^ s[c + 3])));
            s[c] ^= u;
            s[c + 1] ^= v;
            s[c + 2] ^= u;
            s[c + 3] ^= v;
        }
        MixColumns(s);
    }

    private static byte Times2(byte b) => (byte)((b << 1) ^ ((b & 0x80) != 0 ? 0x1B : 0));

    // The substitution box from its definition: the multiplicative inverse in GF(2^8), then the affine map.
    private static byte[] MakeSBox()
    {
        var box = new byte[256];
        byte p = 1, q = 1;
        do
        {
            p = (byte)(p ^ (p << 1) ^ ((p & 0x80) != 0 ? 0x1B : 0)); // p · 3
            q ^= (byte)(q << 1);                                     // q / 3
            q ^= (byte)(q << 2);
            q ^= (byte)(q << 4);
            if ((q & 0x80) != 0) q ^= 0x09;
            box[p] = (byte)(q ^ Rotl(q, 1) ^ Rotl(q, 2) ^ Rotl(q, 3) ^ Rotl(q, 4) ^ 0x63);
        } while (p != 1);
        box[0] = 0x63;
        return box;
    }

    private static byte Rotl(byte b, int n) => (byte)((b << n) | (b >> (8 - n)));

    private static byte[] Invert(byte[] box)
    {
        var inverse = new byte[256];
        for (int i = 0; i < 256; i++) inverse[box[i]] = (byte)i;
        return inverse;
    }
}
