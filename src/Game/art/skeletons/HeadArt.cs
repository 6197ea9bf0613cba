/*
 * Draws a fighter's head in layers: Head paints the skull with ears and hair, Face the features of
 * one expression, Hat the headgear. Each layer uses the same canvas and centre, so a face can
 * change while the head stays as it is. In these drawings y grows downward and later shapes cover
 * earlier ones, so ears, spikes and wings are painted before the shape that hides their roots. The
 * look's face kind picks the branch in Head, Hair and Face, and its hat kind the branch in Hat;
 * the colours come from the look or the palette.
 */
namespace NumberIsles;

/// <summary>
/// The big chibi head, its faces and its hats. All share one canvas so they line up: the head bone sits at
/// (<see cref="PX"/>, <see cref="PY"/>) and the head's centre at (<see cref="CX"/>, <see cref="CY"/>).
/// </summary>
internal static class HeadArt
{
    /// <summary>
    /// Drawing pixels. The bone point lies at the neck: the skull ellipse ends at CY + RY = 136,
    /// two pixels above PY. Moving one of these shifts the head, its faces and its hats together.
    /// </summary>
    public const float W = 130, H = 150, PX = 62, PY = 138;
    public const float CX = 64, CY = 98, RX = 42, RY = 38;

    /// <summary>
    /// Paints from back to front: ears, skull, shading, then hair. A Visor look leaves early with a
    /// closed helm, so it gets neither the skin-coloured skull nor hair.
    /// </summary>
    public static Drawing Head(BodyLook look)
    {
        var d = new Drawing(look.name + "/head", W, H);
        if (look.pointyEars)
        {
            // The inner corners lie 34 to 38 pixels from the centre, inside the skull's radius of
            // 42, so the skull painted afterwards hides the seam and only the tips stick out. The
            // left tip ends at x = 2, close to the canvas edge.
            d.Path(PathData.Polygon(Ink.V(CX - 34, CY - 4), Ink.V(CX - 62, CY - 16), Ink.V(CX - 36, CY + 14)), Ink.Solid(look.skin));
            d.Path(PathData.Polygon(Ink.V(CX + 34, CY - 4), Ink.V(CX + 60, CY - 18), Ink.V(CX + 38, CY + 12)), Ink.Solid(look.skin));
        }
        else if (look.face is not (FaceKind.Skull or FaceKind.Golem))
            d.Ellipse(CX - 38, CY + 4, 9, 11, Ink.Solid(look.skin, 4.5f));
        if (look.face == FaceKind.Visor)
        {
            // A closed helm instead of a face; the eyes glow through its slit.
            d.Ellipse(CX, CY, RX + 2, RY + 2, Ink.Solid(look.metal, 5.5f));
            // The slit covers x 38 to 104 and y 90 to 110. Face puts the glowing eyes at x 58 and
            // 86, y 100, so moving the slit means moving them too.
            d.Rect(CX - 26, CY - 8, 66, 20, Ink.Solid(Color.Hex("#14111C"), 4), 9);
            d.Path(new PathData().MoveTo(CX - 40, CY - 14).QuadTo(CX, CY - 24, CX + 42, CY - 14), Ink.Stroke(look.trim, 4));
            d.Rect(CX + 4, CY + 14, 6, 18, Paint.Fill(Ink.Darker(look.metal, 0.7f)), 3);
            d.Ellipse(CX - 18, CY - 22, 10, 6, Ink.Shine(0.35f));
            return d;
        }
        d.Ellipse(CX, CY, RX, RY, Ink.Solid(look.skin, 5.5f));
        // A faint shadow on the chin and a highlight at the upper left make the flat ellipse look
        // round. Both go on before the hair, which may cover them.
        d.Ellipse(CX - 4, CY + 22, 30, 10, Ink.Shade(0.08f));
        d.Ellipse(CX - 18, CY - 20, 10, 6, Ink.Shine(0.4f));
        Hair(d, look);
        return d;
    }

    /// <summary>
    /// Adds the hair straight onto the head drawing, so it needs the skull to be there already. A
    /// face kind without a case, such as Skull, gets nothing, and its hair colour has no effect
    /// here.
    /// </summary>
    private static void Hair(Drawing d, BodyLook look)
    {
        var c = look.hair;
        switch (look.face)
        {
            case FaceKind.Cute:
                // A thick mop with a fringe swept to the front.
                var mop = new PathData().MoveTo(CX - 44, CY + 6)
                    .QuadTo(CX - 50, CY - 40, CX - 6, CY - 44)
                    .QuadTo(CX + 40, CY - 46, CX + 46, CY - 8)
                    .QuadTo(CX + 34, CY - 22, CX + 22, CY - 18)
                    .QuadTo(CX + 14, CY - 8, CX + 4, CY - 20)
                    .QuadTo(CX - 8, CY - 6, CX - 18, CY - 20)
                    .QuadTo(CX - 28, CY - 6, CX - 30, CY + 12).Close();
                d.Path(mop, Ink.Solid(c));
                // A lighter strand along the crown, followed by a tuft that rises to CY - 58, well
                // above the skull's top at CY - 38.
                d.Path(new PathData().MoveTo(CX - 30, CY - 30).QuadTo(CX - 10, CY - 40, CX + 14, CY - 36), Ink.Stroke(Ink.Lighter(c, 0.4f), 5));
                d.Path(PathData.Polygon(Ink.V(CX - 8, CY - 42), Ink.V(CX - 2, CY - 58), Ink.V(CX + 8, CY - 42)), Ink.Solid(c, 4));
                break;
            case FaceKind.Goblin:
                // Two separate tufts whose bases lie at about the height of the skull's top edge,
                // so they seem to grow out of it.
                d.Path(PathData.Polygon(Ink.V(CX - 10, CY - 36), Ink.V(CX - 4, CY - 54), Ink.V(CX + 2, CY - 36)), Ink.Solid(c, 4));
                d.Path(PathData.Polygon(Ink.V(CX + 2, CY - 37), Ink.V(CX + 12, CY - 52), Ink.V(CX + 14, CY - 35)), Ink.Solid(c, 4));
                break;
            case FaceKind.Orc:
                // A topknot spanning CY - 48 to CY - 32; the skull's top edge at CY - 38 runs
                // through it, so it sits on the head instead of floating above.
                d.Ellipse(CX - 6, CY - 40, 10, 8, Ink.Solid(c, 4));
                break;
            case FaceKind.Golem:
                // Cracks and a cap of moss on the stone head.
                d.Path(new PathData().MoveTo(CX - 20, CY - 34).LineTo(CX - 12, CY - 20).LineTo(CX - 18, CY - 10), Ink.Stroke(Ink.Darker(look.skin, 0.6f), 3.5f));
                // This second crack and the one before it use a darkened skin colour, so they
                // follow the stone's tint. The moss comes next and takes the hair colour.
                d.Path(new PathData().MoveTo(CX + 28, CY + 10).LineTo(CX + 20, CY + 20).LineTo(CX + 26, CY + 30), Ink.Stroke(Ink.Darker(look.skin, 0.6f), 3.5f));
                d.Path(new PathData().MoveTo(CX - 36, CY - 18).QuadTo(CX - 30, CY - 42, CX, CY - 40).QuadTo(CX + 30, CY - 42, CX + 36, CY - 20)
                    .QuadTo(CX + 24, CY - 26, CX + 14, CY - 22).QuadTo(CX, CY - 30, CX - 12, CY - 22).QuadTo(CX - 26, CY - 28, CX - 36, CY - 18).Close(), Ink.Solid(c, 4));
                break;
        }
    }

    /// <summary>Expression 0 calm, 1 hurt, 2 knocked out, 3 blinking.</summary>
    public static Drawing Face(BodyLook look, int expression)
    {
        // The expression is part of the drawing's name, so the variants of one look stay apart.
        // The eyes stand at x 58 and 86, whose middle is 8 pixels right of CX; the mouths are
        // centred near there too, which turns the face to the right.
        var d = new Drawing(look.name + "/face" + expression, W, H);
        float ex1 = CX - 6, ex2 = CX + 22, ey = CY + 2;
        var ink = Paint.Fill(look.eyes);
        // On a Visor the strokes lie over the near-black slit, where the dark outline colour would
        // hardly show, so they take the eye colour instead.
        var line = Ink.Stroke(look.face == FaceKind.Skull || look.face == FaceKind.Visor ? look.eyes : Palette.Outline, 4.5f);
        if (look.face == FaceKind.Visor)
        {
            // The face is the dark knight's visor slit; only the glowing eyes change.
            if (expression == 2) { Cross(d, ex1, ey, 6, line); Cross(d, ex2, ey, 6, line); }
            else if (expression == 1) { Chevron(d, ex1, ey, true, line); Chevron(d, ex2, ey, false, line); }
            else
            {
                // The wide blurred glow goes down first and the smaller sharp eye over it, which
                // gives a bright core with a halo. Expressions 0 and 3 both end here, so a visor
                // does not blink.
                d.Ellipse(ex1, ey, 7, 4, Ink.Glow(look.eyes.WithAlpha(0.6f), 4));
                d.Ellipse(ex2, ey, 7, 4, Ink.Glow(look.eyes.WithAlpha(0.6f), 4));
                d.Ellipse(ex1, ey, 5, 3, ink);
                d.Ellipse(ex2, ey, 5, 3, ink);
            }
            return d;
        }
        if (look.face == FaceKind.Golem)
        {
            // Glowing slits in stone; a hurt golem's eyes flicker small, a beaten one's go dark.
            var glow = expression == 2 ? Palette.GreyDark : look.eyes;
            // Half of this height is taken off ey, so the slit shrinks around its middle: 97 to
            // 103 normally, 98.5 to 101.5 when hurt.
            float eh = expression == 1 ? 3 : 6;
            // Knocked out means a grey fill and a blur of 0, so no light spills from the slit.
            d.Rect(ex1 - 9, ey - eh / 2, 18, eh, Ink.Glow(glow, expression == 2 ? 0 : 3), 2);
            d.Rect(ex2 - 9, ey - eh / 2, 18, eh, Ink.Glow(glow, expression == 2 ? 0 : 3), 2);
            // Both brows drop towards the nose, here from y 88 to 92, and stay the same in each
            // expression.
            d.Path(new PathData().MoveTo(ex1 - 12, ey - 12).LineTo(ex1 + 8, ey - 8), Ink.Stroke(Palette.Outline, 6));
            d.Path(new PathData().MoveTo(ex2 + 12, ey - 12).LineTo(ex2 - 8, ey - 8), Ink.Stroke(Palette.Outline, 6));
            return d;
        }
        if (look.face == FaceKind.Skull)
        {
            d.Ellipse(ex1, ey, 10, 11, Paint.Fill(Palette.Ink));
            d.Ellipse(ex2, ey, 10, 11, Paint.Fill(Palette.Ink));
            d.Path(PathData.Polygon(Ink.V(CX + 8, CY + 12), Ink.V(CX + 4, CY + 20), Ink.V(CX + 12, CY + 20)), Paint.Fill(Palette.Ink));
            // Five teeth, 5 wide and 7 apart, run from x 56 to 89, which centres them below the
            // nose rather than below CX.
            for (int i = 0; i < 5; i++) d.Rect(CX - 8 + i * 7, CY + 24, 5, 8, Ink.Solid(Palette.White, 2.5f), 1.5f);
            if (expression == 2) { Cross(d, ex1, ey, 6, Ink.Stroke(look.eyes, 4)); Cross(d, ex2, ey, 6, Ink.Stroke(look.eyes, 4)); }
            else
            {
                // The sockets stay as they are and only the light inside changes: radius 4
                // normally, 2.5 when hurt. The knocked-out crosses reach 6 pixels from the centre,
                // so they fit inside the socket's 10.
                float r = expression == 1 ? 2.5f : 4f;
                d.Circle(ex1, ey, r, Ink.Glow(look.eyes, 2));
                d.Circle(ex2, ey, r, Ink.Glow(look.eyes, 2));
            }
            return d;
        }

        // Visor, Golem and Skull have returned by now, so the rest handles the faces with drawn
        // eyes and mouths. Goblin and Orc count as mean: they get brows and a frown when calm, and
        // no blush.
        bool mean = look.face is FaceKind.Goblin or FaceKind.Orc;
        switch (expression)
        {
            case 0:
                d.Ellipse(ex1, ey, 6.5f, 9, ink);
                d.Ellipse(ex2, ey, 6.5f, 9, ink);
                // White glints set up and to the right in both eyes, as if lit from one side. They
                // have to follow the dark ellipses or they would be covered.
                d.Circle(ex1 + 2, ey - 3.5f, 2.6f, Paint.Fill(Palette.White));
                d.Circle(ex2 + 2, ey - 3.5f, 2.6f, Paint.Fill(Palette.White));
                if (mean)
                {
                    d.Path(new PathData().MoveTo(ex1 - 9, ey - 16).LineTo(ex1 + 7, ey - 10), Ink.Stroke(Palette.Outline, 5));
                    d.Path(new PathData().MoveTo(ex2 + 9, ey - 16).LineTo(ex2 - 7, ey - 10), Ink.Stroke(Palette.Outline, 5));
                    // The control point lies above the two ends, which bends the line into a
                    // frown. The other branch puts it below them for a smile.
                    d.Path(new PathData().MoveTo(CX - 2, CY + 20).QuadTo(CX + 8, CY + 15, CX + 20, CY + 20), line);
                }
                else
                    d.Path(new PathData().MoveTo(CX + 2, CY + 17).QuadTo(CX + 8, CY + 23, CX + 14, CY + 17), line);
                break;
            case 3:
                // Closed lids: each curve starts and ends at ey + 1 with its control at ey + 7, so
                // it sags to ey + 4 in the middle.
                d.Path(new PathData().MoveTo(ex1 - 7, ey + 1).QuadTo(ex1, ey + 7, ex1 + 7, ey + 1), line);
                d.Path(new PathData().MoveTo(ex2 - 7, ey + 1).QuadTo(ex2, ey + 7, ex2 + 7, ey + 1), line);
                d.Path(new PathData().MoveTo(CX + 2, CY + 17).QuadTo(CX + 8, CY + 23, CX + 14, CY + 17), line);
                break;
            case 1:
                // The chevrons point at each other, like > and <, for eyes squeezed shut; an open
                // red mouth goes with them.
                Chevron(d, ex1, ey, true, line);
                Chevron(d, ex2, ey, false, line);
                d.Ellipse(CX + 8, CY + 21, 6, 7, Ink.Solid(Color.Hex("#C0392B"), 3.5f));
                break;
            // Takes expression 2 and also unlisted numbers. The Visor, Golem and Skull branches
            // treat an unlisted number as open eyes instead, so a new expression needs a case in
            // each branch.
            default:
                Cross(d, ex1, ey, 6, line);
                Cross(d, ex2, ey, 6, line);
                d.Path(new PathData().MoveTo(CX + 1, CY + 22).QuadTo(CX + 8, CY + 16, CX + 15, CY + 22), line);
                break;
        }
        if (look.face == FaceKind.Orc)
        {
            // The tusks rise from the mouth to CY + 10. Standing outside the switch, they show in
            // each expression, and being painted later they overlap the mouth line.
            d.Path(PathData.Polygon(Ink.V(CX - 2, CY + 22), Ink.V(CX - 4, CY + 10), Ink.V(CX + 4, CY + 20)), Ink.Solid(Palette.Cream, 3));
            d.Path(PathData.Polygon(Ink.V(CX + 18, CY + 22), Ink.V(CX + 22, CY + 10), Ink.V(CX + 26, CY + 21)), Ink.Solid(Palette.Cream, 3));
        }
        else if (look.face == FaceKind.Goblin && expression == 0)
            d.Path(PathData.Polygon(Ink.V(CX + 12, CY + 19), Ink.V(CX + 15, CY + 26), Ink.V(CX + 18, CY + 19)), Ink.Solid(Palette.White, 2.5f));
        if (!mean)
        {
            d.Ellipse(ex1 - 10, ey + 14, 7, 4, Paint.Fill(Color.Hex("#FF8FA0").WithAlpha(0.6f)));
            d.Ellipse(ex2 + 10, ey + 14, 7, 4, Paint.Fill(Color.Hex("#FF8FA0").WithAlpha(0.6f)));
        }
        return d;
    }

    /// <summary>Headgear over the hair, or null for a bare head.</summary>
    public static Drawing? Hat(BodyLook look)
    {
        // Callers have to handle null: no empty drawing is made for a bare head.
        if (look.hat == HatKind.None) return null;
        var d = new Drawing(look.name + "/hat", W, H);
        var m = look.metal;
        switch (look.hat)
        {
            case HatKind.Band:
                // The knot's loose ends go first, so that the band painted next covers the place
                // where they join it.
                d.Path(new PathData().MoveTo(CX - 40, CY - 34).QuadTo(CX - 58, CY - 26, CX - 62, CY - 12).LineTo(CX - 50, CY - 18).QuadTo(CX - 56, CY - 6, CX - 52, CY + 2)
                    .QuadTo(CX - 44, CY - 16, CX - 36, CY - 24).Close(), Ink.Solid(Palette.Red, 4));
                d.Path(new PathData().MoveTo(CX - 42, CY - 30).QuadTo(CX, CY - 46, CX + 44, CY - 24).LineTo(CX + 42, CY - 12).QuadTo(CX, CY - 32, CX - 40, CY - 18).Close(), Ink.Solid(Palette.Red, 4.5f));
                d.Path(new PathData().MoveTo(CX - 30, CY - 30).QuadTo(CX, CY - 40, CX + 30, CY - 28), Ink.Stroke(Ink.Lighter(Palette.Red), 3));
                break;
            case HatKind.Cap:
                Dome(d, Palette.Wood, -62);
                d.Path(new PathData().MoveTo(CX - 46, CY - 8).QuadTo(CX, CY - 24, CX + 50, CY - 6), Ink.Stroke(Palette.WoodDark, 7));
                d.Circle(CX, CY - 46, 6, Ink.Solid(Palette.WoodDark, 4));
                break;
            case HatKind.OrcHelm:
                // Three spikes, the outer two lower: the middle tip is at CY - 66, the others at
                // CY - 56. The dome follows and hides their bases.
                for (int i = -1; i <= 1; i++)
                    d.Path(PathData.Polygon(Ink.V(CX + i * 20 - 7, CY - 40 + MathF.Abs(i) * 6), Ink.V(CX + i * 24, CY - 66 + MathF.Abs(i) * 10), Ink.V(CX + i * 20 + 7, CY - 40 + MathF.Abs(i) * 6)), Ink.Solid(look.trim, 4));
                Dome(d, m, -60);
                Rivets(d, m);
                break;
            // The remaining helmets share one back-to-front sequence: plume, horns or wings, then
            // the dome, then rim, rivets and crown. Parts painted after the dome stay visible on
            // it, while those before it only show where they stick out.
            default:
                if (look.hat == HatKind.PlumeHelm || look.hat == HatKind.KnightHelm)
                {
                    var plume = look.cape ?? Palette.Red;
                    // Scales the plume's offsets towards the back and top, so the knight's plume
                    // sweeps further left while its root at the helmet stays put.
                    float big = look.hat == HatKind.KnightHelm ? 1.3f : 1f;
                    d.Path(new PathData().MoveTo(CX - 2, CY - 44).QuadTo(CX - 20 * big, CY - 84 * big, CX - 52 * big, CY - 62 * big)
                        .QuadTo(CX - 40 * big, CY - 58, CX - 40 * big, CY - 42).QuadTo(CX - 22, CY - 58, CX + 8, CY - 42).Close(), Ink.Solid(plume, 4.5f));
                    d.Path(new PathData().MoveTo(CX - 6, CY - 52).QuadTo(CX - 22 * big, CY - 72 * big, CX - 40 * big, CY - 62 * big), Ink.Stroke(Ink.Lighter(plume), 3.5f));
                }
                if (look.hat == HatKind.HornHelm || look.hat == HatKind.DarkHelm)
                {
                    var horn = look.hat == HatKind.DarkHelm ? Color.Hex("#2A2538") : Palette.Cream;
                    d.Path(new PathData().MoveTo(CX - 34, CY - 30).QuadTo(CX - 64, CY - 46, CX - 54, CY - 84).QuadTo(CX - 44, CY - 58, CX - 20, CY - 46).Close(), Ink.Solid(horn, 4.5f));
                    d.Path(new PathData().MoveTo(CX + 34, CY - 30).QuadTo(CX + 64, CY - 46, CX + 56, CY - 84).QuadTo(CX + 46, CY - 58, CX + 22, CY - 46).Close(), Ink.Solid(horn, 4.5f));
                }
                if (look.hat == HatKind.Crown)
                {
                    // Little gold wings and a jewelled crown for the last tier.
                    Wing(d, -1, look.trim);
                    Wing(d, 1, look.trim);
                }
                // DarkHelm gets a crest and no dome, because the look that uses it has a Visor
                // face and Head has already painted its closed helm.
                if (look.hat != HatKind.DarkHelm) Dome(d, m, look.hat == HatKind.Helm ? -60 : -62);
                else d.Path(new PathData().MoveTo(CX - 4, CY - 42).QuadTo(CX - 2, CY - 70, CX + 12, CY - 78).QuadTo(CX + 10, CY - 56, CX + 8, CY - 40).Close(), Ink.Solid(look.trim, 4));
                if (look.hat is HatKind.KnightHelm or HatKind.HornHelm or HatKind.Crown)
                    d.Path(new PathData().MoveTo(CX - 45, CY - 6).QuadTo(CX, CY - 20, CX + 45, CY - 6), Ink.Stroke(look.trim, 5));
                if (look.hat == HatKind.Helm || look.hat == HatKind.PlumeHelm)
                {
                    d.Path(new PathData().MoveTo(CX - 45, CY - 8).QuadTo(CX, CY - 22, CX + 45, CY - 8), Ink.Stroke(look.cloth, 6));
                    Rivets(d, m);
                }
                if (look.hat == HatKind.Crown)
                {
                    // Three points, at CX - 34, CX and CX + 34, with valleys between them. The
                    // base bends up to CY - 44, below the dome's top at about CY - 47, so the
                    // crown wraps round the dome.
                    var crown = new PathData().MoveTo(CX - 30, CY - 40).LineTo(CX - 34, CY - 70).LineTo(CX - 16, CY - 54).LineTo(CX, CY - 78)
                        .LineTo(CX + 16, CY - 54).LineTo(CX + 34, CY - 70).LineTo(CX + 30, CY - 40).QuadTo(CX, CY - 48, CX - 30, CY - 40).Close();
                    d.Path(crown, Ink.Solid(Palette.Gold, 4.5f));
                    d.Circle(CX, CY - 52, 6, Ink.Solid(look.gem, 3));
                    d.Circle(CX - 20, CY - 47, 3.5f, Paint.Fill(Palette.Red));
                    d.Circle(CX + 20, CY - 47, 3.5f, Paint.Fill(Palette.Red));
                    d.Circle(CX - 2, CY - 54, 2, Ink.Shine(0.9f));
                }
                break;
        }
        return d;
    }

    /// <summary>
    /// The peak is the height of the curve's control points, not of the dome itself, which reaches
    /// about three quarters of it: -60 gives a top near CY - 45.5, -62 one near CY - 47. The front
    /// edge arches up to CY - 10, just clear of calm eyes, whose top is at CY - 7.
    /// </summary>
    private static void Dome(Drawing d, Color c, float peak)
    {
        var dome = new PathData().MoveTo(CX - 46, CY - 2).CubicTo(CX - 50, CY + peak, CX + 50, CY + peak, CX + 46, CY - 2)
            .QuadTo(CX, CY - 18, CX - 46, CY - 2).Close();
        d.Path(dome, Ink.Solid(c, 5.5f));
        d.Path(new PathData().MoveTo(CX - 30, CY - 26).QuadTo(CX - 20, CY - 40, CX - 2, CY - 43), Ink.Stroke(Palette.White.WithAlpha(0.55f), 5));
    }

    /// <summary>
    /// Five rivets in a shallow arch that follows the helmet's rim: the outer ones sit at CY - 12,
    /// the middle one 5 pixels higher. Call it after Dome, which would cover them.
    /// </summary>
    private static void Rivets(Drawing d, Color c)
    {
        for (int i = -2; i <= 2; i++) d.Circle(CX + i * 16, CY - 12 - (2 - MathF.Abs(i)) * 2.5f, 2.8f, Paint.Fill(Ink.Darker(c, 0.65f)));
    }

    /// <summary>
    /// The side is -1 for left or 1 for right and mirrors each x offset about CX. The root lies
    /// within the dome's outline, so the wing has to be painted before the dome.
    /// </summary>
    private static void Wing(Drawing d, int side, Color c)
    {
        float s = side;
        var w = new PathData().MoveTo(CX + s * 38, CY - 24).QuadTo(CX + s * 66, CY - 60, CX + s * 62, CY - 74)
            .QuadTo(CX + s * 58, CY - 56, CX + s * 50, CY - 52).QuadTo(CX + s * 60, CY - 46, CX + s * 52, CY - 38)
            .QuadTo(CX + s * 46, CY - 34, CX + s * 40, CY - 14).Close();
        d.Path(w, Ink.Solid(c, 4));
    }

    /// <summary>
    /// Here r is half the width of the cross, so 6 gives strokes spanning 12 pixels.
    /// </summary>
    private static void Cross(Drawing d, float x, float y, float r, Paint p)
    {
        d.Path(new PathData().MoveTo(x - r, y - r).LineTo(x + r, y + r), p);
        d.Path(new PathData().MoveTo(x + r, y - r).LineTo(x - r, y + r), p);
    }

    /// <summary>
    /// The tip reaches 5 pixels past x and the arms start 6 behind it; s flips both for the
    /// left-pointing form.
    /// </summary>
    private static void Chevron(Drawing d, float x, float y, bool pointRight, Paint p)
    {
        float s = pointRight ? 1 : -1;
        d.Path(new PathData().MoveTo(x - 6 * s, y - 7).LineTo(x + 5 * s, y).LineTo(x - 6 * s, y + 7), p);
    }
}
