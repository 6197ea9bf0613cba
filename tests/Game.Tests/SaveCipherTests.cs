using System.Security.Cryptography;
using System.Text;

namespace NumberIsles.Game.Tests;

/// <summary>
/// The saves' cipher must keep writing what every existing save holds: the published AES-256 vector, the
/// entries an earlier build wrote under the built-in key, and the platform's raw ECB/PKCS#7 output.
/// </summary>
public class SaveCipherTests
{
    [Fact]
    public void Matches_the_published_AES_256_vector()
    {
        var key = Convert.FromHexString("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f");
        var plain = Convert.FromHexString("00112233445566778899aabbccddeeff");
        using var ours = new SaveCipher(key);
        var cipher = ours.Encrypt(plain);
        // The first block is the vector; the second is a whole block of padding.
        Assert.Equal("8ea2b7ca516745bfeafc49904b496089", Convert.ToHexStringLower(cipher[..16]));
        Assert.Equal(32, cipher.Length);
    }

    // Written by an earlier build under the built-in key: these exact texts are in players' prefs.json.
    [Theory]
    [InlineData("", "QzE/peNmj8C5UcND2uEXuw==")]
    [InlineData("Level", "o6n5ZxeCt0QY06k5k5Ou8A==")]
    [InlineData("CurentScore", "q0hKqorOTtr1GrAU9AKLsQ==")]
    [InlineData("12", "i/B+4AjkSUw9xYqSfJIoQA==")]
    [InlineData("a name longer than one block of sixteen", "rK0jS0XYLpeeCt0WksjOfcCxqPTRnyd5rQgkivEFp8sriH4Uh3YTPZoYJVty3SX4")]
    [InlineData("é ü 数", "UPERlwvKiryLQ0wL/lOIAA==")]
    public void Stored_entries_read_and_write_byte_for_byte_as_before(string plain, string stored)
    {
        using var ours = new SaveCipher(Encoding.UTF8.GetBytes("Nq7Rk2Vw9Lx4Tz6Pb1Hc8Ms3Gd5Yf0Ja"));
        Assert.Equal(stored, Convert.ToBase64String(ours.Encrypt(Encoding.UTF8.GetBytes(plain))));
        Assert.Equal(plain, Encoding.UTF8.GetString(ours.Decrypt(Convert.FromBase64String(stored))));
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
            using var ours = new SaveCipher(key);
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
        using var ours = new SaveCipher(new byte[32]);
        var bad = length >= 0 ? new byte[length] : BadPadding();
        Assert.ThrowsAny<CryptographicException>(() => ours.Decrypt(bad));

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
