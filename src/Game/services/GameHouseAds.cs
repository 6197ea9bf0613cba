using NumberIsles.Sdk.Ads;

namespace NumberIsles;

/// <summary>What the house ads promote: the game's own modes and levels, drawn with its own art, in turn.</summary>
public sealed class GameHouseAds : IHouseAdCreatives
{
    private static readonly Color Sea = Palette.WaterDeep;

    public HouseAdCreative For(AdFormat format, int serial) => (serial % 3) switch
    {
        0 when EndlessLocked(out int unlock) => Promote("Endless Mode", $"Clear Lv.{unlock} to open the arena of fifteen foes",
            $"Opens after Lv.{unlock}", "Play", Palette.Orange, "1"),
        0 => Promote("Endless Mode", "Fifteen foes, one arena: how big can you grow?", "Beat 15 foes at once", "Play", Palette.Orange, "1"),
        1 => Promote(NextLevelHeadline(), "Lay tiles, cross bridges, beat the boss", "Bridges and bosses", "Play", Palette.Green, "1"),
        _ => Promote("New looks to win", "Claim rare skins in the endless arena", "Rare skins await", "Claim", Palette.Purple,
            FighterSkins.Character(1, FighterSkins.CharacterRanks), "weapon/1.8"),
    };

    private static int Shown() => PlayerData.Instance is { } p ? p.LevelShowIndex : 0;

    // The menu keeps the arena locked until the level shown as the unlock number is won.
    private static bool EndlessLocked(out int unlock)
    {
        unlock = FirebaseRemoteData.Level_Unlock_Endless;
        return Shown() <= unlock;
    }

    private static string NextLevelHeadline()
    {
        int shown = Shown();
        return shown == 0 ? "Start the Tutorial" : $"Level {shown} awaits";
    }

    private static HouseAdCreative Promote(string headline, string body, string tagline, string action, Color accent, params string[] looks)
        => new(headline, body, PromoArt.Sprite, Sea, accent, action) { tagline = tagline, dress = area => Figure(area, looks) };

    // The hero on its boat in the promoted look, standing on the backdrop's sea.
    private static void Figure(RectTransform area, string[] looks)
    {
        var data = LevelArt.Boat;
        if (data == null) return;
        var figure = new GameObject("Hero", area, rect: true);
        var r = (RectTransform)figure.transform;
        // The boat floats on the picture's sea, which takes its lower third.
        r.anchorMin = new Vector2(0.2f, 0.02f);
        r.anchorMax = new Vector2(0.8f, 0.82f);
        r.sizeDelta = Vector2.Zero;
        var graphic = figure.AddComponent<SkeletonGraphic>();
        graphic.raycastTarget = false;
        graphic.skeletonData = data;
        var parts = new string[looks.Length + 1];
        parts[0] = "default";
        looks.CopyTo(parts, 1);
        SkeletonAccess.Wear(graphic, SkinMixer.Combine(data, "UIBoat", parts));
        SkeletonAccess.State(graphic)?.SetAnimation(0, "boat", true);
    }
}
