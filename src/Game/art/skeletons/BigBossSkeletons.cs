/*
 * Builds a boss skeleton in a fixed order: a look and weapon are chosen by number, the shared
 * fighter rig supplies the bones, the body bone is enlarged, and the body, weapon and default
 * parts are merged into the default skin. Idle, hit and death animations come from the shared
 * fighter set, while the attack is written here by Slam.
 */
namespace NumberIsles;

/// <summary>The three big bosses: giant fighters, each its own skeleton, whose look is their default skin.</summary>
internal static class BigBossSkeletons
{
    /// <summary>How much bigger than the hero a big boss stands.</summary>
    public const float Size = 1.75f;

    public static SkeletonData Build(int which)
    {
        // Only 1 and 2 are matched; 3 and any other number give BigBoss3, with no error for a bad
        // value.
        var (look, weapon) = which switch
        {
            1 => (new BodyLook
            {
                name = "BigBoss1", scale = 1.3f, skin = Color.Hex("#8CC63F"), cloth = Color.Hex("#9C6B3C"), pants = Color.Hex("#6E4A2A"),
                hair = Color.Hex("#4A3322"), armour = 1, face = FaceKind.Orc, pointyEars = true, belly = true, boots = false,
            }, "weapon/3.2"),
            2 => (new BodyLook
            {
                name = "BigBoss2", scale = 1.35f, skin = Color.Hex("#A3AFBF"), cloth = Color.Hex("#8E9AAB"), pants = Color.Hex("#6F7A8A"),
                hair = Color.Hex("#6FBF4F"), armour = 0, face = FaceKind.Golem, eyes = Color.Hex("#5FF0FF"), fists = 1.45f, boots = true,
                metal = Color.Hex("#7D8898"),
            }, (string?)null),
            _ => (new BodyLook
            {
                name = "BigBoss3", scale = 1.2f, skin = Color.Hex("#B07CF0"), cloth = Color.Hex("#3A2F55"), pants = Color.Hex("#2A2338"),
                hair = Color.Hex("#1E1A2A"), metal = Color.Hex("#4A4560"), trim = Palette.Gold, armour = 5, hat = HatKind.HornHelm,
                face = FaceKind.Orc, pointyEars = true, boots = true, cape = Palette.Red, eyes = Color.Hex("#FF4B3E"),
            }, "weapon/2.5"),
        };
        var data = new SkeletonData(look.name);
        var rig = FighterRig.Build(data, null);
        // The rig has to be built first, because the lookup relies on it having added this bone.
        var body = data.FindBone("body")!;
        body.scaleX = body.scaleY = Size;
        var skin = FighterBodySkins.Body(rig, look);
        // The second boss has a null weapon, so this step is skipped and its look has enlarged
        // fists instead.
        if (weapon != null) skin.AddSkin(FighterBodySkins.Weapon(rig, weapon));
        FighterBodySkins.Defaults(rig, skin);
        data.defaultSkin.AddSkin(skin);

        FighterAnimations.Idle(data, "idle");
        FighterAnimations.GetHit(data, "get hit");
        FighterAnimations.Die(data, "die");
        Slam(data);
        // The bounds are fixed numbers, 300 wide and 330 high in drawing pixels, and do not follow
        // Size when it changes.
        data.referenceBounds = (new Vector2(FighterRig.U(-150), FighterRig.U(-10)), new Vector2(FighterRig.U(150), FighterRig.U(320)));
        return data;
    }

    /// <summary>A slow, heavy two-handed slam; the blow lands on "hit".</summary>
    private static void Slam(SkeletonData d)
    {
        // The wind-up peaks at 0.45 and the blow falls by 0.56: the front arm swings from 165 to
        // -30 degrees in that gap. The pose is then roughly held until 0.8 and returns to its
        // starting values at 1.1, the animation's length. The "hit" event shares the time 0.56
        // with the strike keys, and the slash shows from 0.54 to 0.7 around it, so retime them
        // together.
        new AnimBuilder(d, "attack")
            .Rot("armFront", 0, 0, 0.45f, 165, 0.56f, -30, 0.8f, -36, 1.1f, 0)
            .Rot("armBack", 0, 0, 0.45f, 150, 0.56f, -20, 1.1f, 0)
            .Rot("weapon", 0, 0, 0.45f, 30, 0.56f, -36, 1.1f, 0)
            .Rot("torso", 0, 0, 0.45f, 18, 0.56f, -22, 0.8f, -20, 1.1f, 0)
            .Move("hip", 0, 0, 0, 0.45f, -4, 6, 0.56f, 10, -6, 0.8f, 10, -6, 1.1f, 0, 0)
            .Scale("torso", 0, 1, 1, 0.45f, 0.95f, 1.07f, 0.56f, 1.1f, 0.9f, 0.8f, 1.04f, 0.97f, 1.1f, 1, 1)
            .Rot("head", 0, 0, 0.45f, 10, 0.56f, -8, 1.1f, 0)
            .Attach("fx", (0, null), (0.54f, "slash"), (0.7f, null))
            .Event("hit", 0.56f)
            .Add(1.1f);
    }
}
