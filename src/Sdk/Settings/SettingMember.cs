using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace NumberIsles.Sdk;

/// <summary>One public field or property of a services-settings section, read from its JSON value on its own.</summary>
internal sealed class SettingMember
{
    private readonly MemberInfo _member;
    private readonly SettingRangeAttribute? _range;

    private SettingMember(MemberInfo member)
    {
        _member = member;
        _range = member.GetCustomAttribute<SettingRangeAttribute>();
        type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
    }

    public string name => _member.Name;
    public Type type { get; }

    /// <summary>The settable public member of <paramref name="owner"/> called <paramref name="key"/> (any case), or null.</summary>
    public static SettingMember? Find(Type owner, string key)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        if (owner.GetField(key, Public) is { IsInitOnly: false, IsLiteral: false } field) return new SettingMember(field);
        if (owner.GetProperty(key, Public) is { CanWrite: true } property && property.GetIndexParameters().Length == 0) return new SettingMember(property);
        return null;
    }

    public object? Get(object owner) => _member is FieldInfo f ? f.GetValue(owner) : ((PropertyInfo)_member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_member is FieldInfo f) f.SetValue(owner, value);
        else ((PropertyInfo)_member).SetValue(owner, value);
    }

    /// <summary>The value of <paramref name="node"/> for this member; false with <paramref name="why"/> (for a log line) when it is not one.</summary>
    public bool TryRead(JsonNode? node, JsonSerializerOptions options, out object? value, out string? why)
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
        try
        {
            value = node.Deserialize(type, options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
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
        value = plain == typeof(int) ? (object)(int)d
            : plain == typeof(long) ? (number.TryGetInt64(out long l) ? l : (long)d)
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
        return _range == null ? (least, most) : (System.Math.Max(least, _range.least), System.Math.Min(most, _range.most));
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
