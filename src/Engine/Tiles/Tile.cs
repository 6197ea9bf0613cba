namespace NumberIsles.Engine;

/// <summary>A named tile asset: the sprite drawn in every cell that holds it, with a tint.</summary>
public class Tile
{
    /// <summary>A tile named <paramref name="name"/> showing <paramref name="sprite"/>.</summary>
    public Tile(string name, Sprite? sprite = null)
    {
        this.name = name ?? "";
        this.sprite = sprite;
    }

    /// <summary>The name used in log lines.</summary>
    public string name { get; set; }
    /// <summary>The picture stretched over each cell holding the tile.</summary>
    public Sprite? sprite { get; set; }
    /// <summary>Tint multiplied with the layer's.</summary>
    public Color color { get; set; } = Color.white;

    public override string ToString() => $"Tile {name}";
}
