namespace NumberIsles.Engine;

/// <summary>Draws a sprite at its transform, tinted, optionally flipped, optionally through a material.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public Material? material { get; set; }

    protected internal override void Draw(IRenderer renderer) { }
}
