/*
 * Checks two pure decisions behind showing a patched frame in parts, with no window or GL context.
 * IsSoftware sorts GL renderer strings, and GlBox turns a rectangle counted from the top left into
 * a pixel box counted from the bottom.
 */
using NumberIsles.Desktop.Frames;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Tests;

/// <summary>Which GL shows a patched frame in parts, and which pixels of the back buffer a part names.</summary>
public class PartialPresentTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-13-amd64)", false)]
    [InlineData(null, false)]
    public void Only_a_GL_that_draws_on_the_processor_shows_frames_in_parts(string? renderer, bool software)
        => Assert.Equal(software, PartialPresent.IsSoftware(renderer));

    /// <summary>
    /// Edges round outwards, then clamp to the window. For the second row, x runs 10.5 to 40.5, so
    /// 10 to 41, width 31; y runs 20.5 to 60.5, so 20 to 61, and the GL row is 960 - 61 = 899.
    /// </summary>
    public static TheoryData<ScreenRect, (int, int, int, int)> Boxes => new()
    {
        // window 540 x 960; GL counts rows from the bottom
        { new ScreenRect(10, 20, 30, 40), (10, 900, 30, 40) },
        { new ScreenRect(10.5f, 20.5f, 30f, 40f), (10, 899, 31, 41) },
        { new ScreenRect(-4, 950, 20, 30), (0, 0, 16, 10) },
        { new ScreenRect(530, -5, 20, 10), (530, 955, 10, 5) },
        { new ScreenRect(600, 100, 20, 20), (540, 840, 0, 20) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_part_names_the_whole_pixels_it_covers_inside_the_window_counted_from_the_bottom(ScreenRect part, (int, int, int, int) box)
        => Assert.Equal(box, PartialPresent.GlBox(part, 540, 960));
}
