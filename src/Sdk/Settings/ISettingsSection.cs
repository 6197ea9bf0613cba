using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Sdk;

/// <summary>
/// A type a section of services.json is read into. Its JSON contract is generated at build time (a
/// <c>JsonSerializerContext</c> with <c>IncludeFields</c>, since settings are mostly plain fields), so a start
/// reads the file without looking the type over at run time.
/// </summary>
public interface ISettingsSection<TSelf> where TSelf : class, ISettingsSection<TSelf>, new()
{
    /// <summary>The generated contract of the section's type.</summary>
    static abstract JsonTypeInfo<TSelf> settingsJson { get; }

    /// <summary>The range of each numeric setting that has one, by the setting's name; the others may be anything their type holds.</summary>
    static virtual IReadOnlyDictionary<string, SettingRange> ranges => NoRanges;

    private static readonly IReadOnlyDictionary<string, SettingRange> NoRanges = new Dictionary<string, SettingRange>();
}
