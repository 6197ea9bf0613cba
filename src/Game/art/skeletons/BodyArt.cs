/*
 * Draws the parts of a fighter's figure from one BodyLook, plus a ground shadow and blow swooshes
 * that need no look. The methods share no state and don't call one another: FighterBodySkins asks
 * for each drawing and pins a chosen pixel of it to a bone. Later shapes cover earlier ones, so
 * the order of statements is part of the picture. Armour ranks are mostly thresholds, a higher
 * rank adding to what the lower ones draw. A null result means that the look lacks the part, and
 * the caller then places nothing.
 */
namespace NumberIsles;

/// <summary>
/// Drawings of the fighter's limbs and torso for a body look. Each part is drawn on its own small canvas
/// (y down) around the joint it hangs from; <see cref="FighterBodySkins"/> puts them on the bones.
/// </summary>
internal static class BodyArt
{
    /// <summary>
    /// Pixel (17, 6) lands on the leg bone. FighterRig.Place turns it into a fraction of the
    /// canvas, so shapes and pivot must move together or the leg leaves the hip.
    /// </summary>
    public const float LegW = 34, LegH = 50, LegPX = 17, LegPY = 6;
    /// <summary>
    /// The hand is centred at y 36, 28 pixels below this shoulder joint; the weapon bone hangs 26
    /// below the same joint, so shifting the hand or the pivot pulls hand and grip apart.
    /// </summary>
    public const float ArmW = 44, ArmH = 52, ArmPX = 22, ArmPY = 8;
    /// <summary>
    /// Torso and Armour share this canvas and pivot, so equal coordinates in both line up on the
    /// figure.
    /// </summary>
    public const float TorsoW = 90, TorsoH = 68, TorsoPX = 45, TorsoPY = 50;

    public static Drawing Leg(BodyLook look)
    {
        var d = new Drawing(look.name + "/leg", LegW, LegH);
        d.Rect(10, 2, 15, 32, Ink.Solid(look.pants), 6);
        d.Rect(13, 6, 4, 20, Ink.Shine(0.25f), 2);
        if (look.armour >= 3)
        {
            d.Rect(9, 16, 17, 14, Ink.Solid(look.metal, 4), 5);
            d.Rect(12, 18, 5, 8, Ink.Shine(0.5f), 2);
        }
        // Without boots the shoe is brown at any rank; boots are dark wood up to rank 4 and metal
        // from rank 5. The shaft starts at y 26 and covers the last 4 pixels of the knee plate.
        var shoe = look.boots ? (look.armour >= 5 ? look.metal : Palette.WoodDark) : Color.Hex("#5A3A26");
        if (look.boots) d.Rect(8, 26, 19, 14, Ink.Solid(shoe, 4), 4);
        d.Ellipse(21, 41, 12, 7, Ink.Solid(shoe, 4.5f));
        d.Ellipse(19, 38, 5, 2.2f, Ink.Shine(0.4f));
        if (look.armour >= 6) d.Rect(9, 27, 17, 4, Paint.Fill(look.trim), 2);
        return d;
    }

    public static Drawing Arm(BodyLook look, bool front)
    {
        var d = new Drawing(look.name + (front ? "/armFront" : "/armBack"), ArmW, ArmH);
        var sleeve = front ? look.cloth : Ink.Darker(look.cloth, 0.86f);
        d.Rect(15, 4, 14, 28, Ink.Solid(sleeve), 6);
        if (look.armour >= 2)
            d.Rect(14, 20, 16, 10, Ink.Solid(look.armour >= 3 ? look.metal : Palette.WoodDark, 4), 4);
        d.Circle(22, 36, 9, Ink.Solid(front ? look.skin : Ink.Darker(look.skin, 0.9f), 4.5f));
        d.Circle(19.5f, 33.5f, 3, Ink.Shine(0.45f));
        // At rank 2 only the front shoulder has a pad, in wood; from rank 3 both arms have one in
        // the look's metal.
        bool pad = look.armour >= 3 || (front && look.armour >= 2);
        if (pad)
        {
            float rx = look.armour >= 5 ? 16 : 13, ry = look.armour >= 5 ? 12 : 10;
            var c = look.armour >= 3 ? look.metal : Palette.Wood;
            // The spikes come before the pad, whose ellipse then hides their bases and leaves the
            // tips showing.
            if (look.armour >= 5)
            {
                // Spikes on the heavy shoulder plates.
                d.Path(PathData.Polygon(Ink.V(10, 6), Ink.V(6, -1 + 3), Ink.V(16, 2)), Ink.Solid(look.trim, 3.5f));
                d.Path(PathData.Polygon(Ink.V(28, 2), Ink.V(38, 3), Ink.V(34, 8)), Ink.Solid(look.trim, 3.5f));
            }
            d.Ellipse(22, 9, rx, ry, Ink.Solid(c, 4.5f));
            // The trim ends 3 pixels inside the pad's edges: from x 12 to 32 at rank 4 (rx 13),
            // from 9 to 35 at rank 5 (rx 16).
            if (look.armour >= 4) d.Path(new PathData().MoveTo(22 - rx + 3, 12).QuadTo(22, 22, 22 + rx - 3, 12), Ink.Stroke(look.trim, 3.5f));
            d.Ellipse(18, 5, rx * 0.45f, ry * 0.3f, Ink.Shine(0.5f));
        }
        return d;
    }

    /// <summary>The shirt or tunic; its belt from the second rank on.</summary>
    public static Drawing Torso(BodyLook look)
    {
        var d = new Drawing(look.name + "/body", TorsoW, TorsoH);
        var body = new PathData()
            .MoveTo(30, 10).QuadTo(45, 4, 60, 10)
            .QuadTo(70, 14, 70, 34).QuadTo(72, 58, 60, 60)
            .LineTo(30, 60).QuadTo(18, 58, 20, 34).QuadTo(20, 14, 30, 10).Close();
        d.Path(body, Ink.Solid(look.cloth));
        d.Path(new PathData().MoveTo(24, 46).QuadTo(45, 52, 67, 46).LineTo(66, 56).QuadTo(45, 62, 24, 56).Close(), Ink.Shade(0.2f));
        d.Rect(28, 13, 10, 22, Ink.Shine(0.28f), 5);
        if (look.belly)
        {
            d.Ellipse(47, 38, 20, 17, Ink.Solid(Ink.Lighter(look.skin, 0.3f), 4));
            d.Path(new PathData().MoveTo(44, 38).QuadTo(47, 41, 50, 38), Ink.Stroke(Palette.Outline, 3));
        }
        // A golem gets cracks and a glowing core at any rank; the open collar is left to other
        // faces with rank 0 and no belly.
        if (look.face == FaceKind.Golem)
        {
            d.Path(new PathData().MoveTo(30, 20).LineTo(38, 28).LineTo(34, 36), Ink.Stroke(Ink.Darker(look.cloth, 0.6f), 3));
            d.Path(new PathData().MoveTo(58, 16).LineTo(54, 26).LineTo(62, 32), Ink.Stroke(Ink.Darker(look.cloth, 0.6f), 3));
            d.Ellipse(45, 30, 7, 7, Ink.Glow(look.eyes.WithAlpha(0.8f), 4));
            d.Ellipse(45, 30, 4, 4, Paint.Fill(Palette.White));
        }
        else if (look.armour == 0 && !look.belly)
            d.Path(new PathData().MoveTo(38, 10).LineTo(45, 20).LineTo(52, 10), Ink.Stroke(Palette.Outline, 3.5f));
        // Drawn last so that the belt lies over the belly and the shirt's shading.
        if (look.armour >= 1)
        {
            d.Rect(19, 44, 52, 9, Ink.Solid(Palette.WoodDark, 4), 3);
            d.Rect(40, 43, 11, 11, Ink.Solid(look.armour >= 4 ? look.trim : Palette.Gold, 3.5f), 2);
        }
        return d;
    }

    /// <summary>Chest armour over the shirt, or null below the leather rank.</summary>
    public static Drawing? Armour(BodyLook look)
    {
        if (look.armour < 2) return null;
        var d = new Drawing(look.name + "/armour", TorsoW, TorsoH);
        // The vest is finished here and returns early, so rank 2 gets none of the plate work
        // below.
        if (look.armour == 2)
        {
            // A leather vest with a strap across the chest.
            d.Path(new PathData().MoveTo(24, 16).QuadTo(30, 10, 38, 11).LineTo(40, 44).LineTo(22, 44).QuadTo(20, 28, 24, 16).Close(), Ink.Solid(Palette.Wood, 4));
            d.Path(new PathData().MoveTo(66, 16).QuadTo(60, 10, 52, 11).LineTo(50, 44).LineTo(68, 44).QuadTo(70, 28, 66, 16).Close(), Ink.Solid(Palette.Wood, 4));
            d.Path(new PathData().MoveTo(28, 12).LineTo(64, 42), Ink.Stroke(Palette.WoodDark, 6));
            return d;
        }
        var plate = new PathData()
            .MoveTo(26, 14).QuadTo(45, 6, 64, 14)
            .QuadTo(68, 30, 62, 44).QuadTo(45, 52, 28, 44).QuadTo(22, 30, 26, 14).Close();
        d.Path(plate, Ink.Solid(look.metal));
        d.Path(new PathData().MoveTo(29, 18).QuadTo(36, 13, 44, 13).LineTo(42, 30).QuadTo(34, 32, 29, 28).Close(), Ink.Shine(0.5f));
        d.Path(new PathData().MoveTo(45, 12).LineTo(45, 47), Ink.Stroke(Ink.Darker(look.metal, 0.8f), 2.5f));
        // A sash in the look's own colour, so colour variants stay apart under the armour.
        d.Path(new PathData().MoveTo(27, 20).LineTo(33, 16).LineTo(64, 40).LineTo(58, 45).Close(), Ink.Solid(look.cloth, 3));
        if (look.armour >= 4) d.Path(new PathData().MoveTo(27, 16).QuadTo(45, 8, 63, 16), Ink.Stroke(look.trim, 4));
        if (look.armour >= 4) d.Path(new PathData().MoveTo(29, 43).QuadTo(45, 50, 61, 43), Ink.Stroke(look.trim, 4));
        if (look.armour >= 5)
        {
            d.Path(Shapes.Regular(45, 30, 8, 4), Ink.Solid(look.trim, 3.5f));
            d.Circle(45, 30, 3.5f, Paint.Fill(look.gem));
        }
        // The rank 5 block has run too; this larger hexagon must follow it to cover the smaller
        // diamond and gem.
        if (look.armour >= 6)
        {
            d.Path(Shapes.Regular(45, 30, 11, 6, 30), Ink.Solid(look.trim, 4));
            d.Circle(45, 30, 6.5f, Ink.Solid(look.gem, 3));
            d.Circle(43, 28, 2.2f, Ink.Shine(0.8f));
        }
        if (look.armour >= 7)
        {
            d.Path(Shapes.Star(31, 22, 5, 2), Paint.Fill(Palette.White.WithAlpha(0.9f)));
            d.Path(Shapes.Star(60, 38, 4, 1.6f), Paint.Fill(Palette.White.WithAlpha(0.9f)));
        }
        return d;
    }

    /// <summary>
    /// Null unless the look names a cape colour; the folds are a darker shade of that colour.
    /// </summary>
    public static Drawing? Cape(BodyLook look)
    {
        if (look.cape is not { } c) return null;
        var d = new Drawing(look.name + "/cape", 110, 90);
        // Hangs from the shoulders and flows to the back (left), behind the body.
        var p = new PathData().MoveTo(42, 10).QuadTo(60, 6, 74, 12)
            .QuadTo(76, 50, 70, 82).QuadTo(50, 88, 30, 80).QuadTo(16, 78, 8, 84)
            .QuadTo(14, 50, 42, 10).Close();
        d.Path(p, Ink.Solid(c));
        d.Path(new PathData().MoveTo(36, 24).QuadTo(26, 54, 20, 76), Ink.Stroke(Ink.Darker(c, 0.78f), 4));
        d.Path(new PathData().MoveTo(54, 20).QuadTo(52, 54, 50, 80), Ink.Stroke(Ink.Darker(c, 0.78f), 4));
        if (look.armour >= 7)
            for (int i = 0; i < 3; i++) d.Path(Shapes.Star(28 + i * 16, 64 - (i % 2) * 14, 5, 2), Paint.Fill(look.trim));
        return d;
    }

    /// <summary>
    /// The caller pins pixel (120, 240) to the feet, so the glow's centre at y 150 sits 90 pixels
    /// above the ground before scaling.
    /// </summary>
    public static Drawing? Aura(BodyLook look)
    {
        if (!look.aura) return null;
        var d = new Drawing(look.name + "/aura", 240, 260);
        d.Ellipse(120, 150, 110, 120, Paint.Radial(look.auraColor.WithAlpha(0.75f), look.auraColor.WithAlpha(0f), new(120, 150), 118));
        // Ten rays 36 degrees apart, each 0.24 radians (about 14 degrees) wide, which leaves gaps
        // of about 22 degrees.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI * 2 / 10;
            d.Path(PathData.Polygon(Ink.V(120, 150), Ink.V(120 + MathF.Cos(a - 0.12f) * 120, 150 + MathF.Sin(a - 0.12f) * 125),
                Ink.V(120 + MathF.Cos(a + 0.12f) * 120, 150 + MathF.Sin(a + 0.12f) * 125)), Paint.Fill(Palette.White.WithAlpha(0.16f)));
        }
        return d;
    }

    public static Drawing Shadow()
    {
        var d = new Drawing("fighter/shadow", 110, 34);
        d.Ellipse(55, 17, 50, 13, Paint.Fill(Palette.Outline.WithAlpha(0.28f)));
        return d;
    }

    /// <summary>The swoosh of a blow, a crescent opening to the right.</summary>
    public static Drawing Slash(bool up)
    {
        var d = new Drawing(up ? "fighter/slash_up" : "fighter/slash", 130, 130);
        // Mirrors heights for the rising blow: the start at y 12 becomes 118 and the tip at 120
        // becomes 10. x stays, so both crescents bulge the same way.
        float Y(float y) => up ? 130 - y : y;
        var arc = new PathData().MoveTo(20, Y(12)).QuadTo(130, Y(30), 96, Y(120)).QuadTo(104, Y(48), 20, Y(12)).Close();
        d.Path(arc, new Paint { fill = Palette.White.WithAlpha(0.9f), stroke = Color.Hex("#8FEAF2"), strokeWidth = 5 });
        d.Path(new PathData().MoveTo(36, Y(20)).QuadTo(104, Y(40), 98, Y(100)), Ink.Stroke(Color.Hex("#8FEAF2").WithAlpha(0.8f), 3));
        return d;
    }
}
