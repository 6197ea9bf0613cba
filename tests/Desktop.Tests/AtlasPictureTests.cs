using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Rendering;
using NumberIsles.Engine;
using Raylib_cs;
using Color = NumberIsles.Engine.Color;

namespace NumberIsles.Desktop.Tests;

/// <summary>Pictures through the real renderer and atlas in a window, read back from the screen.</summary>
public class AtlasPictureTests
{
    // A small atlas: usual pages are 256 by 128, so a picture taller than 124 pixels is "tall".
    private const int PageSize = 256;

    [SkippableFact]
    public void A_tall_picture_kept_turned_in_a_usual_page_still_shows_upright_and_every_picture_arrives()
    {
        using var window = TestWindow.Open("atlas pictures", out var reason);
        Skip.If(window == null, reason);
        using var renderer = new RaylibRenderer(Typefaces.Load(), PageSize);

        // 100 by 400 units: green down the left, red over the rest of the top half, blue below; seen 60 by 240 pixels.
        var tall = new Drawing("tall", 100, 400);
        tall.Rect(0, 0, 100, 200, Paint.Fill(Color.red));
        tall.Rect(0, 200, 100, 200, Paint.Fill(Color.blue));
        tall.Rect(0, 0, 30, 400, Paint.Fill(Color.green));
        var sprite = Sprite.FromDrawing(tall);
        var at = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(1f, 4f);
        // Six more pictures, three pages' worth, finished together and packed over as many frames as their uploads take.
        var wide = Enumerable.Range(0, 6).Select(i =>
        {
            var d = new Drawing("wide " + i, 200, 120);
            d.Rect(0, 0, 200, 120, Paint.Fill(Color.white));
            return Sprite.FromDrawing(d);
        }).ToArray();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            Raylib.BeginDrawing();
            renderer.BeginFrame(new CameraView(Vector2.Zero, 8f, Color.black));
            renderer.DrawQuad(sprite, at, UvRect.Full, Color.white);
            foreach (var w in wide) renderer.DrawQuad(w, Matrix3x2.CreateScale(2f, 1.2f) * Matrix3x2.CreateTranslation(-20f, 0f), UvRect.Full, Color.white);
            renderer.EndFrame();
            renderer.Dispatch();
            if (renderer.lastFrameComplete) break;
            Raylib.EndDrawing();
        } while (clock.Elapsed.TotalSeconds < 30);

        Assert.True(renderer.lastFrameComplete, "some pictures never reached the atlas");
        // The quad spans window pixels 240..300 across and 360..600 down.
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            Assert.Equal((0, 255, 0), Rgb(screen, 250, 380)); // top left
            Assert.Equal((255, 0, 0), Rgb(screen, 290, 380)); // top right
            Assert.Equal((0, 0, 255), Rgb(screen, 290, 580)); // bottom right
            Assert.Equal((0, 255, 0), Rgb(screen, 250, 580)); // bottom left
        }
        finally
        {
            Raylib.UnloadImage(screen);
            Raylib.EndDrawing();
        }
    }

    private static (int, int, int) Rgb(Raylib_cs.Image image, int x, int y)
    {
        var c = Raylib.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }
}
