using Raylib_cs;

namespace NumberIsles.Desktop.Rendering;

/// <summary>
/// Draws glyphs from the atlas, each letter and its outline in one quad: red is the letter's coverage, green the
/// distance outside its edge. The vertex colour is the fill; the outline colour and width are uniforms, so labels
/// drawn one after another in the same outline share a batch.
/// </summary>
public sealed class TextShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 fill = fragColor * texel.r;
            float d = texel.g;
            // Half a screen pixel of blend either side of the outline's edge, whatever the scale.
            float ring = clamp((outlineWidth - d) / max(fwidth(d), 1.0 / 4096.0) + 0.5, 0.0, 1.0);
            ring *= step(0.0001, outlineWidth);
            finalColor = fill + outlineColor * ring * (1.0 - fill.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _colorLoc, _widthLoc;
    private bool _active;
    private Vector4 _color;
    private float _width;

    public TextShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _colorLoc = Raylib.GetShaderLocation(_shader, "outlineColor");
        _widthLoc = Raylib.GetShaderLocation(_shader, "outlineWidth");
        ok = Raylib.IsShaderValid(_shader) && _colorLoc >= 0 && _widthLoc >= 0;
        if (!ok) Debug.LogError("The text shader did not compile; labels are drawn with raylib's own font.");
    }

    public bool ok { get; }

    /// <summary>
    /// Makes the shader current with this outline (premultiplied colour; width as a share of the glyph set's spread).
    /// Returns true when the batch was flushed, so the caller sets its texture again.
    /// </summary>
    public bool Use(Vector4 outlineColor, float outlineWidth)
    {
        if (_active && _color == outlineColor && _width == outlineWidth) return false;
        if (_active) Rlgl.DrawRenderBatchActive(); // what was drawn with the old outline goes first
        else Raylib.BeginShaderMode(_shader);
        _active = true;
        _color = outlineColor;
        _width = outlineWidth;
        Raylib.SetShaderValue(_shader, _colorLoc, outlineColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _widthLoc, outlineWidth, ShaderUniformDataType.Float);
        return true;
    }

    /// <summary>Back to raylib's own shader; returns true when it was in use (the batch was flushed).</summary>
    public bool Stop()
    {
        if (!_active) return false;
        Raylib.EndShaderMode();
        _active = false;
        return true;
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
