namespace NumberIsles;

/// <summary>One stored tile of a level layout: its cell and the name of the tile asset there.</summary>
[Serializable]
public sealed class TileData
{
    public Vector3Int position;
    public string spriteName = "";
    /// <summary>Kept in the record for the layout format; nothing fills or reads it.</summary>
    public int Score;
}
