using System.Globalization;

namespace NumberIsles.Tools.Packaging;

/// <summary>Writes the manual page, dated by <c>SOURCE_DATE_EPOCH</c> when set (so a package build is repeatable), else today.</summary>
public static class ManualFile
{
    public static int Write(string path)
    {
        var epoch = Environment.GetEnvironmentVariable("SOURCE_DATE_EPOCH");
        var date = long.TryParse(epoch, NumberStyles.None, CultureInfo.InvariantCulture, out long s)
            ? DateTimeOffset.FromUnixTimeSeconds(s).UtcDateTime
            : DateTime.UtcNow;
        File.WriteAllText(path, ManualPage.Text(date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
        Console.WriteLine($"Manual page written to {Path.GetFullPath(path)}.");
        return 0;
    }
}
