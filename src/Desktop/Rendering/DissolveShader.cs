using Raylib_cs;

namespace NumberIsles.Desktop.Rendering;

/// <summary>
/// The "Dissolve" material: "_Destroyer_Value_1" 0 shows the sprite whole, 1 removes it; pixels go
/// in a noisy pattern and the edge of what is left glows. Noise is taken in the sprite's own
/// coordinates (its atlas rectangle is passed in) so every sprite breaks up the same way.
/// </summary>
public sealed class DissolveShader : IDisposable
{
    public const string Name = "Dissolve";
    public const string Property = "_Destroyer_Value_1";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _Destroyer_Value_1;
        uniform vec4 spriteRect;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p), f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }
        float fbm(vec2 p)
        {
            float v = 0.0, a = 0.5;
            for (int k = 0; k < 4; k++) { v += a * noise(p); p *= 2.03; a *= 0.5; }
            return v / 0.9375;
        }
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 local = (fragTexCoord - spriteRect.xy) / spriteRect.zw;
            float n = fbm(local * 7.0);
            float cut = _Destroyer_Value_1 * 1.12 - 0.06;
            if (n < cut) discard;
            float edge = 1.0 - smoothstep(cut, cut + 0.09, n);
            vec3 glow = mix(vec3(1.0, 0.25, 0.05), vec3(1.0, 0.85, 0.3), edge);
            float on = step(0.001, _Destroyer_Value_1) * edge;
            finalColor = vec4(mix(texel.rgb, glow * texel.a, on), texel.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _valueLoc, _rectLoc;

    public DissolveShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _valueLoc = Raylib.GetShaderLocation(_shader, Property);
        _rectLoc = Raylib.GetShaderLocation(_shader, "spriteRect");
        ok = Raylib.IsShaderValid(_shader) && _valueLoc >= 0;
        if (!ok) Debug.LogError("The dissolve shader did not compile; dissolving sprites are drawn whole.");
    }

    public bool ok { get; }

    /// <summary>Switches to the shader for one sprite (the batch is flushed by the switch).</summary>
    public void Begin(float value, float u, float v, float w, float h)
    {
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _valueLoc, value, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _rectLoc, new Vector4(u, v, w, h), ShaderUniformDataType.Vec4);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(_shader);
}
