/*
 * Checks the pixels DrawingRasterizer makes from Drawing objects. The tests build a small drawing,
 * rasterise it at a given scale and read the result as rows of four bytes a pixel, with alpha
 * last. They cover size and opaque edges, equal output in managed and native memory, and the
 * colours of shapes, text and embedded drawings.
 */
using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Tests;

public class RasterizerTests
{
    /// <summary>
    /// Static, so the typefaces are loaded once and not again for each test object.
    /// </summary>
    private static readonly DrawingRasterizer Rasterizer = new(Typefaces.Load());

    // Tiles that fill their box must stay opaque to the last pixel at any scale, or a grid of them shows seams.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.96f)]
    [InlineData(1.4142f)]
    [InlineData(0.37f)]
    public void Art_that_fills_its_box_is_opaque_to_the_edge(float scale)
    {
        var d = new Drawing("tile", 100, 100).Rect(0, 0, 100, 100, Paint.Fill(Color.Hex("#2EC4D6")));
        var img = Rasterizer.Rasterize(d, scale);
        // The 0.01 absorbs float error: 100 * 0.96 must give 96 even if the product lands just
        // above it, while 141.42 still rounds up to 142.
        Assert.Equal((int)MathF.Ceiling(100 * scale - 0.01f), img.width);
        for (int x = 0; x < img.width; x++)
        {
            Assert.Equal(255, img.rgba[(x + (img.height - 1) * img.width) * 4 + 3]);
            // The first check walks the bottom row, this one the right column; the modulo keeps
            // the row inside the picture.
            Assert.Equal(255, img.rgba[((img.width - 1) + x % img.height * img.width) * 4 + 3]);
        }
    }

    // Native pixels start as whatever the allocator left there: every one must be painted over.
    [Fact]
    public void Art_rasterised_into_native_memory_matches_the_managed_copy()
    {
        var d = new Drawing("mix", 60, 40)
            .Circle(20, 20, 15, Paint.Fill(Color.red))
            .Text("7", 45, 20, 24, new Paint { fill = Color.white, stroke = Color.black, strokeWidth = 2 });
        var managed = Rasterizer.Rasterize(d, 1.5f);
        var native = Rasterizer.Rasterize(d, 1.5f, native: true);
        Assert.Equal((managed.width, managed.height), (native.width, native.height));
        Assert.True(native.pixels.SequenceEqual(managed.rgba));
        native.Release();
        // Once released, the native memory must not be readable through the image any more.
        Assert.Throws<ObjectDisposedException>(() => native.pixels.Length);
    }

    [Fact]
    public void Draws_shapes_gradients_text_and_embedded_drawings_premultiplied()
    {
        var inner = new Drawing("dot", 20, 20).Circle(10, 10, 10, Paint.Fill(Color.red));
        // Later shapes cover earlier ones: the dot embedded at (0, 80) has its centre at (10, 90),
        // on top of the gradient, and is sampled there below.
        var d = new Drawing("mix", 200, 100)
            .Rect(0, 0, 100, 100, Paint.Linear(Color.white, Color.black, new(0, 0), new(100, 0)))
            .Text("42", 150, 50, 60, Paint.Fill(Color.Hex("#00FF00")))
            .Embed(inner, 0, 80, 1f)
            .Rect(110, 0, 10, 10, Paint.Fill(Color.white) with { opacity = 0.5f });
        var img = Rasterizer.Rasterize(d, 1f);
        byte[] Px(int x, int y) => img.rgba.AsSpan((y * img.width + x) * 4, 4).ToArray();
        Assert.True(Px(2, 50)[0] > 240 && Px(97, 50)[0] < 15, "the gradient runs white to black");
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Px(10, 90));
        var half = Px(115, 5);
        Assert.InRange(half[3], 120, 135);
        Assert.InRange(half[0], 120, 135); // premultiplied: colour no brighter than alpha
        int green = 0;
        for (int y = 20; y < 80; y++)
            for (int x = 120; x < 180; x++)
                if (Px(x, y)[1] > 200 && Px(x, y)[0] < 30) green++;
        // The bound is low against the 3600 pixels searched because the digits' shape depends on
        // the font found.
        Assert.True(green > 300, $"the digits were drawn ({green} green pixels)");
    }
}
