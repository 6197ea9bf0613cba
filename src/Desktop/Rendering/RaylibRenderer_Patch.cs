using System.Runtime.InteropServices;
using Raylib_cs;

namespace NumberIsles.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    // The picture as last shown, kept in a texture of the window's size while frames are patched.
    private RenderTexture2D _kept;
    private bool _keptValid, _patching;

    public ScreenRect? clip { get; set; }

    public bool BeginPatch()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (_kept.Id == 0 || _kept.Texture.Width != w || _kept.Texture.Height != h)
        {
            DropKept();
            _kept = LoadColourTarget(w, h);
        }
        _patching = true;
        Raylib.BeginTextureMode(_kept);
        if (_keptValid) return true;
        // A fresh picture: the bars around the viewport are black, and all of it is to be drawn.
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        _keptValid = true;
        return false;
    }

    public void EndPatch()
    {
        _patching = false;
        Raylib.EndTextureMode();
        // Rows run the same way in the texture and the window, so the copy is one to one.
        const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
        const int ColourBuffer = 0x4000;
        int w = _kept.Texture.Width, h = _kept.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, _kept.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColourBuffer);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // Where this frame may draw: the clip within the viewport; a frame drawn straight into the window leaves the kept picture behind.
    private ScreenRect ClipForFrame()
    {
        if (!_patching) _keptValid = false;
        return clip is ScreenRect c ? c.Within(_viewport) : _viewport;
    }

    // Colour alone: the picture is drawn without depth, and a depth buffer the window's size would be held for nothing.
    private static unsafe RenderTexture2D LoadColourTarget(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint tex = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var colour = new Texture2D { Id = tex, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = fbo, Texture = colour };
    }

    // The binding declares this call without its arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private void DropKept()
    {
        if (_kept.Id != 0) Raylib.UnloadRenderTexture(_kept);
        _kept = default;
        _keptValid = false;
    }
}
