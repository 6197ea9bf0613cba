/*
 * Ties a tile to the name the catalogue searches by, and turns an operation into its sign text or
 * its sprite index.
 */
namespace NumberIsles;

/// <summary>A named tile of the tile catalogue, also used as a plain (score, method) pair.</summary>
[Serializable]
public sealed class TileInfo
{
    public string name = "";
    public Tile? tile;
    public int score;
    public Math.Method method;

    public string? GetMethodString(Math.Method m) => MethodString(m);

    public int GetMethodId(Math.Method m) => MethodId(m);

    internal static string? MethodString(Math.Method m) => m switch
    {
        Math.Method.Addition => "+",
        Math.Method.Subtraction => "-",
        Math.Method.Multiplication => "x",
        Math.Method.Division => "/",
        _ => null,
    };

    /// <summary>
    /// The signs follow digits 0 to 9, in the order of the last four Scoreandmethod.NumberType
    /// entries; an undefined operation gives -1, which matches no sprite.
    /// </summary>
    internal static int MethodId(Math.Method m) => m switch
    {
        Math.Method.Addition => 10,
        Math.Method.Subtraction => 11,
        Math.Method.Multiplication => 12,
        Math.Method.Division => 13,
        _ => -1,
    };
}
