/*
 * Turns a fighter's number into a BodyLook, the set of colours, sizes and options the art code
 * draws from. Character derives the hero looks from variant and rank, the variant choosing colours
 * and the rank choosing gear. Mob and Boss return fixed looks under the names in FighterSkins.
 * Each call makes a new object, and options left out keep BodyLook's own defaults.
 */
namespace NumberIsles;

/// <summary>The body looks of the fighter: the hero's eight tiers in five colour variants, the mob and the three bosses.</summary>
internal static class Looks
{
    /// <summary>Ranks of the body looks by number; variant 1 is the hero's own series.</summary>
    public const int Ranks = 8;
    /// <summary>
    /// Has to match the length of the four colour tables below, since Character indexes each of
    /// them with the variant minus one.
    /// </summary>
    public const int Variants = 5;

    private static readonly Color[] Cloth = { Palette.Blue, Palette.Red, Palette.Green, Palette.Purple, Palette.Orange };
    private static readonly Color[] Pants =
        { Color.Hex("#3F4F86"), Color.Hex("#6B2E3A"), Color.Hex("#2F6B45"), Color.Hex("#4A3378"), Color.Hex("#8A4B1E") };
    private static readonly Color[] Hair =
        { Color.Hex("#8A4B24"), Color.Hex("#3A3348"), Color.Hex("#F2C14E"), Color.Hex("#E8ECF4"), Color.Hex("#E0672C") };
    private static readonly Color[] Capes =
        { Palette.Red, Palette.Blue, Palette.Gold, Color.Hex("#40D0A0"), Palette.Purple };

    /// <summary>Variant 1–5, rank 1–8.</summary>
    public static BodyLook Character(int variant, int rank)
    {
        // Clamped and shifted to 0–4 for the tables, so variant 7 picks the fifth colours.
        int v = Math.Clamp(variant, 1, Variants) - 1;
        int r = Math.Clamp(rank, 1, Ranks);
        // Metal and trim change in steps, at rank 5 and again at rank 7, so ranks 1–4, 5–6 and 7–8
        // each share a set.
        var metal = r >= 7 ? Palette.Gold : r >= 5 ? Color.Hex("#D8E2EE") : Color.Hex("#AEB7C6");
        var trim = r >= 7 ? Color.Hex("#FFF1A8") : r >= 5 ? Palette.Gold : Color.Hex("#8C9AAE");
        // Size grows by 0.045 a rank, from 1 to 1.315 at rank 8, and armour runs from 0 to 7.
        // Capes start at rank 5 in the variant's colour, except that rank 7 wears purple.
        return new BodyLook
        {
            name = $"character/{variant}.{rank}",
            scale = 1f + 0.045f * (r - 1),
            cloth = Cloth[v],
            pants = Pants[v],
            hair = Hair[v],
            metal = metal,
            trim = trim,
            armour = r - 1,
            cape = r >= 5 ? (r == 7 ? Palette.Purple : r == 8 ? Capes[v] : Capes[v]) : null,
            hat = r switch
            {
                1 => HatKind.None,
                2 => HatKind.Band,
                3 => HatKind.Cap,
                4 => HatKind.Helm,
                5 => HatKind.PlumeHelm,
                6 => HatKind.KnightHelm,
                7 => HatKind.HornHelm,
                _ => HatKind.Crown,
            },
            boots = r >= 3,
            aura = r == 8,
            auraColor = Color.Lerp(Palette.Gold, Capes[v], 0.3f),
            gem = r == 8 ? Capes[v] : Color.Hex("#3FD8F5"),
        };
    }

    /// <summary>
    /// Sets no hat, cape or metal, so those come from BodyLook's defaults.
    /// </summary>
    public static BodyLook Mob() => new()
    {
        name = FighterSkins.mob1Skin,
        scale = 0.95f,
        skin = Color.Hex("#8FD35A"),
        cloth = Color.Hex("#A9773F"),
        pants = Color.Hex("#6E4A2A"),
        hair = Color.Hex("#5A3A22"),
        armour = 1,
        face = FaceKind.Goblin,
        pointyEars = true,
        eyes = Color.Hex("#2B2D42"),
    };

    /// <summary>
    /// Any series other than 1 and 2 gives the third boss. At 1.36 that one stands taller than the
    /// hero's top rank at 1.315. The face kind and hat have to be chosen together, as HeadArt draws
    /// the third boss's helm with the head.
    /// </summary>
    public static BodyLook Boss(int series) => series switch
    {
        1 => new BodyLook
        {
            name = FighterSkins.boss1Skin, scale = 1.3f, skin = Color.Hex("#7FAF6A"), cloth = Color.Hex("#7A4A2A"),
            pants = Color.Hex("#4E3322"), hair = Color.Hex("#2E2A26"), metal = Color.Hex("#8E96A4"), trim = Color.Hex("#C9761A"),
            armour = 3, hat = HatKind.OrcHelm, face = FaceKind.Orc, pointyEars = true, boots = true, cape = Color.Hex("#8C2E2E"),
        },
        2 => new BodyLook
        {
            name = FighterSkins.boss2Skin, scale = 1.3f, skin = Color.Hex("#F1EBDD"), cloth = Color.Hex("#5B6A78"),
            pants = Color.Hex("#3D4650"), hair = Color.Hex("#F1EBDD"), metal = Color.Hex("#B08A5A"), trim = Color.Hex("#6E5130"),
            armour = 3, hat = HatKind.HornHelm, face = FaceKind.Skull, boots = true, eyes = Color.Hex("#6EF0FF"),
            cape = Color.Hex("#2F5F6E"),
        },
        _ => new BodyLook
        {
            name = FighterSkins.boss3Skin, scale = 1.36f, skin = Color.Hex("#C9B4E8"), cloth = Color.Hex("#3A3350"),
            pants = Color.Hex("#2A2538"), hair = Color.Hex("#1E1A2A"), metal = Color.Hex("#4A4560"), trim = Color.Hex("#E0443E"),
            armour = 5, hat = HatKind.DarkHelm, face = FaceKind.Visor, boots = true, eyes = Color.Hex("#FF4B3E"),
            cape = Color.Hex("#B3262E"),
        },
    };
}
