using System.Text.RegularExpressions;
using NumberIsles.Sdk;
using MapType = NumberIsles.LevelSaveAndLoad.MapType;

namespace NumberIsles.Game.Tests;

/// <summary>A huge value in a data file reaches the log cut short, with its length, on a line that still says where it was.</summary>
public class LongStoredValueLogTests : IDisposable
{
    private const int Huge = 60_000;
    // Room for the fixed words of a line; the data folder's own path is not counted, it is no stored value.
    private const int SaneLine = 400;
    private static readonly string Long = new('7', Huge);

    private readonly TempPrefs _folder = new();

    public void Dispose() => _folder.Dispose();

    // the file, its text, what reads it, what the line must name, whether it quotes the value (then with its length)
    public static TheoryData<string, string, string, string, bool> Cases => new()
    {
        { "prefs.json", "{\"" + Long + "\": {\"int\": \"x\"}, \"level\": {\"int\": 1}}", "prefs", "prefs.json", true },
        { "prefs.json", "{\"level\": {\"int\": 1}, \"" + Long + "\": {\"int\": 2}, \"le", "prefs", "prefs.json", true },
        { "prefs.json", "{\"" + Long + "\": {\"int\": 1}, \"" + Long + "\": {\"int\": 2}}", "prefs", "prefs.json", true },
        { "layouts.json", "{\"level1_allMaps\": {\"" + Long + "\": []}}", "layouts", "layouts.json", true },
        { "layouts.json", "{\"level1_allMaps\": {\"Ground\": [{\"spriteName\": \"land_2\", \"position\": \"" + Long + "\"}]}}", "layouts", "layouts.json", false },
        { "services.json", "{\"remoteConfig\": {\"timeoutSeconds\": \"" + Long + "\"}}", "services", "remoteConfig.timeoutSeconds", true },
        { "services.json", "{\"remoteConfig\": {\"url\": \"ftp://" + Long + "\"}}", "services", "remoteConfig.url", true },
        { "services.json", "{\"remoteConfig\": {\"url\": \"" + Long + "\" \"" + Long + "\"}}", "services", "services.json", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_huge_stored_value_is_logged_cut_short_with_its_length(string file, string text, string reader, string named, bool quoted)
    {
        File.WriteAllText(Path.Combine(_folder.dir, file), text);
        Runtime.Reset();
        _folder.Relaunch();
        var log = Debug.Capture();

        switch (reader)
        {
            case "prefs":
                PlayerPrefs.HasKey("level");
                break;
            case "layouts":
                var tool = new GameObject("Layout").AddComponent<LevelSaveAndLoad>();
                tool.FilePath = LayoutEditor.FileName;
                tool.tileDataSO = GameTileCatalogue.Create();
                tool.LoadLevel(1);
                break;
            case "services":
                var settings = ServicesSettings.Load(Path.Combine(_folder.dir, file)).Section<RemoteConfigSettings>(RemoteConfigSettings.SectionName);
                settings.CheckedAddress();
                break;
        }

        var lines = log.lines.Select(l => l.message.Replace(_folder.dir, "DIR")).ToList();
        var line = Assert.Single(lines, l => l.Contains(named));
        Assert.All(lines, l => Assert.InRange(l.Length, 1, SaneLine));
        Assert.DoesNotContain(new string('7', LogText.LongestMessage + 1), line);
        if (!quoted) return;
        var length = Regex.Match(line, @"\((\d+) characters\)");
        Assert.True(length.Success, line);
        Assert.InRange(int.Parse(length.Groups[1].Value), Huge, 2 * Huge + 200);
    }
}
