using System.Runtime.InteropServices;
using NumberIsles.Desktop.Raster;
using Raylib_cs;

namespace NumberIsles.Desktop.Rendering;

/// <summary>
/// GPU pages that rasterised pictures are packed into, so most quads of a frame share one texture.
/// Pages are half as tall as they are wide unless a tall picture needs a square one: a software GL
/// clears every texel of a new texture, so a page's size is paid on the frame that opens it.
/// Each picture's edge pixels are repeated one pixel outwards so bilinear filtering never fades
/// the border of a tile that meets its neighbour.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    private readonly AtlasPacker _packer;
    // Texture ids: a list of the id alone, not of raylib's texture struct, whose list code the runtime would compile first.
    private readonly List<uint> _pages = new();
    // A usual page opened ahead of need (0: none; see OpenSpare); never written to until it is taken.
    private uint _spare;

    public TextureAtlas(int pageSize = 2048)
    {
        _packer = new AtlasPacker(pageSize, padding: 2, pageHeight: pageSize / 2);
    }

    public int pageSize => _packer.pageSize;
    /// <summary>Texels of all pages together.</summary>
    public long area => _packer.area;

    /// <summary>Texture coordinates per texel across a page and down the given page.</summary>
    public float uPerTexel => 1f / _packer.pageSize;
    public float VPerTexel(int page) => 1f / _packer.HeightOf(page);
    public int maxSide => _packer.maxSide;
    /// <summary>The tallest picture that fits a usual (half-height) page.</summary>
    public int usualMaxHeight => _packer.pageHeight - 2 * _packer.padding;
    public bool hasSpare => _spare != 0;
    public int pageCount => _pages.Count;

    public uint PageTexture(int page) => _pages[page];

    /// <summary>Packs and uploads a picture; false when it is larger than a page.</summary>
    public bool TryAdd(RasterImage image, out AtlasSlot slot)
    {
        if (!_packer.TryPack(image.width, image.height, out slot)) return false;
        while (_pages.Count <= slot.page) _pages.Add(TakePage(_packer.HeightOf(_pages.Count)));
        Upload(image, slot);
        return true;
    }

    /// <summary>Drops every page; pictures must be added again.</summary>
    public void Clear()
    {
        foreach (var id in _pages) Rlgl.UnloadTexture(id);
        _pages.Clear();
        _packer.Clear();
    }

    public void Dispose()
    {
        Clear();
        if (_spare != 0) Rlgl.UnloadTexture(_spare);
        _spare = 0;
    }

    /// <summary>
    /// Opens the next usual page now, on a frame with time to spare, so the frame that first packs into it does not pay
    /// for clearing it; not while the pages open still have a quarter page of room, as a page is held in memory once opened.
    /// </summary>
    public void OpenSpare()
    {
        if (_spare != 0 || _pages.Count == 0) return;
        long room = 0;
        for (int i = 0; i < _pages.Count; i++) room += _packer.RoomOf(i);
        if (room >= (long)pageSize * _packer.pageHeight / 4) return;
        _spare = NewPage(_packer.pageHeight);
    }

    private uint TakePage(int height)
    {
        if (_spare == 0 || height != _packer.pageHeight) return NewPage(height);
        uint spare = _spare;
        _spare = 0;
        return spare;
    }

    // A page starts with no pixels sent: only the packed pictures and their repeated edges are ever sampled.
    private unsafe uint NewPage(int height)
    {
        var tex = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, pageSize, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = pageSize,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex.Id;
    }

    private unsafe void Upload(RasterImage image, AtlasSlot slot)
    {
        int w = image.width, h = image.height, ew = w + 2, eh = h + 2;
        // Native and freed at once: the C allocator hands blocks this size straight back to the system, where a
        // pooled or managed buffer would stay resident for the rest of the run.
        nuint bytes = (nuint)ew * (nuint)eh * 4;
        byte* dst = (byte*)NativeMemory.Alloc(bytes);
        try
        {
            fixed (byte* src = image.pixels)
            {
                for (int y = 0; y < eh; y++)
                {
                    int sy = System.Math.Clamp(y - 1, 0, h - 1);
                    byte* srcRow = src + (long)sy * w * 4;
                    byte* dstRow = dst + (long)y * ew * 4;
                    Buffer.MemoryCopy(srcRow, dstRow + 4, (long)w * 4, (long)w * 4);
                    *(uint*)dstRow = *(uint*)srcRow;
                    *(uint*)(dstRow + (ew - 1) * 4) = *(uint*)(srcRow + (w - 1) * 4);
                }
            }
            Rlgl.UpdateTexture(_pages[slot.page], slot.x - 1, slot.y - 1, ew, eh, PixelFormat.UncompressedR8G8B8A8, dst);
        }
        finally
        {
            NativeMemory.Free(dst);
        }
    }
}
