/*
 * Checks the encrypted preferences from the outside. Values go in through SecurePlayerPrefs, and
 * the tests look at what PlayerPrefs then holds, using their own AES helpers, RawEncrypt and
 * RawDecrypt, with the key text that the game assembly carries in its metadata. The same helpers
 * plant damaged entries under the right encrypted name, which the PlayerData tests use to show how
 * far its loading gets. Each test resets the runtime and opens a temporary preference folder
 * before it touches an entry.
 */
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class SecurePlayerPrefsTests
{
    /// <summary>
    /// The metadata text is used as UTF-8 bytes, so it must come to 16, 24 or 32 bytes or the AES
    /// Key setter throws. If the metadata entry is absent, First throws and the tests that use the
    /// helpers fail.
    /// </summary>
    internal static byte[] BuildKey()
    {
        var text = typeof(SecurePlayerPrefs).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "NumberIsles.SecurePrefsKey").Value!;
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>Decrypts what the platform store holds, with a plain AES cipher rather than the game's code.</summary>
    internal static string RawDecrypt(string storedBase64)
    {
        using var aes = Aes.Create();
        aes.Key = BuildKey();
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(storedBase64), PaddingMode.PKCS7));
    }

    /// <summary>
    /// ECB takes no initialisation vector, so equal text under an equal key gives an equal Base64
    /// string. That lets a test work out an entry's stored name from its plain name.
    /// </summary>
    internal static string RawEncrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = BuildKey();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    [Fact]
    public void EntriesAreStandardAesEcbUnderEncryptedNames()
    {
        Runtime.Reset();
        using var prefs = new TempPrefs();
        SecurePlayerPrefs.SetInt("level", -42);
        SecurePlayerPrefs.SetInt("level", 7); // same entry name: replaced
        SecurePlayerPrefs.SetString("empty", "");
        SecurePlayerPrefs.SetBool("flag", true);
        SecurePlayerPrefs.Save();
        // Reading the folder again makes the checks below cover what Save put on disk, not values
        // left in memory.
        prefs.Relaunch();

        Assert.False(PlayerPrefs.HasKey("level"));
        Assert.Equal("7", RawDecrypt(PlayerPrefs.GetString(RawEncrypt("level"))));
        Assert.Equal(7, SecurePlayerPrefs.GetInt("level", 0));
        // PKCS7 pads empty text to a full 16-byte block, and 16 bytes make 24 Base64 characters.
        Assert.Equal(24, PlayerPrefs.GetString(RawEncrypt("empty")).Length); // one cipher block
        Assert.Equal("", SecurePlayerPrefs.GetString("empty", "x"));
        Assert.True(SecurePlayerPrefs.GetBool("flag", false));
        Assert.Equal(3f, SecurePlayerPrefs.GetFloat("absent", 3));
        Assert.Equal(-1, SecurePlayerPrefs.GetInt("absent", -1));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")] // decrypts to garbage: the padding check fails
    public void DamagedEntryFailsTheReadAndStaysAsStored(string damaged)
    {
        Runtime.Reset();
        using var prefs = new TempPrefs();
        PlayerPrefs.SetString(RawEncrypt("level"), damaged);
        // The default 0 is for an absent entry; one that is present but unreadable throws instead.
        Assert.Throws<SecurePrefsException>(() => SecurePlayerPrefs.GetInt("level", 0));
        Assert.Equal(damaged, PlayerPrefs.GetString(RawEncrypt("level")));
    }

    [Fact]
    public void TextThatIsNotANumberFailsTheTypedRead()
    {
        Runtime.Reset();
        using var prefs = new TempPrefs();
        SecurePlayerPrefs.SetString("level", "twelve");
        Assert.Throws<SecurePrefsException>(() => SecurePlayerPrefs.GetInt("level", 0));
        Assert.Equal("twelve", SecurePlayerPrefs.GetString("level"));
    }

    [Theory]
    [InlineData(true, false, 9, 0)]   // "level" damaged: loading stops at once
    [InlineData(false, true, 4, 0)]   // "levelShow" damaged: "level" already loaded
    [InlineData(false, false, 4, 9)]
    public void PlayerDataLoadsUntilTheFirstDamagedEntry(bool levelBad, bool showBad, int level, int show)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        using var prefs = new TempPrefs();
        SecurePlayerPrefs.SetInt("level", 4);
        SecurePlayerPrefs.SetInt("levelShow", 9);
        // Seven characters cannot be Base64, whose length is a multiple of four, so the read fails
        // before any decryption.
        if (levelBad) PlayerPrefs.SetString(RawEncrypt("level"), "garbage");
        if (showBad) PlayerPrefs.SetString(RawEncrypt("levelShow"), "garbage");

        var data = new GameObject("PlayerData").AddComponent<PlayerData>();
        Runtime.Step(1 / 60f);

        Assert.Equal(levelBad ? 0 : level, data.LevelIndex);
        // "levelShow" is read after "level", so damage to either one leaves this index at 0.
        Assert.Equal(levelBad || showBad ? 0 : show, data.LevelShowIndex);
        Assert.Equal(levelBad || showBad, log.Of(LogType.Error).Any());
        // The line is expected even when "levelShow" is damaged, so it must not depend on the
        // second read succeeding.
        Assert.Equal(!levelBad, log.Contains("Loaded level index: 4"));
    }

    [Theory]
    [InlineData(false, false)] // first launch: nothing to load, nothing logged
    [InlineData(true, false)]  // "level" without "levelShow"
    [InlineData(true, true)]
    public void PlayerDataLoadsOnlyTheEntriesThatExist(bool level, bool show)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        using var prefs = new TempPrefs();
        if (level) SecurePlayerPrefs.SetInt("level", 6);
        if (show) SecurePlayerPrefs.SetInt("levelShow", 8);

        var data = new GameObject("PlayerData").AddComponent<PlayerData>();
        Runtime.Step(1 / 60f);

        Assert.Equal((level ? 6 : 0, show ? 8 : 0), (data.LevelIndex, data.LevelShowIndex));
        // The whole log is compared, so an extra line, such as one for "levelShow", would fail the
        // test.
        Assert.Equal(level ? new[] { "Loaded level index: 6" } : Array.Empty<string>(), log.lines.Select(l => l.message));
    }

    [Fact]
    public void DeleteAllAlsoClearsThePlainEntries()
    {
        Runtime.Reset();
        using var prefs = new TempPrefs();
        SecurePlayerPrefs.SetInt("level", 2);
        PlayerPrefs.SetInt("OpenGameCount", 3);
        PlayerPrefs.SetInt("IsRemoveAds", 1);
        SecurePlayerPrefs.DeleteAll();
        Assert.False(SecurePlayerPrefs.HasKey("level"));
        Assert.False(PlayerPrefs.HasKey("OpenGameCount"));
        Assert.False(PlayerPrefs.HasKey("IsRemoveAds"));
    }
}
