namespace NumberIsles.Engine;

/// <summary>A shader by name with named float parameters (e.g. "_Destroyer_Value_1" for the dissolve).</summary>
public sealed class Material(string shader)
{
    private readonly Dictionary<string, float> _floats = new();

    public string shader { get; } = shader;

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;

    public bool HasProperty(string property) => _floats.ContainsKey(property);

    public IReadOnlyDictionary<string, float> floats => _floats;
}
