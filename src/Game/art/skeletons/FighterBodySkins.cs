/*
 * Turns looks and weapon names into skins by drawing each part and handing it to FighterRig.Place
 * with the pixel that belongs on the bone. AddAll runs Body over the looks and Weapon over the
 * weapon names and adds the results to the rig's skeleton data; Defaults is separate and fills a
 * skin its caller supplies. The rig's slots must exist first, since Place throws on an unknown
 * slot name.
 */
namespace NumberIsles;

/// <summary>Builds the fighter's skins: body looks, weapons and the shared default parts (shadow, blow swooshes).</summary>
internal static class FighterBodySkins
{
    public static Skin Body(FighterRig rig, BodyLook look)
    {
        var skin = new Skin(look.name);
        float bulk = look.scale;
        // Head and arms grow less than the body: scale 1.4 gives head 1.3 and arm 1.22, and fists
        // of 1.5 raise the arm to 1.83.
        float head = 1f + (bulk - 1f) * 0.75f, arm = (1f + (bulk - 1f) * 0.55f) * look.fists;
        // Legs widen but keep their length, because the hip bone's height doesn't change and
        // longer legs would sink below the ground.
        rig.Place(skin, "backLeg", "leg", BodyArt.Leg(look), BodyArt.LegPX, BodyArt.LegPY, bulk, 1f);
        rig.Place(skin, "frontLeg", "leg", BodyArt.Leg(look), BodyArt.LegPX, BodyArt.LegPY, bulk, 1f);
        rig.Place(skin, "backArm", "arm", BodyArt.Arm(look, false), BodyArt.ArmPX, BodyArt.ArmPY, arm, arm);
        rig.Place(skin, "frontArm", "arm", BodyArt.Arm(look, true), BodyArt.ArmPX, BodyArt.ArmPY, arm, arm);
        rig.Place(skin, "body", "body", BodyArt.Torso(look), BodyArt.TorsoPX, BodyArt.TorsoPY, bulk, bulk);
        if (BodyArt.Armour(look) is { } armour) rig.Place(skin, "armour", "armour", armour, BodyArt.TorsoPX, BodyArt.TorsoPY, bulk, bulk);
        if (BodyArt.Cape(look) is { } cape) rig.Place(skin, "cape", "cape", cape, 62, 46, bulk, bulk);
        if (BodyArt.Aura(look) is { } aura) rig.Place(skin, "aura", "aura", aura, 120, 240, bulk, bulk);
        rig.Place(skin, "head", "head", HeadArt.Head(look), HeadArt.PX, HeadArt.PY, head, head);
        // The four expressions share one slot and pivot; animations swap them by these attachment
        // names.
        rig.Place(skin, "face", "face", HeadArt.Face(look, 0), HeadArt.PX, HeadArt.PY, head, head);
        rig.Place(skin, "face", "face_hit", HeadArt.Face(look, 1), HeadArt.PX, HeadArt.PY, head, head);
        rig.Place(skin, "face", "face_dead", HeadArt.Face(look, 2), HeadArt.PX, HeadArt.PY, head, head);
        rig.Place(skin, "face", "face_blink", HeadArt.Face(look, 3), HeadArt.PX, HeadArt.PY, head, head);
        if (HeadArt.Hat(look) is { } hat) rig.Place(skin, "hat", "hat", hat, HeadArt.PX, HeadArt.PY, head, head);
        return skin;
    }

    public static Skin Weapon(FighterRig rig, string skinName)
    {
        var skin = new Skin(skinName);
        var (d, gx, gy) = WeaponArt.Build(skinName);
        // The grip point becomes the pivot, and scale stays 1 for any body.
        rig.Place(skin, "weapon", "weapon", d, gx, gy);
        return skin;
    }

    /// <summary>Parts every look shares, found through the default skin.</summary>
    public static void Defaults(FighterRig rig, Skin skin)
    {
        rig.Place(skin, "shadow", "shadow", BodyArt.Shadow(), 55, 17);
        rig.Place(skin, "fx", "slash", BodyArt.Slash(false), 50, 66);
        // Pivot y 64 is 130 - 66, mirrored like the drawing itself.
        rig.Place(skin, "fx", "slash2", BodyArt.Slash(true), 50, 64);
    }

    /// <summary>Adds every body look of the hero's series and the colour variants, the mob, the bosses and every weapon.</summary>
    public static void AddAll(FighterRig rig, bool variants = true, bool foes = true)
    {
        var data = rig.data;
        // Variants and ranks count from 1; without variants, just the first is built, in all its
        // ranks.
        for (int v = 1; v <= (variants ? Looks.Variants : 1); v++)
            for (int r = 1; r <= Looks.Ranks; r++)
                data.AddSkin(Body(rig, Looks.Character(v, r)));
        if (foes)
        {
            data.AddSkin(Body(rig, Looks.Mob()));
            for (int b = 1; b <= 3; b++) data.AddSkin(Body(rig, Looks.Boss(b)));
        }
        foreach (var w in FighterSkins.Weapons) data.AddSkin(Weapon(rig, w));
    }
}
