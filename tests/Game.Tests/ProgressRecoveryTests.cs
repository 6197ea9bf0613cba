/*
 * Puts stored progress into a sound or damaged shape, relaunches the preferences, loads a
 * PlayerData and checks the loaded fields, the logged error and the copy kept of the file. Store
 * writes the shape that a row of Cases names, with ForeignEncrypt making the entries written under
 * another key. Both tests reset the runtime and open a TempPrefs before anything is stored, and
 * relaunch before a PlayerData is added. The first test then stores a next level, as a win would,
 * and checks what survived; the second repeats loads and starts to show that one copy is enough.
 */
using System.Security.Cryptography;
using System.Text;
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>Progress the game cannot use is named in the log and kept, so that the next win does not cost it.</summary>
public class ProgressRecoveryTests
{
    /// <summary>
    /// ECB takes no initialization vector, so the same text under the same key gives the same
    /// output each time. The test relies on this to compute the foreign entry's name again and find
    /// it after the win.
    /// </summary>
    private static string ForeignEncrypt(string text)
    {
        using var aes = Aes.Create();
        // The string is 32 ASCII characters, hence 32 bytes, a valid AES key size; setting a key
        // of another invalid length would throw.
        aes.Key = Encoding.UTF8.GetBytes("AnotherKeyThatIsThirtyTwoChars00");
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    // how the progress is stored, the fields loaded, a piece of the error (null: nothing logged), whether a copy is kept
    public static TheoryData<string, int, int, string?, bool> Cases => new()
    {
        { "sound", 5, 7, null, false },
        { "written with another key", 0, 0, "2 stored entries cannot be read with this progress key", true },
        { "level as a plain entry", 0, 0, "The level is stored as a plain entry \"level\", not an encrypted one", false },
        { "negative shown level", 5, 0, "The stored entry \"levelShow\" is negative (-3).", true },
        { "negative level", -1, 7, null, false }, // the level controller picks a catalogue level in its place
        { "level that does not decrypt", 0, 0, "The stored entry \"level\" cannot be decrypted.", true },
    };

    /// <summary>
    /// The two negative shapes share the default branch with "sound": "negative level" stores -1
    /// and 7, "negative shown level" stores 5 and -3. The two shapes with a lone bad "level" write
    /// no "levelShow", which is why their rows expect 0 for it.
    /// </summary>
    private static void Store(string how)
    {
        switch (how)
        {
            case "written with another key":
                PlayerPrefs.SetString(ForeignEncrypt("level"), ForeignEncrypt("5"));
                PlayerPrefs.SetString(ForeignEncrypt("levelShow"), ForeignEncrypt("7"));
                break;
            case "level as a plain entry":
                PlayerPrefs.SetInt("level", 5);
                break;
            case "level that does not decrypt":
                // The name is encrypted the way the game does it, so the entry is found under
                // "level" and only its value is unreadable.
                PlayerPrefs.SetString(SecurePlayerPrefs.Encrypt("level"), "AAAAAAAAAAAAAAAAAAAAAA==");
                break;
            default:
                SecurePlayerPrefs.SetInt("level", how == "negative level" ? -1 : 5);
                SecurePlayerPrefs.SetInt("levelShow", how == "negative shown level" ? -3 : 7);
                break;
        }
        // An unrelated plain entry, read back after the win to show that the rest of the store was
        // not lost with the damaged part.
        PlayerPrefs.SetInt("OpenGameCount", 4);
        PlayerPrefs.Save();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Unusable_progress_is_named_and_survives_the_next_win(string how, int level, int show, string? error, bool copied)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        using var prefs = new TempPrefs();
        Store(how);
        // Taken after Store has saved and before the game loads anything, so the copy can be
        // compared with the damaged file itself and not with what the next win makes of it.
        var before = File.ReadAllText(PlayerPrefs.path);
        prefs.Relaunch();

        var data = new GameObject("PlayerData").AddComponent<PlayerData>();
        Runtime.Step(1 / 60f);

        Assert.Equal((level, show), (data.LevelIndex, data.LevelShowIndex));
        var errors = log.Of(LogType.Error).ToList();
        // A null error demands an empty error log, so the "negative level" row also proves that -1
        // is loaded without complaint.
        if (error == null) Assert.Empty(errors);
        else Assert.Contains(errors, e => e.Contains(error));
        var copies = Directory.GetFiles(prefs.dir, "prefs.json.damaged-*");
        Assert.Equal(copied ? 1 : 0, copies.Length);
        if (copied) Assert.Contains(errors, e => e.Contains($"A copy of the file was kept as '{copies[0]}'."));

        // The win screen stores the next level: what could not be read is still there to recover.
        SecurePlayerPrefs.SetInt("level", level + 1);
        SecurePlayerPrefs.Save();
        prefs.Relaunch();
        Assert.Equal(level + 1, SecurePlayerPrefs.GetInt("level", 0));
        Assert.Equal(4, PlayerPrefs.GetInt("OpenGameCount"));
        if (copied) Assert.Equal(before, File.ReadAllText(copies[0]));
        // The foreign name differs from the one the game writes, so the old entry and the new
        // level stand side by side. The plain "level" below stays 5 for the same reason, while the
        // encrypted one now holds 1.
        if (how == "written with another key") Assert.Equal(ForeignEncrypt("5"), PlayerPrefs.GetString(ForeignEncrypt("level")));
        if (how == "level as a plain entry") Assert.Equal(5, PlayerPrefs.GetInt("level"));
    }

    [Fact]
    public void The_copy_is_kept_once_however_often_progress_is_loaded_or_the_game_started()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        using var prefs = new TempPrefs();
        Store("negative shown level");
        prefs.Relaunch();
        // Each pass stands for a scene with its own PlayerData; the step after Destroy lets the
        // object go before the next is made. Three loads log three errors, which all name the same
        // copy.
        for (int scene = 0; scene < 3; scene++)
        {
            var go = new GameObject("PlayerData");
            go.AddComponent<PlayerData>();
            Runtime.Step(1 / 60f);
            Object.Destroy(go);
            Runtime.Step(1 / 60f);
        }
        Assert.Equal(3, log.Count("Progress could not be loaded: The stored entry \"levelShow\" is negative (-3). A copy of the file was kept as '" + Directory.GetFiles(prefs.dir, "prefs.json.damaged-*")[0] + "'."));
        Assert.Single(Directory.GetFiles(prefs.dir, "prefs.json.damaged-*"));

        // Nothing has replaced the -3, so this new start meets the same damage again and must
        // still leave a single copy.
        prefs.Relaunch();
        new GameObject("PlayerData").AddComponent<PlayerData>();
        Runtime.Step(1 / 60f);
        Assert.Single(Directory.GetFiles(prefs.dir, "prefs.json.damaged-*"));
    }
}
