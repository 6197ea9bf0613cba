using System.Text.Json;
using System.Text.Json.Serialization;

namespace NumberIsles;

/// <summary>
/// How the level catalogue's JSON maps onto its types, generated at build time so reading compiles nothing at run
/// time. Comments and trailing commas are allowed; an unknown field, a missing list, a value of the wrong kind or
/// an unknown enemy, weapon or operation name (any case, or its number) is an error.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(LevelDataSO))]
internal sealed partial class LevelCatalogueJson : JsonSerializerContext;
