using NumberIsles.Sdk.Ads;

namespace NumberIsles;

/// <summary>
/// What the house ads promote: the game's own modes and levels, drawn with its own art, in turn. Each call to
/// action goes where it says (the arena, the next level); what is not open yet says so and shakes its reason;
/// an ad never promotes what the player is playing now.
/// </summary>
public sealed class GameHouseAds : IHouseAdCreatives
{
    private static readonly Color Sea = Palette.WaterDeep;
    private const int Kinds = 3;

    public HouseAdCreative For(AdFormat format, int serial)
    {
        // The first kind in turn that fits; outside a level the level's ad always does.
        for (int k = 0; k < Kinds; k++)
            if (Kind((serial + k) % Kinds, format) is { } creative) return creative;
        return LevelAd(format)!;
    }

    private static HouseAdCreative? Kind(int kind, AdFormat format) => kind switch
    {
        0 => EndlessAd(format),
        1 => LevelInPlay() ? null : LevelAd(format),
        _ => SkinsAd(format),
    };

    private static HouseAdCreative? EndlessAd(AdFormat format)
    {
        if (InArena()) return null;
        if (EndlessLocked(out int unlock))
            return Promote(format, "Endless Mode", $"Clear Lv.{unlock} to open the arena of fifteen foes", $"Opens after Lv.{unlock}", "Locked",
                Palette.Orange, null, EndlessLocked, "1") with
            { locked = true };
        return Promote(format, "Endless Mode", "Fifteen foes, one arena: how big can you grow?", "Beat 15 foes at once", "Play",
            Palette.Orange, ToArena, () => !EndlessLocked() && !InArena(), "1");
    }

    private static HouseAdCreative? LevelAd(AdFormat format)
    {
        int shown = Shown();
        return Promote(format, shown == 0 ? "Start the Tutorial" : $"Level {shown} awaits", "Lay tiles, cross bridges, beat the boss",
            "Bridges and bosses", "Play", Palette.Green, ToLevel, () => Shown() == shown && !LevelInPlay(), "1");
    }

    // The skins are won in the arena, so their ad leads there, and is locked while the arena is.
    private static HouseAdCreative? SkinsAd(AdFormat format)
    {
        if (InArena()) return null;
        string[] looks = { FighterSkins.Character(1, FighterSkins.CharacterRanks), "weapon/1.8" };
        if (EndlessLocked(out int unlock))
            return Promote(format, "New looks to win", $"Rare skins wait in the arena that opens after Lv.{unlock}", $"Opens after Lv.{unlock}", "Locked",
                Palette.Purple, null, EndlessLocked, looks) with
            { locked = true };
        return Promote(format, "New looks to win", "Claim rare skins in the endless arena", "Rare skins await", "Claim",
            Palette.Purple, ToArena, () => !EndlessLocked() && !InArena(), looks);
    }

    private static void ToArena() => SceneManager.LoadScene(UIManager.EndlessScene);

    // The level scene plays the level the progress points at: the one the ad names.
    private static void ToLevel() => SceneManager.LoadScene(UIManager.LevelScene);

    private static int Shown() => PlayerData.Instance is { } p ? p.LevelShowIndex : 0;

    // The menu keeps the arena locked until the level shown as the unlock number is won.
    private static bool EndlessLocked(out int unlock)
    {
        unlock = FirebaseRemoteData.Level_Unlock_Endless;
        return Shown() <= unlock;
    }

    private static bool EndlessLocked() => EndlessLocked(out _);

    private static bool InArena() => SceneManager.GetActiveScene().name == SceneEndlessData.SceneName;

    // Until it is won, the level on screen is the one the progress names; after the win the progress names the next.
    private static bool LevelInPlay()
        => SceneManager.GetActiveScene().name == GameBoot.LevelSceneName
           && GameController.Instance is { } gc && gc.UI && !gc.UI.WinPanel.activeSelf;

    private static HouseAdCreative Promote(AdFormat format, string headline, string body, string tagline, string action, Color accent,
        Action? go, Func<bool> stillFits, params string[] looks)
    {
        // A rewarded card is watched for its reward: no button on it leads away from that.
        bool rewarded = format == AdFormat.Rewarded;
        return new(headline, body, PromoArt.Sprite, Sea, accent, rewarded ? "" : action)
        {
            tagline = tagline,
            dress = area => Figure(area, looks),
            go = rewarded ? null : go,
            stillFits = stillFits,
        };
    }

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
