using System.Security.Cryptography;

namespace NumberIsles.Game.Tests;

/// <summary>The saves' own cipher against the published test vector and against the platform's AES, which wrote every existing save.</summary>
public class Aes256EcbTests
{
    [Fact]
    public void Matches_the_published_AES_256_vector()
    {
        var key = Convert.FromHexString("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f");
        var plain = Convert.FromHexString("00112233445566778899aabbccddeeff");
        var cipher = new Aes256Ecb(key).Encrypt(plain);
        // The first block is the vector; the second is a whole block of padding.
        Assert.Equal("8ea2b7ca516745bfeafc49904b496089", Convert.ToHexStringLower(cipher[..16]));
        Assert.Equal(32, cipher.Length);
    }

    [Fact]
    public void Encrypts_and_decrypts_as_the_platform_cipher_does()
    {
        var rng = new System.Random(12);
        for (int n = 0; n < 200; n++)
        {
            var key = new byte[32];
            var plain = new byte[rng.Next(0, 70)];
            rng.NextBytes(key);
            rng.NextBytes(plain);
            using var platform = Aes.Create();
            platform.Key = key;
            var ours = new Aes256Ecb(key);
            var expected = platform.EncryptEcb(plain, PaddingMode.PKCS7);
            Assert.Equal(expected, ours.Encrypt(plain));
            Assert.Equal(plain, ours.Decrypt(expected));
        }
    }

    [Theory]
    [InlineData(0)]   // nothing
    [InlineData(15)]  // not a whole block
    [InlineData(-1)]  // a whole block whose padding is wrong
    public void Cipher_text_that_cannot_be_right_is_refused(int length)
    {
        var ours = new Aes256Ecb(new byte[32]);
        var bad = length >= 0 ? new byte[length] : BadPadding();
        Assert.Throws<CryptographicException>(() => ours.Decrypt(bad));

        static byte[] BadPadding()
        {
            // Encrypt a block that ends in 0x05 0x04: decrypted, its padding cannot be read.
            using var platform = Aes.Create();
            platform.Key = new byte[32];
            var block = new byte[16];
            block[14] = 5;
            block[15] = 4;
            return platform.EncryptEcb(block, PaddingMode.None);
        }
    }
}
