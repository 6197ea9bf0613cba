/*
 * Defines the fighter's moves as keyframe tracks on the bones and slots that FighterRig.Build
 * creates. Each method chains tracks on an AnimBuilder and ends with Add, which takes the clip's
 * length. Rot lists pairs of time and degrees, Move and Scale list triples of time, x and y, and
 * times are in seconds. Tracks, swooshes and events of a strike are timed against each other by
 * hand, so moving a blow means changing all of them together. Bone, slot, attachment and clip
 * names are plain strings that must match the rig and the skins exactly.
 */
namespace NumberIsles;

/// <summary>
/// The fighter's moves. Rotations are degrees added to the setup pose (positive turns counter-clockwise: an arm swings
/// forward and up, the torso leans back); moves are drawing pixels. Strikes wind up, snap through and follow through.
/// </summary>
internal static class FighterAnimations
{
    private const KeyCurve Snap = KeyCurve.Linear;

    /// <summary>Slots that flash and fade with the whole figure.</summary>
    public static readonly string[] FigureSlots =
        { "aura", "cape", "backArm", "backLeg", "frontLeg", "body", "armour", "head", "face", "hat", "weapon", "frontArm" };

    /// <summary>
    /// Adds the fighter's own set under fixed names; note the space in "get hit" and "combo 3",
    /// which "combo1" and "combo2" lack. Wave and Cheer are not part of it and have to be added by
    /// a caller, under a name it chooses.
    /// </summary>
    public static void AddAll(SkeletonData d)
    {
        Idle(d, "idle");
        Run(d, "run", 0.5f, false);
        Run(d, "0.run", 0.44f, true);
        Attack(d);
        Combo1(d);
        Combo2(d);
        Combo3(d);
        RunAttack(d);
        GetHit(d);
        Die(d);
        Die3(d);
        Win(d);
        Lose(d);
    }

    /// <summary>
    /// First and last keys are equal on every moving track, so the clip can repeat without a jump.
    /// The blink lasts 0.09 seconds, from 1.15 to 1.24.
    /// </summary>
    public static void Idle(SkeletonData d, string name)
    {
        new AnimBuilder(d, name)
            .Scale("torso", 0, 1, 1, 0.7f, 1.025f, 1.04f, 1.4f, 1, 1)
            .Move("hip", 0, 0, 0, 0.7f, 0, -1.5f, 1.4f, 0, 0)
            .Rot("head", 0, 0, 0.7f, -3, 1.4f, 0)
            .Rot("armFront", 0, 0, 0.7f, -5, 1.4f, 0)
            .Rot("armBack", 0, 0, 0.7f, 5, 1.4f, 0)
            .Rot("weapon", 0, 0, 0.7f, 5, 1.4f, 0)
            .Attach("face", (0, "face"), (1.15f, "face_blink"), (1.24f, "face"))
            .Add(1.4f);
    }

    /// <summary>A bouncy two-step cycle; the endless version carries the weapon forward, ready to swing.</summary>
    private static void Run(SkeletonData d, string name, float t, bool armed)
    {
        // Quarter and half of the cycle: t = 0.5 gives q = 0.125 and h = 0.25. The legs swap at h,
        // while the hip peaks at q and h + q, one bounce for each step.
        float q = t / 4, h = t / 2;
        var b = new AnimBuilder(d, name)
            .Rot("legFront", 0, 38, h, -38, t, 38)
            .Rot("legBack", 0, -38, h, 38, t, -38)
            .Move("hip", 0, 0, -1, q, 0, 7, h, 0, -1, h + q, 0, 7, t, 0, -1)
            .Rot("torso", 0, -9, q, -13, h, -9, h + q, -13, t, -9)
            .Scale("torso", 0, 1.04f, 0.95f, q, 0.97f, 1.05f, h, 1.04f, 0.95f, h + q, 0.97f, 1.05f, t, 1.04f, 0.95f)
            .Rot("head", 0, 5, q, 1, h, 5, h + q, 1, t, 5)
            .Rot("armBack", 0, 35, h, -30, t, 35);
        // The armed pose keeps the arm between 30 and 40 degrees instead of swinging it fully. Its
        // values at time 0, arm 40 and weapon -18, are also where RunAttack starts and ends;
        // change them together or the swing will jump.
        if (armed)
            b.Rot("armFront", 0, 40, h, 30, t, 40).Rot("weapon", 0, -18, h, -8, t, -18);
        else
            b.Rot("armFront", 0, -30, h, 40, t, -30).Rot("weapon", 0, 0, h, 10, t, 0);
        b.Add(t);
    }

    /// <summary>One big overhead chop.</summary>
    private static void Attack(SkeletonData d)
    {
        // Torso, arm and weapon are nested bones, so their turns add up. The weapon rests at 16 -
        // 52 = -36 degrees; at 0.28 it gains 14 + 150 + 30 and stands at 158, and at 0.36 it is at
        // -36 - 20 - 34 - 30 = -120, leaving aside the torso's stretch. That sweep in 0.08 seconds
        // is the snap. "hit" falls on its last key, and "final" follows 0.08 later for the same
        // blow.
        new AnimBuilder(d, "attack")
            .Rot("armFront", 0, 0, 0.28f, 150, 0.36f, -34, 0.55f, -44, 0.8f, 0)
            .Rot("weapon", 0, 0, 0.28f, 30, 0.36f, -30, 0.55f, -36, 0.8f, 0)
            .Rot("armBack", 0, 0, 0.28f, 60, 0.36f, -40, 0.8f, 0)
            .Rot("torso", 0, 0, 0.28f, 14, 0.36f, -20, 0.55f, -22, 0.8f, 0)
            .Move("hip", 0, 0, 0, 0.28f, -6, -5, 0.36f, 14, -3, 0.55f, 14, -4, 0.8f, 0, 0)
            .Rot("legFront", 0, 0, 0.28f, 12, 0.36f, 32, 0.55f, 32, 0.8f, 0)
            .Rot("legBack", 0, 0, 0.28f, -8, 0.36f, -26, 0.55f, -26, 0.8f, 0)
            .Rot("head", 0, 0, 0.28f, 8, 0.36f, -8, 0.8f, 0)
            .Scale("torso", 0, 1, 1, 0.28f, 0.96f, 1.05f, 0.36f, 1.06f, 0.95f, 0.8f, 1, 1)
            .Attach("fx", (0, null), (0.33f, "slash"), (0.48f, null))
            .Event("hit", 0.36f)
            .Event("final", 0.44f)
            .Add(0.8f);
    }

    /// <summary>A chop, then a rising backhand that ends it.</summary>
    private static void Combo1(SkeletonData d)
    {
        // Here "final" marks the second blow itself at 0.74 and no "hit" accompanies it, unlike in
        // Attack. Each swoosh appears 0.02 seconds before its blow, and "slash2" is the mirrored
        // one for the rising cut.
        new AnimBuilder(d, "combo1")
            .Rot("armFront", 0, 0, 0.22f, 150, 0.3f, -34, 0.5f, -40, 0.66f, -50, 0.74f, 140, 0.9f, 150, 1.1f, 0)
            .Rot("weapon", 0, 0, 0.22f, 30, 0.3f, -30, 0.66f, -40, 0.74f, 30, 1.1f, 0)
            .Rot("armBack", 0, 0, 0.22f, 50, 0.3f, -40, 0.66f, -30, 0.74f, 50, 1.1f, 0)
            .Rot("torso", 0, 0, 0.22f, 14, 0.3f, -20, 0.66f, -24, 0.74f, 14, 0.9f, 12, 1.1f, 0)
            .Move("hip", 0, 0, 0, 0.22f, -6, -5, 0.3f, 14, -3, 0.66f, 16, -6, 0.74f, 22, 6, 0.9f, 18, 2, 1.1f, 0, 0)
            .Rot("legFront", 0, 0, 0.3f, 30, 0.66f, 34, 0.74f, 10, 1.1f, 0)
            .Rot("legBack", 0, 0, 0.3f, -24, 0.66f, -30, 0.74f, -12, 1.1f, 0)
            .Attach("fx", (0, null), (0.28f, "slash"), (0.42f, null), (0.72f, "slash2"), (0.86f, null))
            .Event("hit", 0.3f)
            .Event("final", 0.74f)
            .Add(1.1f);
    }

    /// <summary>Chop, backhand, then a lunging thrust.</summary>
    private static void Combo2(SkeletonData d)
    {
        // Two "hit" events and a "final" on the thrust at 0.96. Hip, arm and legs hold the lunge
        // until 1.1, while the weapon has no key there and already starts turning back.
        new AnimBuilder(d, "combo2")
            .Rot("armFront", 0, 0, 0.2f, 150, 0.28f, -34, 0.5f, -50, 0.58f, 140, 0.74f, 120, 0.86f, 40, 0.96f, 74, 1.1f, 74, 1.3f, 0)
            .Rot("weapon", 0, 0, 0.2f, 30, 0.28f, -30, 0.5f, -40, 0.58f, 30, 0.86f, -30, 0.96f, -44, 1.3f, 0)
            .Rot("armBack", 0, 0, 0.28f, -40, 0.58f, 50, 0.86f, 60, 0.96f, -60, 1.3f, 0)
            .Rot("torso", 0, 0, 0.2f, 14, 0.28f, -20, 0.5f, -22, 0.58f, 14, 0.86f, 10, 0.96f, -26, 1.1f, -24, 1.3f, 0)
            .Move("hip", 0, 0, 0, 0.2f, -6, -5, 0.28f, 12, -3, 0.58f, 18, 4, 0.86f, 4, -6, 0.96f, 30, -8, 1.1f, 30, -8, 1.3f, 0, 0)
            .Rot("legFront", 0, 0, 0.28f, 30, 0.58f, 10, 0.86f, 8, 0.96f, 46, 1.1f, 46, 1.3f, 0)
            .Rot("legBack", 0, 0, 0.28f, -24, 0.58f, -10, 0.86f, -10, 0.96f, -40, 1.1f, -40, 1.3f, 0)
            .Scale("torso", 0, 1, 1, 0.86f, 0.95f, 1.05f, 0.96f, 1.08f, 0.94f, 1.3f, 1, 1)
            .Attach("fx", (0, null), (0.26f, "slash"), (0.4f, null), (0.56f, "slash2"), (0.7f, null), (0.94f, "slash"), (1.08f, null))
            .Event("hit", 0.28f)
            .Event("hit", 0.58f)
            .Event("final", 0.96f)
            .Add(1.3f);
    }

    /// <summary>Two cuts, then a leap and a crashing slam.</summary>
    private static void Combo3(SkeletonData d)
    {
        // The hip crouches to -10 at 0.8, leaps to 56 at 0.95 and lands at 1.1 together with
        // "final". Only the hip moves, so the shadow and the swoosh, which hang from the body
        // bone, stay at ground level during the leap.
        new AnimBuilder(d, "combo 3")
            .Rot("armFront", 0, 0, 0.2f, 150, 0.28f, -34, 0.52f, -50, 0.6f, 140, 0.8f, 150, 0.95f, 175, 1.1f, -40, 1.3f, -44, 1.5f, 0)
            .Rot("weapon", 0, 0, 0.2f, 30, 0.28f, -30, 0.52f, -40, 0.6f, 30, 0.95f, 40, 1.1f, -40, 1.5f, 0)
            .Rot("armBack", 0, 0, 0.28f, -40, 0.6f, 50, 0.95f, 120, 1.1f, -40, 1.5f, 0)
            .Rot("torso", 0, 0, 0.2f, 14, 0.28f, -20, 0.6f, 14, 0.8f, 6, 0.95f, 16, 1.1f, -30, 1.3f, -26, 1.5f, 0)
            .Move("hip", 0, 0, 0, 0.2f, -6, -5, 0.28f, 12, -3, 0.6f, 18, 4, 0.8f, 10, -10, 0.95f, 24, 56, 1.1f, 34, -6, 1.22f, 34, -10, 1.5f, 0, 0)
            .Rot("legFront", 0, 0, 0.28f, 30, 0.6f, 10, 0.8f, 20, 0.95f, 50, 1.1f, 36, 1.5f, 0)
            .Rot("legBack", 0, 0, 0.28f, -24, 0.6f, -10, 0.8f, -20, 0.95f, -30, 1.1f, -36, 1.5f, 0)
            .Scale("torso", 0, 1, 1, 0.8f, 1.08f, 0.9f, 0.95f, 0.94f, 1.08f, 1.1f, 1.12f, 0.88f, 1.3f, 1, 1)
            .Attach("fx", (0, null), (0.26f, "slash"), (0.4f, null), (0.58f, "slash2"), (0.72f, null), (1.08f, "slash"), (1.26f, null))
            .Event("hit", 0.28f)
            .Event("hit", 0.6f)
            .Event("final", 1.1f)
            .Add(1.5f);
    }

    /// <summary>A quick swing of the upper body only, played over the endless run on the track above.</summary>
    private static void RunAttack(SkeletonData d)
    {
        // Keys just the front arm, the weapon and the swoosh, which leaves legs, hip and torso to
        // the run beneath. There is a "hit" but no "final".
        new AnimBuilder(d, "0.attack")
            .Rot("armFront", 0, 40, 0.12f, 150, 0.2f, -34, 0.32f, -40, 0.45f, 40)
            .Rot("weapon", 0, -18, 0.12f, 30, 0.2f, -30, 0.45f, -18)
            .Attach("fx", (0, null), (0.18f, "slash"), (0.3f, null))
            .Event("hit", 0.2f)
            .Add(0.45f);
    }

    /// <summary>Knocked back a step, eyes squeezed shut, flashing red.</summary>
    public static void GetHit(SkeletonData d, string name = "get hit")
    {
        // Tints the figure at 0.05 and 0.25, with white between and at the end to restore the
        // colours. FigureSlots leaves out "shadow" and "fx", so those don't flash.
        var flash = new Color(1f, 0.55f, 0.55f);
        new AnimBuilder(d, name)
            .Move("hip", 0, 0, 0, 0.08f, -12, 3, 0.3f, -8, 0, 0.45f, 0, 0)
            .Rot("torso", 0, 0, 0.08f, 18, 0.3f, 8, 0.45f, 0)
            .Rot("head", 0, 0, 0.08f, 14, 0.3f, 4, 0.45f, 0)
            .Rot("armFront", 0, 0, 0.08f, 40, 0.45f, 0)
            .Rot("armBack", 0, 0, 0.08f, 50, 0.45f, 0)
            .Rot("legFront", 0, 0, 0.08f, 16, 0.45f, 0)
            .Scale("torso", 0, 1, 1, 0.08f, 0.92f, 1.06f, 0.45f, 1, 1)
            .Attach("face", (0, "face_hit"), (0.4f, "face"))
            .TintAll(FigureSlots, (0, Color.white), (0.05f, flash), (0.2f, Color.white), (0.25f, flash), (0.4f, Color.white))
            .Add(0.45f);
    }

    /// <summary>Stagger back, topple over backwards with a bounce, and stay down.</summary>
    public static void Die(SkeletonData d, string name = "die")
    {
        // Turns the root "body" bone, not the hip, so the whole figure tips over; 84, 76, 84
        // degrees is the bounce. The shadow hangs from that bone and would tip as well, hence its
        // removal at 0.5. The last keys don't return to zero, which keeps the figure lying.
        new AnimBuilder(d, name)
            .Rot("body", 0, 0, 0.2f, 12, 0.55f, 84, 0.68f, 76, 0.8f, 84, 1.1f, 84)
            .Move("body", 0, 0, 0, 0.2f, -8, 4, 0.55f, -20, 8, 0.68f, -22, 14, 0.8f, -24, 8, 1.1f, -24, 8)
            .Rot("head", 0, 0, 0.2f, 16, 0.55f, -10, 1.1f, -10)
            .Rot("armFront", 0, 0, 0.2f, 60, 0.55f, 120, 0.8f, 100, 1.1f, 100)
            .Rot("armBack", 0, 0, 0.2f, 70, 0.55f, 130, 0.8f, 110, 1.1f, 110)
            .Rot("legFront", 0, 0, 0.2f, 30, 0.55f, 40, 0.8f, 24, 1.1f, 24)
            .Rot("legBack", 0, 0, 0.55f, 20, 1.1f, 12)
            .Rot("weapon", 0, 0, 0.55f, 60, 1.1f, 60)
            .Attach("face", (0, "face_hit"), (0.5f, "face_dead"))
            .Attach("shadow", (0, "shadow"), (0.5f, null))
            .Add(1.1f);
    }

    /// <summary>The endless mode's defeat: a pop into the air, a spin, and gone.</summary>
    private static void Die3(SkeletonData d)
    {
        // The linear curve keeps the spin even: 540 degrees in 0.9 seconds, one and a half turns.
        // The white key at 0.5 holds full opacity until then; without it the fade would begin at
        // once. The shadow isn't in FigureSlots and so needs its own removal.
        new AnimBuilder(d, "die3")
            .Move("body", 0, 0, 0, 0.25f, -10, 40, 0.9f, -30, 60)
            .RotC("body", KeyCurve.Linear, 0, 0, 0.9f, 540)
            .Scale("body", 0, 1, 1, 0.12f, 1.2f, 0.8f, 0.3f, 1, 1, 0.9f, 0.2f, 0.2f)
            .Attach("face", (0, "face_dead"))
            .TintAll(FigureSlots, (0, Color.white), (0.5f, new Color(1, 1, 1, 1)), (0.9f, new Color(1, 1, 1, 0)))
            .Attach("shadow", (0, "shadow"), (0.2f, null))
            .Add(0.9f);
    }

    /// <summary>Jumping for joy with the weapon held high.</summary>
    private static void Win(SkeletonData d)
    {
        // Starts with the arms already raised and ends on the same values, so it repeats cleanly,
        // with two jumps a second.
        new AnimBuilder(d, "win")
            .Move("hip", 0, 0, -3, 0.25f, 0, 22, 0.5f, 0, -3, 0.75f, 0, 22, 1f, 0, -3)
            .Scale("torso", 0, 1.06f, 0.94f, 0.25f, 0.96f, 1.05f, 0.5f, 1.06f, 0.94f, 0.75f, 0.96f, 1.05f, 1f, 1.06f, 0.94f)
            .Rot("armFront", 0, 150, 0.25f, 170, 0.5f, 150, 0.75f, 170, 1f, 150)
            .Rot("weapon", 0, 40, 0.25f, 50, 0.5f, 40, 0.75f, 50, 1f, 40)
            .Rot("armBack", 0, -150, 0.25f, -170, 0.5f, -150, 0.75f, -170, 1f, -150)
            .Rot("legFront", 0, 0, 0.25f, 18, 0.5f, 0, 0.75f, 18, 1f, 0)
            .Rot("legBack", 0, 0, 0.25f, -18, 0.5f, 0, 0.75f, -18, 1f, 0)
            .Rot("head", 0, 0, 0.25f, 6, 0.5f, 0, 0.75f, 6, 1f, 0)
            .Add(1f);
    }

    /// <summary>Slumped and sobbing.</summary>
    private static void Lose(SkeletonData d)
    {
        // The head jerks up by 4 degrees and drops again within 0.4 seconds, then rests until 1.6:
        // one sob per pass.
        new AnimBuilder(d, "lose")
            .Rot("head", 0, -16, 0.2f, -12, 0.4f, -16, 1.6f, -16)
            .Rot("torso", 0, -10, 0.8f, -12, 1.6f, -10)
            .Move("hip", 0, 0, -4, 0.2f, 0, -2, 0.4f, 0, -4, 1.6f, 0, -4)
            .Rot("armFront", 0, -10, 1.6f, -10)
            .Rot("armBack", 0, 8, 1.6f, 8)
            .Rot("weapon", 0, -40, 1.6f, -40)
            .Attach("face", (0, "face_hit"))
            .Add(1.6f);
    }

    /// <summary>A friendly wave with the free hand (figures on the boat and in the reward popup).</summary>
    public static void Wave(SkeletonData d, string name)
    {
        // Negative degrees lift the back arm backwards and up. The weapon hangs from the front
        // arm, which has no keys here.
        new AnimBuilder(d, name)
            .Rot("armBack", 0, 0, 0.25f, -160, 0.45f, -130, 0.65f, -165, 0.85f, -130, 1.05f, -160, 1.4f, 0)
            .Rot("head", 0, 0, 0.3f, 6, 1.1f, 6, 1.4f, 0)
            .Scale("torso", 0, 1, 1, 0.7f, 1.02f, 1.04f, 1.4f, 1, 1)
            .Add(1.4f);
    }

    /// <summary>Weapon up in triumph with a little hop.</summary>
    public static void Cheer(SkeletonData d, string name)
    {
        // Two hops of 10 pixels, at 0.3 and 0.7; the hip is down again at 0.9, before the arm
        // lowers.
        new AnimBuilder(d, name)
            .Rot("armFront", 0, 0, 0.25f, 160, 0.9f, 165, 1.2f, 0)
            .Rot("weapon", 0, 0, 0.25f, 40, 1.2f, 0)
            .Move("hip", 0, 0, 0, 0.3f, 0, 10, 0.5f, 0, 0, 0.7f, 0, 10, 0.9f, 0, 0, 1.2f, 0, 0)
            .Scale("torso", 0, 1, 1, 0.3f, 0.96f, 1.06f, 0.5f, 1.05f, 0.95f, 0.7f, 0.96f, 1.06f, 0.9f, 1.05f, 0.95f, 1.2f, 1, 1)
            .Add(1.2f);
    }
}
