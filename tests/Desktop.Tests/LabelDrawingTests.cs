using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Rendering;
using NumberIsles.Engine;
using Raylib_cs;
using Color = NumberIsles.Engine.Color;

namespace NumberIsles.Desktop.Tests;

/// <summary>Draws labels through the real renderer in a window and counts what reaches the GPU.</summary>
public class LabelDrawingTests
{
    [SkippableFact]
    public void Outlined_labels_send_one_quad_a_glyph_and_shakes_rasterise_no_new_glyphs()
    {
        using var window = TestWindow.Open("label drawing", out var reason);
        Skip.If(window == null, reason);
        var typefaces = Typefaces.Load();
        Skip.IfNot(typefaces.hasGlyphs, "no font with outlines on this machine");
        using var renderer = new RaylibRenderer(typefaces);

        // The very first label waits a frame or two for its glyphs, drawing nothing meanwhile: no frame waits for them.
        Assert.Equal(0, Draw(renderer, "1 234", 1f).quads);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        RenderStats rest;
        do rest = Draw(renderer, "1 234", 1f);
        while (rest.quads == 0 && clock.Elapsed.TotalSeconds < 30);

        // A score label at rest, then through a shake and a pop-in that scale its transform from 0.2 to 2.5 times.
        int sets = renderer.glyphSetCount, rasterised = renderer.glyphRasterisations;
        Assert.Equal(4, rest.quads); // the space has no quad; each digit is letter and outline together
        foreach (float scale in new[] { 1.3f, 2.5f, 0.2f, 0.7f, 1.6f })
        {
            var shaken = Draw(renderer, "1 234", scale);
            Assert.Equal(4, shaken.quads);
            Assert.True(renderer.glyphRasterisations == rasterised, $"at {scale}x the label asked for glyphs at a new size");
        }
        Assert.Equal((1, 1), (sets, renderer.glyphSetCount));

        // A heading in a bigger font is drawn at once from the set there is, while its own is rasterised aside.
        var heading = Draw(renderer, "1 234", 1f, size: 1.6f);
        Assert.Equal((4, rasterised + 1, 1), (heading.quads, renderer.glyphRasterisations, renderer.glyphSetCount));
        clock.Restart();
        while (renderer.glyphSetCount < 2 && clock.Elapsed.TotalSeconds < 30) Draw(renderer, "1 234", 1f, size: 1.6f);
        Assert.Equal((2, rasterised + 1), (renderer.glyphSetCount, renderer.glyphRasterisations));
    }

    private static RenderStats Draw(RaylibRenderer renderer, string text, float scale, float size = 0.55f)
    {
        Raylib.BeginDrawing();
        renderer.BeginFrame(new CameraView(Vector2.Zero, 8f, Color.black));
        renderer.BeginSpace(RenderSpace.World);
        renderer.DrawText(text, Matrix3x2.CreateScale(scale), size, Color.white, TextAlign.Center, Color.black, 0.08f);
        renderer.EndFrame();
        renderer.Dispatch();
        Raylib.EndDrawing();
        return renderer.lastStats;
    }
}
