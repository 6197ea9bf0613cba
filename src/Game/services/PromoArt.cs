/*
 * Draws the picture on the first read of Sprite and gives later readers the same one. Build paints
 * from back to front, so the order of its calls decides what covers what.
 */
namespace NumberIsles;

/// <summary>The house ads' picture: the menu's sky and sea cut wide, with room at the bottom for the hero's boat.</summary>
internal static class PromoArt
{
    private const float Width = 1080f, Height = 900f, Sea = 600f;

    private static readonly Lazy<Sprite> _sprite = new(() => Sprite.FromDrawing(Build(), 1f));

    public static Sprite Sprite => _sprite.Value;

    private static Drawing Build()
    {
        var d = new Drawing("house_ad_promo", Width, Height);
        // The sky reaches 40 units below the sea line; the water drawn later covers that overlap.
        d.Rect(0, 0, Width, Sea + 40, Paint.Linear(Color.Hex("#3C8DE0"), Color.Hex("#A9E4FA"), new(0, 0), new(0, Sea)));
        d.Circle(880, 150, 110, Paint.Radial(Palette.White.WithAlpha(0.9f), Palette.Gold.WithAlpha(0f), new(880, 150), 220));
        d.Circle(880, 150, 64, Paint.Fill(Color.Hex("#FFF3B0")));
        MenuArt.Cloud(d, 200, 170, 0.9f);
        MenuArt.Cloud(d, 620, 320, 0.6f);
        MenuArt.Island(d, 140, Sea, 240, 80);
        MenuArt.Island(d, 960, Sea, 190, 64);
        d.Rect(0, Sea, Width, Height - Sea, Paint.Linear(Palette.Water, Palette.WaterDeep, new(0, Sea), new(0, Height)));
        // Rows fall at y 660, 760 and 860; their remainders 60, 160 and 60 start them at x -40, 50
        // and -40, which staggers neighbouring rows.
        for (float y = Sea + 60; y < Height - 20; y += 100)
            for (float x = (y - Sea) % 200 < 100 ? -40 : 50; x < Width; x += 180)
                d.Rect(x, y, 90, 10, Paint.Fill(Palette.WaterLight.WithAlpha(0.45f)), 5);
        return d;
    }
}
