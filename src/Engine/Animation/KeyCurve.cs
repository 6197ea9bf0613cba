namespace NumberIsles.Engine;

/// <summary>How a key eases into the next one.</summary>
public enum KeyCurve : byte
{
    /// <summary>Straight interpolation.</summary>
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    /// <summary>Eases out of the key and into the next (smoothstep).</summary>
    Smooth,
}
