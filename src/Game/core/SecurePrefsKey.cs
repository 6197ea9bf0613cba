using System.Reflection;
using System.Text;

namespace NumberIsles;

/// <summary>
/// The encrypted store's key text: the build property <c>SecurePrefsKey</c> of Game.csproj (override it with
/// <c>-p:SecurePrefsKey=…</c>), which the environment variable NUMBERISLES_PREFS_KEY can replace at run time.
/// Every build that must read the same saves needs the same text.
/// </summary>
internal static class SecurePrefsKey
{
    public const string EnvironmentVariable = "NUMBERISLES_PREFS_KEY";
    private const string MetadataName = "NumberIsles.SecurePrefsKey";

    public static byte[] Resolve()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv))
        {
            if (IsValid(fromEnv)) return Encoding.UTF8.GetBytes(fromEnv);
            // The text itself is a secret; say only that it was refused.
            Debug.LogError($"{EnvironmentVariable} must be exactly 32 ASCII letters and digits; the built-in key is used.");
        }
        return Encoding.UTF8.GetBytes(BuiltIn());
    }

    public static bool IsValid(string text)
    {
        if (text.Length != 32) return false;
        foreach (char c in text)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }

    private static string BuiltIn()
    {
        foreach (var a in typeof(SecurePrefsKey).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == MetadataName && a.Value != null && IsValid(a.Value)) return a.Value;
        throw new InvalidOperationException("The game was built without a valid encrypted-store key.");
    }
}
