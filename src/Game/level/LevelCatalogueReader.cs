using System.Text;
using System.Text.Json;

namespace NumberIsles;

/// <summary>
/// Reads the level catalogue's JSON field by field. Written out by hand rather than left to the
/// serialiser: that one compiles hundreds of methods for these types the first time it runs, tens of
/// milliseconds on the path to the first level. Comments and trailing commas are allowed; an unknown
/// field, a value of the wrong kind or an unknown enemy, weapon or operation name is an error.
/// </summary>
internal static class LevelCatalogueReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The catalogue in <paramref name="json"/>; throws <see cref="JsonException"/> naming what is wrong and where.</summary>
    public static LevelDataSO Read(string json) => Read(Encoding.UTF8.GetBytes(json));

    /// <summary>The catalogue in UTF-8 text (a byte-order mark is skipped); throws as <see cref="Read(string)"/>.</summary>
    public static LevelDataSO Read(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith(Encoding.UTF8.Preamble)) utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        var reader = new Utf8JsonReader(utf8, Options);
        Next(ref reader);
        var data = new LevelDataSO();
        ReadObject(ref reader, ref data, static (ref Utf8JsonReader r, string name, ref LevelDataSO d) =>
        {
            if (name != nameof(LevelDataSO.LevelList)) return false;
            d.LevelList = ReadList(ref r, ReadLevel);
            return true;
        });
        if (reader.Read()) throw Error(ref reader, "there is more after the catalogue");
        return data;
    }

    private static Level ReadLevel(ref Utf8JsonReader reader)
    {
        var level = new Level();
        ReadObject(ref reader, ref level, static (ref Utf8JsonReader r, string name, ref Level l) =>
        {
            switch (name)
            {
                case nameof(Level.PlayerScore): l.PlayerScore = Int(ref r); return true;
                case nameof(Level.NumberLevel): l.NumberLevel = Int(ref r); return true;
                case nameof(Level.leveText): l.leveText = Text(ref r); return true;
                case nameof(Level.Bridges): l.Bridges = ReadList(ref r, ReadBridge); return true;
                default: return false;
            }
        });
        return level;
    }

    private static Bridge ReadBridge(ref Utf8JsonReader reader)
    {
        var bridge = new Bridge();
        ReadObject(ref reader, ref bridge, static (ref Utf8JsonReader r, string name, ref Bridge b) =>
        {
            switch (name)
            {
                case nameof(Bridge.bridgeLength): b.bridgeLength = Int(ref r); return true;
                case nameof(Bridge.EnemyScore): b.EnemyScore = Int(ref r); return true;
                case nameof(Bridge.enemyType): b.enemyType = (Bridge.EnemyType)EnumValue(ref r, typeof(Bridge.EnemyType)); return true;
                case nameof(Bridge.enemyWeapon): b.enemyWeapon = (Bridge.EnemyWeapon)EnumValue(ref r, typeof(Bridge.EnemyWeapon)); return true;
                case nameof(Bridge.MathList): b.MathList = ReadList(ref r, ReadTile); return true;
                default: return false;
            }
        });
        return bridge;
    }

    private static Math ReadTile(ref Utf8JsonReader reader)
    {
        var tile = new Math();
        ReadObject(ref reader, ref tile, static (ref Utf8JsonReader r, string name, ref Math m) =>
        {
            switch (name)
            {
                case nameof(Math.score): m.score = Int(ref r); return true;
                case nameof(Math.method): m.method = (Math.Method)EnumValue(ref r, typeof(Math.Method)); return true;
                default: return false;
            }
        });
        return tile;
    }

    private delegate bool Field<T>(ref Utf8JsonReader reader, string name, ref T target);
    private delegate T Item<T>(ref Utf8JsonReader reader);

    // The reader stands on '{'; each field's value is read by the callback, which says whether it knew the name.
    private static void ReadObject<T>(ref Utf8JsonReader reader, ref T target, Field<T> field)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw Error(ref reader, "an object was expected");
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject) return;
            string name = reader.GetString()!;
            Next(ref reader);
            if (!field(ref reader, name, ref target)) throw Error(ref reader, $"'{name}' is not a field of {typeof(T).Name}");
        }
    }

    private static List<T> ReadList<T>(ref Utf8JsonReader reader, Item<T> item)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw Error(ref reader, "a list was expected");
        var list = new List<T>();
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndArray) return list;
            list.Add(item(ref reader));
        }
    }

    private static int Int(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value)) throw Error(ref reader, "a whole number was expected");
        return value;
    }

    private static string Text(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null) return "";
        if (reader.TokenType != JsonTokenType.String) throw Error(ref reader, "a text was expected");
        return reader.GetString()!;
    }

    // A name (any case) or a number, as the catalogue has always allowed; the check afterwards warns about unknown numbers.
    private static int EnumValue(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType == JsonTokenType.Number) return Int(ref reader);
        if (reader.TokenType == JsonTokenType.String)
        {
            string name = reader.GetString()!;
            if (name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse(type, name, ignoreCase: true, out var value)) return (int)value!;
            throw Error(ref reader, $"'{name}' is not a {type.Name}");
        }
        throw Error(ref reader, $"a {type.Name} name was expected");
    }

    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new JsonException("The catalogue ends too early.");
    }

    private static JsonException Error(ref Utf8JsonReader reader, string what)
        => new($"{char.ToUpperInvariant(what[0])}{what[1..]} (at byte {reader.TokenStartIndex}).");
}
