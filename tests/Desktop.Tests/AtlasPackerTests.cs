using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Tests;

public class AtlasPackerTests
{
    [Fact]
    public void Pictures_never_overlap_and_keep_their_padding()
    {
        var packer = new AtlasPacker(pageSize: 256, padding: 2);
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
    public void Clear_starts_again_from_the_top_left()
    {
        var packer = new AtlasPacker(pageSize: 128, padding: 2);
        packer.TryPack(100, 100, out _);
        packer.TryPack(100, 100, out _);
        packer.Clear();
        Assert.True(packer.TryPack(100, 100, out var s));
        Assert.Equal(new AtlasSlot(0, 2, 2, 100, 100), s);
    }
}
