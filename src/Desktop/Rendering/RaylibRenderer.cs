using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Raster;
using Raylib_cs;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Desktop.Rendering;

/// <summary>
/// Draws the runtime's primitives with raylib. Quads are transformed on the CPU straight into
/// window pixels and submitted through rlgl's batch, so consecutive quads from one atlas page cost
/// one draw call. Textures are premultiplied; the blend mode is set to match for the whole frame.
/// A picture seen for the first time (or wanted sharper) is rasterised on workers after the frame
/// and packed into the atlas at the start of a later one; see <see cref="Dispatch"/>.
/// </summary>
public sealed partial class RaylibRenderer : IFrameRenderer, IDisposable
{
    // Time a frame may spend packing pictures finished on workers into the atlas, unless the driver says otherwise.
    private const long UploadBudgetMs = 3;

    private readonly TextureAtlas _atlas;
    private readonly DrawingRasterizer _rasterizer;
    private readonly TypefaceSource _typefaces;
    // Made with the first frame: until then the renderer touches no GPU state, so it can be set up
    // (and pictures sent to the rasteriser) on a worker while the window opens.
    private DissolveShader _dissolve = null!;
    private TextShader _text = null!;
    private bool _gpuReady;
    private ScreenRect _viewport = new(0, 0, 540, 960);
    private CameraView _camera;
    private RenderSpace _space;
    private Matrix3x2 _toPixels = Matrix3x2.Identity;
    private float _pixelsPerUnit = 1f;
    private uint _texture;
    private RenderStats _stats;

    public RaylibRenderer(Typefaces typefaces, int pageSize = 2048) : this(new TypefaceSource(typefaces), pageSize) { }

    /// <summary>A renderer that asks for the typefaces only when a glyph set or a drawing with text must be rasterised.</summary>
    public RaylibRenderer(TypefaceSource typefaces, int pageSize = 2048)
    {
        _typefaces = typefaces;
        _atlas = new TextureAtlas(pageSize);
        _rasterizer = new DrawingRasterizer(typefaces);
    }

    /// <summary>Where the 9:16 picture goes in the window this frame.</summary>
    public ScreenRect viewport { get => _viewport; set => _viewport = value; }

    /// <summary>Counts for the frame drawn last.</summary>
    public RenderStats lastStats { get; private set; }

    public int atlasPages => _atlas.pageCount;

    public long uploadBudgetTicks { get; set; } = Stopwatch.Frequency * UploadBudgetMs / 1000;

    public void BeginFrame(CameraView camera)
    {
        _camera = camera;
        _stats = default;
        _missing = 0;
        _frame++;
        ReadyGpu();
        PackRasterised(uploadBudgetTicks);
        PackFinishedGlyphs();
        _texture = 0;
        _clips.Clear();
        var clip = ClipForFrame();
        _frameClip = clip;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode((int)clip.x, (int)clip.y, (int)clip.width, (int)clip.height);
        // A clear is limited by the scissor, and far cheaper than a blended full-screen quad.
        var bg = camera.background;
        Raylib.ClearBackground(new Raylib_cs.Color(Byte(bg.r), Byte(bg.g), Byte(bg.b), (byte)255));
        BeginSpace(RenderSpace.World);
    }

    private void ReadyGpu()
    {
        if (_gpuReady) return;
        _dissolve = new DissolveShader();
        _text = new TextShader();
        AddWhite();
        _gpuReady = true;
    }

    public void BeginSpace(RenderSpace space)
    {
        _space = space;
        _toPixels = PixelTransform(space, _camera, _viewport, out _pixelsPerUnit);
    }

    /// <summary>What takes a space's units to window pixels (y down) in this viewport, and how many pixels a unit is.</summary>
    public static Matrix3x2 PixelTransform(RenderSpace space, in CameraView camera, in ScreenRect v, out float pixelsPerUnit)
    {
        if (space == RenderSpace.World)
        {
            float k = v.height / (2f * MathF.Max(0.0001f, camera.orthographicSize));
            pixelsPerUnit = k;
            return Matrix3x2.CreateTranslation(-camera.position) * Matrix3x2.CreateScale(k, -k)
                   * Matrix3x2.CreateTranslation(v.x + v.width / 2f, v.y + v.height / 2f);
        }
        float s = v.height / Canvas.ReferenceResolution.Y;
        pixelsPerUnit = s;
        return Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(v.x, v.y + v.height);
    }

    public void DrawQuad(Sprite sprite, in Matrix3x2 transform, in UvRect uv, Color tint, Material? material = null)
    {
        if (tint.a <= 0f) return;
        EndText();
        var e = Entry(sprite);
        Want(e, transform);
        e.lastDrawn = _frame;
        if (!e.ready) { _missing++; return; }
        var m = transform * _toPixels;
        float u0, u1, vTop, vBottom;
        if (e.turned)
        {
            // Stored a quarter turn clockwise: the picture's top runs down the slot's right edge.
            u0 = e.u0 + (uv.y + uv.h) * e.uw;
            u1 = e.u0 + uv.y * e.uw;
            vTop = e.v0 + uv.x * e.vh;
            vBottom = e.v0 + (uv.x + uv.w) * e.vh;
        }
        else
        {
            u0 = e.u0 + uv.x * e.uw;
            u1 = e.u0 + (uv.x + uv.w) * e.uw;
            vTop = e.v0 + (1f - (uv.y + uv.h)) * e.vh;
            vBottom = e.v0 + (1f - uv.y) * e.vh;
        }
        if (material != null && material.shader == DissolveShader.Name && _dissolve.ok)
        {
            float amount = material.GetFloat(DissolveShader.Property);
            if (amount >= 1f) return;
            if (amount > 0f)
            {
                _dissolve.Begin(amount, e.u0, e.v0, e.uw, e.vh);
                _texture = 0;
                _stats.shaderSwitches++;
                Emit(_atlas.PageTexture(e.page), m, u0, vTop, u1, vBottom, tint, e.turned);
                _dissolve.End();
                _texture = 0;
                return;
            }
        }
        Emit(_atlas.PageTexture(e.page), m, u0, vTop, u1, vBottom, tint, e.turned);
    }

    public void DrawRect(in Matrix3x2 transform, Color color)
    {
        if (color.a <= 0f) return;
        EndText();
        Emit(_atlas.PageTexture(0), transform * _toPixels, _whiteU, _whiteV, _whiteU, _whiteV, color);
    }

    public void EndFrame()
    {
        EndText();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        _texture = 0;
        lastStats = _stats;
        lastFrameMissing = _missing;
    }

    public void Dispose()
    {
        DropKept();
        if (_gpuReady)
        {
            _dissolve.Dispose();
            _text.Dispose();
        }
        _atlas.Dispose();
        ClearGlyphSets();
    }

    // One quad, corners in the order raylib's own textured quads use. For a picture kept turned, (u0, vTop) is still
    // the top-left corner and (u1, vBottom) the bottom-right, but going down the picture moves along u, not v.
    private void Emit(uint texture, in Matrix3x2 m, float u0, float vTop, float u1, float vBottom, Color c, bool turned = false)
    {
        if (Rlgl.CheckRenderBatchLimit(4)) _texture = 0;
        if (texture != _texture)
        {
            Rlgl.SetTexture(texture);
            _texture = texture;
            _stats.textureSwitches++;
        }
        _stats.quads++;
        float a = System.Math.Clamp(c.a, 0f, 1f);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(Byte(c.r * a), Byte(c.g * a), Byte(c.b * a), Byte(a));
        // top-left, bottom-left, bottom-right, top-right of the unit square (y up)
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(m.M21 + m.M31, m.M22 + m.M32);
        if (turned) Rlgl.TexCoord2f(u1, vTop);
        else Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(m.M31, m.M32);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(m.M11 + m.M31, m.M12 + m.M32);
        if (turned) Rlgl.TexCoord2f(u0, vBottom);
        else Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(m.M11 + m.M21 + m.M31, m.M12 + m.M22 + m.M32);
        Rlgl.End();
    }

    private static byte Byte(float v) => (byte)(System.Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private float _whiteU, _whiteV;

    private void AddWhite()
    {
        var px = new byte[8 * 8 * 4];
        Array.Fill(px, (byte)255);
        _atlas.TryAdd(new RasterImage(8, 8, px), out var slot);
        _whiteU = (slot.x + 4f) * _atlas.uPerTexel;
        _whiteV = (slot.y + 4f) * _atlas.VPerTexel(slot.page);
    }
}
