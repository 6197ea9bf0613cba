using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace NumberIsles;

/// <summary>
/// An encrypted layer over <see cref="PlayerPrefs"/>: entry names and values are AES-256-ECB/PKCS#7
/// cipher texts in Base64. A stored entry that cannot be read throws <see cref="SecurePrefsException"/>
/// rather than passing off the default as its value; reads never write.
/// </summary>
public static class SecurePlayerPrefs
{
    private static SaveCipher? _cipher;

    // Made on first use: the start-up warm-up asks for it on a worker, so the cryptography library loads off the frame loop.
    private static SaveCipher cipher
    {
        get
        {
            if (Volatile.Read(ref _cipher) is { } made) return made;
            var fresh = new SaveCipher(SecurePrefsKey.Resolve());
            if (Interlocked.CompareExchange(ref _cipher, fresh, null) is { } other) { fresh.Dispose(); return other; }
            return fresh;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => PlayerPrefs.SetString(Encrypt(key), Encrypt(value));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetString(key, value ? "True" : "False");

    public static string GetString(string key, string defaultValue = "")
    {
        var stored = PlayerPrefs.GetString(Encrypt(key), "");
        if (stored.Length == 0) return defaultValue;
        try { return Decrypt(stored); }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            throw new SecurePrefsException($"The stored entry \"{key}\" cannot be decrypted.", e);
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!TryRead(key, out var text)) return defaultValue;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        throw new SecurePrefsException($"The stored entry \"{key}\" is not a whole number.");
    }

    public static float GetFloat(string key, int defaultValue = 0)
    {
        if (!TryRead(key, out var text)) return defaultValue;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        throw new SecurePrefsException($"The stored entry \"{key}\" is not a number.");
    }

    public static bool GetBool(string key, bool defaultValue = false)
    {
        if (!TryRead(key, out var text)) return defaultValue;
        if (bool.TryParse(text, out var v)) return v;
        throw new SecurePrefsException($"The stored entry \"{key}\" is not True or False.");
    }

    public static bool HasKey(string key) => PlayerPrefs.HasKey(Encrypt(key));

    public static void DeleteKey(string key) => PlayerPrefs.DeleteKey(Encrypt(key));

    public static void DeleteAll() => PlayerPrefs.DeleteAll();

    public static void Save() => PlayerPrefs.Save();

    /// <summary>
    /// How many stored entries look encrypted (a Base64 name of whole cipher blocks) but whose name does
    /// not decrypt under this key: written with another key, or damaged.
    /// </summary>
    public static int CountUnreadableEntries()
    {
        int count = 0;
        foreach (var name in PlayerPrefs.Keys())
            if (LooksEncrypted(name) && !Decrypts(name)) count++;
        return count;
    }

    public static string Encrypt(string text)
        => Convert.ToBase64String(cipher.Encrypt(new UTF8Encoding(false).GetBytes(text)));

    public static string Decrypt(string text)
        => new UTF8Encoding(false, true).GetString(cipher.Decrypt(Convert.FromBase64String(text)));

    private static bool TryRead(string key, out string text)
    {
        if (PlayerPrefs.GetString(Encrypt(key), "").Length == 0) { text = ""; return false; }
        text = GetString(key);
        return true;
    }

    private static bool LooksEncrypted(string name)
    {
        if (name.Length == 0 || name.Length % 4 != 0) return false;
        // Names come from the file, which may be damaged: a long one goes on the heap, not the stack.
        Span<byte> bytes = name.Length <= 512 ? stackalloc byte[name.Length] : new byte[name.Length];
        return Convert.TryFromBase64String(name, bytes, out int n) && n > 0 && n % 16 == 0;
    }

    private static bool Decrypts(string name)
    {
        try { Decrypt(name); return true; }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException) { return false; }
    }
}
