using System.Text.Json.Serialization;
using MapType = NumberIsles.LevelSaveAndLoad.MapType;

namespace NumberIsles;

/// <summary>
/// The stored layouts' contract, generated at build time with the save file's own options (fields, layer names
/// as text), so layouts.json reads and writes as it always has without the layout types being looked over at run time.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(Dictionary<MapType, List<TileData>>))]
internal sealed partial class LayoutJson : JsonSerializerContext;
