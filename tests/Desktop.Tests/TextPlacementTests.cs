using NumberIsles.Desktop.Fonts;
using SkiaSharp;

namespace NumberIsles.Desktop.Tests;

/// <summary>Text in the window sits where the headless layout puts it: centred on its anchor, no wider than measured.</summary>
public class TextPlacementTests
{
    [SkippableFact]
    public void No_letter_of_the_host_s_font_is_wider_than_the_layout_measures_it()
    {
        var faces = Typefaces.Load();
        Skip.IfNot(faces.hasGlyphs && faces.fromSystemFile, "this machine has no font file for the host to use");
        using var font = new SKFont(faces.bold, 1000f) { Subpixel = true };
        var wider = new List<string>();
        for (char c = ' '; c <= '~'; c++)
        {
            float advance = font.MeasureText(c.ToString());
            if (advance > TextMetrics.Advance(c) + 1f) wider.Add($"'{c}' {advance:0} > {TextMetrics.Advance(c)}");
        }
        foreach (char c in "×−÷")
            if (faces.bold.ContainsGlyph(c) && font.MeasureText(c.ToString()) > TextMetrics.Advance(c) + 1f) wider.Add($"'{c}'");
        Assert.True(wider.Count == 0, "wider in the window than laid out: " + string.Join(", ", wider));
    }

    [SkippableFact]
    public void The_menu_title_is_drawn_about_the_middle_of_its_box()
    {
        using var display = TestDisplay.Get(out var reason);
        Skip.If(display == null, reason);
        using var run = new HostRun();
        run.Run(display!, "Home", 30);

        // The gold letters of "Number" (left of the sun); the title's box is centred 300 canvas units
        // below the top of a 1920-unit canvas drawn 960 pixels tall: 150 pixels down.
        using var bitmap = SKBitmap.Decode(run.screenshot);
        int top = int.MaxValue, bottom = -1;
        for (int y = 40; y < 280; y++)
            for (int x = 40; x < 280; x++)
            {
                var p = bitmap.GetPixel(x, y);
                if (p.Red > 200 && p.Green > 150 && p.Blue < 90) { top = System.Math.Min(top, y); bottom = System.Math.Max(bottom, y); }
            }
        Assert.True(bottom > 0, "no gold letters found where the title belongs");
        float middle = (top + bottom) / 2f;
        Assert.InRange(middle, 150f - 5f, 150f + 5f);
    }
}
