using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Raster;
using SkiaSharp;

namespace NumberIsles.Tools.Packaging;

/// <summary>
/// The application icon at every size the desktops ask for, drawn from the game's own icon art by the game's
/// rasteriser (each size drawn at that size, not scaled down from a big one), with the macOS and Windows
/// containers made of the same pictures.
/// </summary>
public static class IconSet
{
    /// <summary>The freedesktop hicolor sizes.</summary>
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    public const string Name = "number-isles";

    /// <summary>Writes <c>hicolor/NxN/apps/number-isles.png</c> for every size, <c>number-isles.icns</c> and <c>number-isles.ico</c> into <paramref name="dir"/>.</summary>
    public static int Write(string dir)
    {
        var art = new DrawingRasterizer(Typefaces.Load());
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in Sizes.Concat([1024]))
        {
            pngs[size] = Png(art, size);
            if (!Sizes.Contains(size)) continue;
            string path = Path.Combine(dir, "hicolor", $"{size}x{size}", "apps", Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, pngs[size]);
        }
        File.WriteAllBytes(Path.Combine(dir, Name + ".icns"), Icns.Build(pngs));
        File.WriteAllBytes(Path.Combine(dir, Name + ".ico"), Ico.Build(pngs.Where(p => p.Key <= 256).ToDictionary()));
        Console.WriteLine($"Icons written to {Path.GetFullPath(dir)}: {string.Join(", ", Sizes)} px, .icns, .ico.");
        return 0;
    }

    public static byte[] Png(DrawingRasterizer art, int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The vector art drawn at this size, not a big picture scaled down.
            var icon = GameSprites.Get("icon_large").drawing!;
            canvas.Scale(size / icon.width, size / icon.height);
            art.Draw(canvas, icon);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
