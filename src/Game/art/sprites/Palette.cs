/*
 * Holds the named colours the drawing classes read, each made from its hex text when the type
 * initialises and fixed after that. Many come as a base and a Dark partner, which the art often
 * passes together as face and rim. See-through variants are made where they are drawn, through
 * WithAlpha, so a change here carries over to shadows and highlights too.
 */
namespace NumberIsles;

/// <summary>The colours the world and interface art share, so every picture reads as one game.</summary>
public static class Palette
{
    /// <summary>
    /// Also the base of the soft drop shadows, at alphas such as 0.25. NumberArt has a constant of
    /// the same name for its stroke width, so the colour must be written there as Palette.Outline.
    /// </summary>
    public static readonly Color Outline = Color.Hex("#3A2A1F");
    public static readonly Color Ink = Color.Hex("#2B2D42");
    public static readonly Color White = Color.Hex("#FFFFFF");

    public static readonly Color Water = Color.Hex("#2EC4D6");
    public static readonly Color WaterDeep = Color.Hex("#1E9FC0");
    public static readonly Color WaterLight = Color.Hex("#8FEAF2");

    public static readonly Color Grass = Color.Hex("#7BD34F");
    public static readonly Color GrassDark = Color.Hex("#56B23A");
    public static readonly Color GrassLight = Color.Hex("#A8EA70");
    public static readonly Color Sand = Color.Hex("#F6D98B");
    public static readonly Color SandDark = Color.Hex("#DDB25C");
    public static readonly Color Dirt = Color.Hex("#E0A86A");
    public static readonly Color DirtDark = Color.Hex("#B9814A");

    public static readonly Color Wood = Color.Hex("#C98642");
    public static readonly Color WoodDark = Color.Hex("#8C5427");
    public static readonly Color WoodLight = Color.Hex("#E9B26E");
    public static readonly Color Rope = Color.Hex("#F2DDB0");

    public static readonly Color Cream = Color.Hex("#FFF6E0");
    public static readonly Color PanelEdge = Color.Hex("#E59A34");
    public static readonly Color PanelEdgeDark = Color.Hex("#A8631A");
    public static readonly Color Green = Color.Hex("#5CCB5F");
    public static readonly Color GreenDark = Color.Hex("#2F8F3C");
    public static readonly Color Orange = Color.Hex("#FFAF2E");
    public static readonly Color OrangeDark = Color.Hex("#C9761A");
    public static readonly Color Red = Color.Hex("#F2545B");
    public static readonly Color RedDark = Color.Hex("#B3262E");
    public static readonly Color Blue = Color.Hex("#3FA7F5");
    public static readonly Color BlueDark = Color.Hex("#1F6FB8");
    public static readonly Color Purple = Color.Hex("#A066F0");
    public static readonly Color PurpleDark = Color.Hex("#6236B0");
    public static readonly Color Gold = Color.Hex("#FFD23F");
    public static readonly Color GoldDark = Color.Hex("#D39A12");
    /// <summary>
    /// Together with GreyDark this marks the off state in UiArt.Star and UiArt.Switch, in place of
    /// the gold or green pair.
    /// </summary>
    public static readonly Color Grey = Color.Hex("#B8BCC8");
    public static readonly Color GreyDark = Color.Hex("#7A7F8E");
}
