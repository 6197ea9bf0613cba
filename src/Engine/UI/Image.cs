namespace NumberIsles.Engine;

public enum ImageType { Simple, Filled }

/// <summary>An interface picture; a filled image shows only <see cref="fillAmount"/> of itself.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public float fillAmount { get => _fill; set => _fill = Mathf.Clamp01(value); }
}
