using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Tests;

public class AtlasPackerTests
{
    [Fact]
    public void Pictures_never_overlap_and_keep_their_padding()
    {
        var packer = new AtlasPacker(pageSize: 256, padding: 2);
        // The fixed seed repeats the same sizes, 1 to 89 since the upper bound is exclusive.
        var rng = new System.Random(3);
        var placed = new List<AtlasSlot>();
        for (int i = 0; i < 400; i++)
        {
            Assert.True(packer.TryPack(rng.Next(1, 90), rng.Next(1, 90), out var s));
            Assert.InRange(s.x, 2, 256 - 2 - s.width);
            Assert.InRange(s.y, 2, 256 - 2 - s.height);
            foreach (var o in placed)
            {
                if (o.page != s.page) continue;
                // Both boxes are grown by their padding, so neighbours stay 4 pixels apart: a
                // picture at x 2 and 28 wide lets the next start at 34.
                bool apart = s.x + s.width + 2 <= o.x - 2 || o.x + o.width + 2 <= s.x - 2
                          || s.y + s.height + 2 <= o.y - 2 || o.y + o.height + 2 <= s.y - 2;
                Assert.True(apart, $"{s} overlaps {o} or its padding");
            }
            placed.Add(s);
        }
        Assert.True(packer.pageCount > 1, "400 pictures cannot fit one small page");
    }

    [Fact]
    public void Fills_pages_before_opening_new_ones()
    {
        var packer = new AtlasPacker(pageSize: 128, padding: 2);
        // 4 × 4 cells of 28 + 4 padding fill a 128 page exactly.
        for (int i = 0; i < 16; i++)
        {
            Assert.True(packer.TryPack(28, 28, out var s));
            Assert.Equal(0, s.page);
        }
        Assert.True(packer.TryPack(28, 28, out var next));
        Assert.Equal(1, next.page);
    }

    [Theory]
    [InlineData(1, 15 * 32 * 32)]
    [InlineData(4, 12 * 32 * 32)]
    [InlineData(5, 11 * 32 * 32)]
    [InlineData(16, 0)]
    public void A_page_tells_how_much_room_is_left_above_what_it_holds(int boxes, int room)
    {
        // A 28 box with its padding is a 32 cell, a sixteenth of a 128 page; a row fills from the left.
        var packer = new AtlasPacker(pageSize: 128, padding: 2);
        for (int i = 0; i < boxes; i++) Assert.True(packer.TryPack(28, 28, out _));
        Assert.Equal(room, packer.RoomOf(0));
    }

    /// <summary>
    /// The largest side is 256 - 2 × 2 = 252. Empty or negative sizes must return false, not throw.
    /// </summary>
    [Theory]
    [InlineData(253, 10, false)]
    [InlineData(252, 252, true)]
    [InlineData(0, 10, false)]
    [InlineData(10, -1, false)]
    public void Sizes_a_page_cannot_hold_are_refused(int w, int h, bool fits)
    {
        var packer = new AtlasPacker(pageSize: 256, padding: 2);
        Assert.Equal(fits, packer.TryPack(w, h, out _));
    }

    [Fact]
    public void A_tall_picture_beside_short_ones_leaves_its_side_free()
    {
        // A full-height backdrop and then a run of glyph-sized boxes: they go beside it, not below.
        var packer = new AtlasPacker(pageSize: 256, padding: 2, pageHeight: 128);
        // The tall picture takes up 64 columns; the 192 left hold 8 × 5 cells of 24 pixels,
        // exactly the forty boxes below.
        Assert.True(packer.TryPack(60, 120, out var tall));
        for (int i = 0; i < 40; i++)
        {
            Assert.True(packer.TryPack(20, 20, out var s));
            Assert.Equal(0, s.page);
            Assert.True(s.x >= tall.x + tall.width + 2, $"{s} lands on the tall picture's column");
        }
        Assert.Equal(128, packer.HeightOf(0));
    }

    [Fact]
    public void A_picture_taller_than_a_usual_page_opens_a_square_one()
    {
        var packer = new AtlasPacker(pageSize: 256, padding: 2, pageHeight: 128);
        Assert.True(packer.TryPack(10, 10, out var small));
        // A usual page holds heights up to 124, so 200 needs the square page; the small picture
        // after it must still return to page 0.
        Assert.True(packer.TryPack(100, 200, out var tall));
        Assert.True(packer.TryPack(10, 10, out var next));
        Assert.Equal((0, 1, 0), (small.page, tall.page, next.page));
        Assert.Equal((128, 256), (packer.HeightOf(0), packer.HeightOf(1)));
        // Area counts whole pages, not the pixels used: 32,768 + 65,536 = 98,304.
        Assert.Equal(256L * 128 + 256L * 256, packer.area);
    }

    [Fact]
    public void Clear_starts_again_from_the_top_left()
    {
        var packer = new AtlasPacker(pageSize: 128, padding: 2);
        // Two cells of 104 cannot share a 128 page, so Clear has a second page to forget as well.
        packer.TryPack(100, 100, out _);
        packer.TryPack(100, 100, out _);
        packer.Clear();
        Assert.True(packer.TryPack(100, 100, out var s));
        Assert.Equal(new AtlasSlot(0, 2, 2, 100, 100), s);
    }
}
