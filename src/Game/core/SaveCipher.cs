using System.Security.Cryptography;

namespace NumberIsles;

/// <summary>
/// The saved progress's cipher: the platform's AES-256 in ECB mode with PKCS#7 padding, which wrote every
/// existing save. One instance serves the store; the platform's object is not safe for use from two threads
/// at once, and the start-up warm-up runs on a worker while the boot may already read.
/// </summary>
internal sealed class SaveCipher : IDisposable
{
    private readonly Aes _aes;
    private readonly Lock _gate = new();

    public SaveCipher(byte[] key)
    {
        if (key.Length != 32) throw new CryptographicException("An AES-256 key is 32 bytes.");
        _aes = Aes.Create();
        _aes.Key = key;
    }

    /// <summary>The cipher text of <paramref name="plain"/>, padded to whole blocks.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        lock (_gate) return _aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    /// <summary>The plain text of <paramref name="cipher"/>; throws <see cref="CryptographicException"/> on a bad length or padding.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> cipher)
    {
        lock (_gate) return _aes.DecryptEcb(cipher, PaddingMode.PKCS7);
    }

    public void Dispose() => _aes.Dispose();
}
