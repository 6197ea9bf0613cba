/*
 * Holds one bitmap and a canvas over it, laid out as a title band above a grid of equal cells
 * numbered row by row from 0. A caller asks Cell or Origin for a cell's corner, paints there
 * through the shared canvas, calls Save, and then disposes the sheet.
 */
using SkiaSharp;

namespace NumberIsles.Tools;

/// <summary>A grid of labelled cells on one picture, saved as PNG.</summary>
internal sealed class SheetWriter : IDisposable
{
    /// <summary>
    /// The band at a cell's foot where the label goes. Callers must take it off their drawing
    /// space; Cell doesn't clip.
    /// </summary>
    public const float LabelHeight = 34f;

    private readonly SKBitmap _bitmap;
    private readonly SKFont _font = new(SKTypeface.Default, 18f);

    public SheetWriter(int columns, int rows, int cellWidth, int cellHeight, string title)
    {
        this.columns = columns;
        this.cellWidth = cellWidth;
        this.cellHeight = cellHeight;
        // The extra 50 pixels hold the title, and Origin adds the same 50. With 8 columns of 160
        // pixel cells, index 10 starts at (320, 210).
        _bitmap = new SKBitmap(columns * cellWidth, rows * cellHeight + 50);
        canvas = new SKCanvas(_bitmap);
        canvas.Clear(new SKColor(0xE8, 0xF4, 0xF8));
        using var tp = new SKPaint { IsAntialias = true, Color = new SKColor(0x2B, 0x2D, 0x42) };
        using var tf = new SKFont(SKTypeface.Default, 26f) { Embolden = true };
        canvas.DrawText(title, 14, 34, SKTextAlign.Left, tf, tp);
    }

    /// <summary>
    /// Owned by this sheet. Callers that transform it must restore it, or later cells would land
    /// elsewhere.
    /// </summary>
    public SKCanvas canvas { get; }
    public int columns { get; }
    public int cellWidth { get; }
    public int cellHeight { get; }

    /// <summary>Top-left pixel of a cell, with nothing painted.</summary>
    public SKPoint Origin(int index) => new(index % columns * cellWidth, 50 + index / columns * cellHeight);

    /// <summary>Top-left pixel of a cell; also paints its frame and label.</summary>
    public SKPoint Cell(int index, string label)
    {
        var (x, y) = (Origin(index).X, Origin(index).Y);
        using var frame = new SKPaint { Color = new SKColor(0xFF, 0xFF, 0xFF, 0xB0), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(x + 4, y + 4, x + cellWidth - 4, y + cellHeight - 4), 10, 10, frame);
        using var lp = new SKPaint { IsAntialias = true, Color = new SKColor(0x2B, 0x2D, 0x42) };
        canvas.DrawText(label, x + cellWidth / 2f, y + cellHeight - 12, SKTextAlign.Center, _font, lp);
        return new SKPoint(x, y);
    }

    /// <summary>
    /// Replaces a file already at the path.
    /// </summary>
    public void Save(string path)
    {
        canvas.Flush();
        using var image = SKImage.FromBitmap(_bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>
    /// Doesn't save. The canvas goes before the bitmap it draws on.
    /// </summary>
    public void Dispose()
    {
        canvas.Dispose();
        _bitmap.Dispose();
        _font.Dispose();
    }
}
