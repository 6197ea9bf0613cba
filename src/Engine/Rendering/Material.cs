namespace NumberIsles.Engine;

/// <summary>A shader by name with named float parameters (e.g. "_Destroyer_Value_1" for the dissolve).</summary>
public sealed class Material(string shader)
{
    /// <summary>The shader that burns a picture away: <see cref="DissolveAmount"/> 0 shows it whole, 1 shows nothing.</summary>
    public const string DissolveShader = "Dissolve";
    /// <summary>The dissolve shader's float: 0 whole, 1 gone.</summary>
    public const string DissolveAmount = "_Destroyer_Value_1";

    private readonly Dictionary<string, float> _floats = new();

    /// <summary>A copy with the same shader and values, so one object can change it without touching others.</summary>
    public Material(Material source) : this(source.shader)
    {
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
    }

    /// <summary>A fresh dissolve material at the given amount.</summary>
    public static Material Dissolve(float amount = 0f)
    {
        var m = new Material(DissolveShader);
        m.SetFloat(DissolveAmount, amount);
        return m;
    }

    /// <summary>The name of the shader the host draws with.</summary>
    public string shader { get; } = shader;

    /// <summary>Sets a named number the shader reads.</summary>
    public void SetFloat(string property, float value) => _floats[property] = value;

    /// <summary>A named number, or 0 when unset.</summary>
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;

    /// <summary>True when the named number is set.</summary>
    public bool HasProperty(string property) => _floats.ContainsKey(property);

    /// <summary>Every named number.</summary>
    public IReadOnlyDictionary<string, float> floats => _floats;

    public override string ToString() => $"Material {shader}";
}
