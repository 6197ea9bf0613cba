namespace NumberIsles.Desktop.Rendering;

/// <summary>What the last frame cost the GPU side, for the bench and the frame display.</summary>
public struct RenderStats
{
    public int quads;
    public int textureSwitches;
    public int shaderSwitches;
    public int rasterised;
}
