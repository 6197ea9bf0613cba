using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Sdk;

/// <summary>One settable member of a services-settings section, as its generated contract has it, read from its JSON value on its own.</summary>
internal sealed class SettingMember
{
    private readonly JsonPropertyInfo _property;
    private readonly SettingRange? _range;

    private SettingMember(JsonPropertyInfo property, SettingRange? range)
    {
        _property = property;
        _range = range;
    }

    public string name => _property.Name;
    public Type type => _property.PropertyType;

    /// <summary>The settable members of <typeparamref name="T"/> by name, in any case.</summary>
    public static IReadOnlyDictionary<string, SettingMember> Of<T>() where T : class, ISettingsSection<T>, new() => Members<T>.all;

    private static class Members<T> where T : class, ISettingsSection<T>, new()
    {
        public static readonly Dictionary<string, SettingMember> all = Build(T.settingsJson, T.ranges, new T());
    }

    private static Dictionary<string, SettingMember> Build(JsonTypeInfo contract, IReadOnlyDictionary<string, SettingRange> ranges, object scratch)
    {
        var members = new Dictionary<string, SettingMember>(StringComparer.OrdinalIgnoreCase);
        foreach (var property in contract.Properties)
        {
            // Read-only fields and getter-only properties are never taken from the file.
            if (property.Set == null) continue;
            // A generated contract cannot set an init-only property; better to hear it from any test that reads the section.
            if (property.Get != null)
                try { property.Set(scratch, property.Get(scratch)); }
                catch (InvalidOperationException e) { throw new InvalidOperationException($"{contract.Type.Name}.{property.Name} must have a setter to be read from the settings.", e); }
            members.TryAdd(property.Name, new SettingMember(property, ranges.TryGetValue(property.Name, out var range) ? range : null));
        }
        // A range for a setting that is not there would quietly check nothing: a slip of the section's author.
        foreach (var (setting, _) in ranges)
            if (!members.TryGetValue(setting, out var member) || !IsNumber(Nullable.GetUnderlyingType(member.type) ?? member.type))
                throw new InvalidOperationException($"{contract.Type.Name} has a range for '{setting}', which is not one of its numeric settings.");
        return members;
    }

    /// <summary>The member's value in <paramref name="owner"/>, when the contract can read it.</summary>
    public object? Get(object owner) => _property.Get?.Invoke(owner);

    public void Set(object owner, object? value) => _property.Set!(owner, value);

    /// <summary>The value of <paramref name="node"/> for this member; false with <paramref name="why"/> (for a log line) when it is not one.</summary>
    public bool TryRead(JsonNode? node, out object? value, out string? why)
    {
        value = null;
        why = null;
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (node == null)
        {
            if (!type.IsValueType || plain != type) return true;
            why = "is null";
            return false;
        }
        if (IsNumber(plain)) return TryReadNumber(node, plain, out value, out why);
        // Texts and switches, what nearly every setting is, are taken straight from the value; the serialiser is
        // only woken for anything else.
        var kind = node.GetValueKind();
        if (plain == typeof(string) && kind == JsonValueKind.String) value = node.GetValue<string>();
        else if (plain == typeof(bool) && kind is JsonValueKind.True or JsonValueKind.False) value = kind == JsonValueKind.True;
        else if (plain != typeof(string) && plain != typeof(bool)) return TryDeserialize(node, plain, out value, out why);
        else
        {
            why = $"is {LogText.Cut(node.ToJsonString())}, which is not {Kind(plain)}";
            return false;
        }
        return true;
    }

    private bool TryDeserialize(JsonNode node, Type plain, out object? value, out string? why)
    {
        why = null;
        try
        {
            value = JsonSerializer.Deserialize(node, _property.Options.GetTypeInfo(type));
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            value = null;
            why = $"is {LogText.Cut(node.ToJsonString())}, which is not {Kind(plain)}";
            return false;
        }
    }

    private bool TryReadNumber(JsonNode node, Type plain, out object? value, out string? why)
    {
        value = null;
        why = null;
        string shown = LogText.Cut(node.ToJsonString());
        var element = node is JsonValue v && v.TryGetValue(out JsonElement e) ? e : (JsonElement?)null;
        if (element is not { ValueKind: JsonValueKind.Number } number)
        {
            why = $"is {shown}, which is not a number";
            return false;
        }
        bool whole = plain == typeof(int) || plain == typeof(long);
        var (least, most) = Bounds(plain);
        bool finite = number.TryGetDouble(out double d) && double.IsFinite(d);
        if (!finite || d < least || d > most)
        {
            why = $"is {shown}, outside {Show(least)} to {Show(most)}";
            return false;
        }
        if (whole && d != System.Math.Floor(d))
        {
            why = $"is {shown}, which is not a whole number";
            return false;
        }
        // Each boxed as its own type: a conditional of mixed numbers would widen them all to double.
        value = plain == typeof(int) ? (int)d
            : plain == typeof(long) ? (object)(number.TryGetInt64(out long l) ? l : (long)d)
            : plain == typeof(float) ? (object)(float)d
            : d;
        return true;
    }

    private (double least, double most) Bounds(Type plain)
    {
        var (least, most) = plain == typeof(int) ? (int.MinValue, int.MaxValue)
            : plain == typeof(long) ? (long.MinValue, long.MaxValue)
            : plain == typeof(float) ? (float.MinValue, float.MaxValue)
            : (double.MinValue, double.MaxValue);
        return _range is not { } range ? (least, most) : (System.Math.Max(least, range.least), System.Math.Min(most, range.most));
    }

    private static bool IsNumber(Type t) => t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double);

    private static string Kind(Type t) => t == typeof(bool) ? "true or false" : t == typeof(string) ? "a text" : t.IsArray ? "a list" : "a " + t.Name;

    /// <summary>"using its default …" for a log line: numbers and switches are shown, texts never (a key is a secret).</summary>
    public static string Default(object? value) => value switch
    {
        bool b => "using its default " + (b ? "true" : "false"),
        IFormattable f => "using its default " + f.ToString(null, CultureInfo.InvariantCulture),
        _ => "using its default",
    };

    private static string Show(double value) => value.ToString(CultureInfo.InvariantCulture);
}
