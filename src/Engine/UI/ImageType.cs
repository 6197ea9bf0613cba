namespace NumberIsles.Engine;

/// <summary>How an image covers its rectangle.</summary>
/// <summary>Whether an image is drawn whole or partly filled.</summary>
public enum ImageType { Simple, Filled }
