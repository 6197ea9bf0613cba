namespace NumberIsles.Engine;

/// <summary>A named tile asset: the sprite drawn in every cell that holds it, with a tint.</summary>
public class Tile
{
    public Tile(string name, Sprite? sprite = null)
    {
        this.name = name ?? "";
        this.sprite = sprite;
    }

    public string name { get; set; }
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;

    public override string ToString() => $"Tile {name}";
}
