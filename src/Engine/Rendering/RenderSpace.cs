namespace NumberIsles.Engine;

/// <summary>Which coordinate space a layer of draw calls is in.</summary>
public enum RenderSpace
{
    /// <summary>World units seen through the main camera.</summary>
    World,
    /// <summary>Canvas reference pixels (1080 × 1920, y up, origin bottom-left), scaled to the window by the host.</summary>
    Screen,
}
