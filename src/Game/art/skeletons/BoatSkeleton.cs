namespace NumberIsles;

/// <summary>
/// The hero's figure on a boat: "default" is the boat, "1" the menu look, and every hero body and weapon skin is here so the
/// win screen can dress the figure as the hero. "boat"/"boat2" rock the boat (track 0); the idles move only the figure (track 1).
/// </summary>
internal static class BoatSkeleton
{
    public static SkeletonData Build()
    {
        var data = new SkeletonData("Boat");
        data.AddBone("root", null);
        data.AddBone("waves", "root", 0, FighterRig.U(-14));
        data.AddBone("boat", "root");
        var rig = FighterRig.Build(data, "boat", 10, 28,
            behind: d => d.AddSlot("sail", "boat", "sail"),
            inFront: d => { d.AddSlot("hull", "boat", "hull"); d.AddSlot("waves", "waves", "waves"); });
        var def = data.defaultSkin;
        rig.Place(def, "sail", "sail", BoatArt.Sail(), 41, 246, dx: -110, dy: 10);
        rig.Place(def, "hull", "hull", BoatArt.Hull(), 150, 30, dy: 40);
        rig.Place(def, "waves", "waves", BoatArt.Waves(), 240, 20);

        var menu = new Skin("1");
        menu.AddSkin(FighterBodySkins.Body(rig, Looks.Character(1, 3)));
        menu.AddSkin(FighterBodySkins.Weapon(rig, "weapon/1.3"));
        data.AddSkin(menu);
        FighterBodySkins.AddAll(rig, variants: false, foes: false);

        Rock(data, "boat", 2f, 3f, 5f);
        Rock(data, "boat2", 1.6f, 5f, 8f);
        FighterAnimations.Idle(data, "idle");
        FighterAnimations.Wave(data, "idle2");
        FighterAnimations.Cheer(data, "idle3");
        data.referenceBounds = (new Vector2(FighterRig.U(-190), FighterRig.U(-50)), new Vector2(FighterRig.U(190), FighterRig.U(270)));
        return data;
    }

    private static void Rock(SkeletonData d, string name, float t, float tilt, float bob)
    {
        float q = t / 4, h = t / 2;
        new AnimBuilder(d, name)
            .Rot("boat", 0, -tilt, h, tilt, t, -tilt)
            .Move("boat", 0, 0, 0, q, 0, bob, h, 0, 0, h + q, 0, bob, t, 0, 0)
            // The waves swell in place: a sliding band would show its ends moving on the win card.
            .Move("waves", 0, 0, 0, h, 0, -bob / 2f, t, 0, 0)
            .Add(t);
    }
}
