namespace NumberIsles.Desktop.Raster;

/// <summary>Where a picture was placed: its page and the top-left of its pixels (padding excluded).</summary>
public readonly record struct AtlasSlot(int page, int x, int y, int width, int height);
