/*
 * Turns a weapon skin name into a drawing and the point where the hand holds it. Build reads
 * family and rank from the name and calls that family's method, which works out sizes from the
 * rank, makes a canvas to fit, and paints from back to front. As y grows downward, the striking
 * end lies near y = 0 and the grip lower down. Each method returns the centre of the grip it
 * painted, so moving a grip means changing the returned point as well.
 */
namespace NumberIsles;

/// <summary>
/// The four weapon families (1 swords, 2 axes, 3 hammers, 4 spears), drawn pointing up from the grip.
/// Higher ranks are bigger and made of better stuff: wood, bronze, iron, steel, then gold and magic.
/// </summary>
internal static class WeaponArt
{
    private static readonly Color Wood = Palette.Wood, Bronze = Color.Hex("#E0963F"), Iron = Color.Hex("#AEB7C6"),
        Steel = Color.Hex("#DCE6F2"), Gold = Palette.Gold, Flame = Color.Hex("#FF7A2E"), Crystal = Color.Hex("#7FF0FF"),
        Stone = Color.Hex("#9AA0A8"), Grip = Color.Hex("#6E4A2A");

    /// <summary>The drawing and its grip point (drawing pixels) for a weapon skin name "weapon/g" or "weapon/g.r".</summary>
    public static (Drawing drawing, float gripX, float gripY) Build(string skinName)
    {
        // The prefix is cut by length and not checked, so the name has to start with "weapon/" and
        // go on with whole numbers; int.Parse throws on other text.
        var suffix = skinName.Substring("weapon/".Length);
        int group, rank;
        int dot = suffix.IndexOf('.');
        // A name without a dot means rank 0: "weapon/1" gives group 1, rank 0, while "weapon/3.4"
        // gives group 3, rank 4.
        if (dot < 0) { group = int.Parse(suffix); rank = 0; }
        else { group = int.Parse(suffix[..dot]); rank = int.Parse(suffix[(dot + 1)..]); }
        return group switch
        {
            1 => Sword(skinName, rank),
            2 => Axe(skinName, rank),
            3 => Hammer(skinName, rank),
            _ => Spear(skinName, rank),
        };
    }

    /// <summary>
    /// Axes, hammers and spears pass rank - 1, so rank 3 is iron, 4 steel and 5 gold. Their lowest
    /// ranks choose stone or wood themselves, and swords have their own list.
    /// </summary>
    private static Color Material(int tier) => tier switch
    {
        <= 0 => Wood,
        1 => Bronze,
        2 => Iron,
        3 => Steel,
        _ => Gold,
    };

    private static (Drawing, float, float) Sword(string name, int rank)
    {
        // Blade length and width grow with rank, from 46 by 12 at rank 0 to 102 by 22.4 at rank 8.
        // The canvas height follows the blade, so a pointed tip ends at y = 10 whatever the rank.
        float blade = 46 + rank * 7, bw = 12 + rank * 1.3f;
        float w = 70, h = blade + 44;
        var d = new Drawing(name, w, h);
        float cx = w / 2, guardY = h - 30;
        var metal = rank switch { 0 or 1 => Wood, 2 => Bronze, 3 => Iron, 4 => Steel, 5 => Color.Hex("#EEF4FA"), 6 => Gold, 7 => Flame, _ => Crystal };
        // The glow goes down before the blade so that it only shows around the edges.
        if (rank >= 7)
            d.Ellipse(cx, guardY - blade / 2, bw + 10, blade / 2 + 8, Ink.Glow((rank == 7 ? Flame : Crystal).WithAlpha(0.55f), 8));
        // Rank 0 is a rounded wooden stick; other ranks have straight edges that turn in to a
        // point over the last stretch, about as long as the blade is wide.
        var bladePath = rank == 0
            ? new PathData().MoveTo(cx - bw / 2, guardY).LineTo(cx - bw / 2 + 1, guardY - blade + 6).QuadTo(cx, guardY - blade - 2, cx + bw / 2 - 1, guardY - blade + 6).LineTo(cx + bw / 2, guardY).Close()
            : new PathData().MoveTo(cx - bw / 2, guardY).LineTo(cx - bw / 2, guardY - blade + bw).LineTo(cx, guardY - blade - 4).LineTo(cx + bw / 2, guardY - blade + bw).LineTo(cx + bw / 2, guardY).Close();
        if (rank == 7)
        {
            // Flames licking up the blade's edges.
            for (int i = 0; i < 4; i++)
            {
                // Steps of blade / 4.5 spread four pairs along the edge, about 21 pixels apart at
                // rank 7. The left flames sit 6 higher to look less regular, and the blade painted
                // next covers their roots.
                float y = guardY - 12 - i * (blade / 4.5f);
                d.Path(new PathData().MoveTo(cx + bw / 2, y).QuadTo(cx + bw / 2 + 12, y - 6, cx + bw / 2 + 4, y - 18).QuadTo(cx + bw / 2 + 2, y - 8, cx + bw / 2 - 2, y - 10).Close(), Ink.Solid(Palette.Gold, 3));
                d.Path(new PathData().MoveTo(cx - bw / 2, y - 6).QuadTo(cx - bw / 2 - 12, y - 12, cx - bw / 2 - 4, y - 24).QuadTo(cx - bw / 2 - 2, y - 14, cx - bw / 2 + 2, y - 16).Close(), Ink.Solid(Palette.Gold, 3));
            }
        }
        d.Path(bladePath, Ink.Solid(metal));
        if (rank > 0) d.Path(new PathData().MoveTo(cx, guardY - 4).LineTo(cx, guardY - blade + bw - 2), Ink.Stroke(Ink.Darker(metal, 0.78f), 2.5f));
        d.Rect(cx - bw / 2 + 3, guardY - blade + bw, 3.5f, blade - bw - 6, Ink.Shine(0.6f), 1.5f);
        if (rank >= 1)
        {
            float gw = 26 + rank * 3;
            var guard = rank >= 5 ? Gold : rank >= 3 ? Iron : Palette.WoodDark;
            // From rank 6 the guard is a curved shape with raised ends; below that it is a plain
            // bar. Rank 0 has no guard at all.
            if (rank >= 6)
                d.Path(new PathData().MoveTo(cx - gw / 2, guardY - 8).QuadTo(cx, guardY + 4, cx + gw / 2, guardY - 8).LineTo(cx + gw / 2 - 4, guardY + 2).QuadTo(cx, guardY + 8, cx - gw / 2 + 4, guardY + 2).Close(), Ink.Solid(guard, 4));
            else d.Rect(cx - gw / 2, guardY - 3, gw, 8, Ink.Solid(guard, 4), 3);
            if (rank >= 5) d.Circle(cx, guardY + 1, 4.5f, Ink.Solid(rank == 8 ? Crystal : Color.Hex("#3FA7F5"), 2.5f));
        }
        d.Rect(cx - 5, guardY + 4, 10, 18, Ink.Solid(rank == 0 ? Palette.WoodDark : Grip, 4), 3);
        d.Circle(cx, h - 6, 5.5f, Ink.Solid(rank >= 5 ? Gold : rank >= 2 ? Iron : Palette.WoodDark, 3.5f));
        if (rank == 8)
        {
            d.Path(Shapes.Star(cx + 10, guardY - blade * 0.7f, 6, 2), Paint.Fill(Palette.White));
            d.Path(Shapes.Star(cx - 9, guardY - blade * 0.35f, 4, 1.6f), Paint.Fill(Palette.White));
        }
        // The grip rectangle runs from guardY + 4 to guardY + 22, so 13 is its middle.
        return (d, cx, guardY + 13);
    }

    private static (Drawing, float, float) Axe(string name, int rank)
    {
        float shaft = 64 + rank * 6, head = 20 + rank * 3;
        float w = 96, h = shaft + 20;
        var d = new Drawing(name, w, h);
        // The shaft stands left of the canvas centre to leave room for the bit. At rank 5 the
        // cutting edge reaches x = 92 of 96, so a larger head needs a wider canvas.
        float cx = 36, top = 12;
        var metal = rank == 1 ? Stone : Material(rank - 1);
        d.Rect(cx - 5, top, 10, shaft, Ink.Solid(rank >= 5 ? Palette.WoodDark : Wood, 4), 4);
        d.Rect(cx - 2.5f, top + 8, 3, shaft - 16, Ink.Shine(0.35f), 1.5f);
        // The bit faces forward (right), the way the blow goes.
        var bit = new PathData().MoveTo(cx + 2, top + 6).QuadTo(cx + 20, top + 4, cx + 22 + head * 0.6f, top - 4)
            .QuadTo(cx + 34 + head, top + head * 0.9f, cx + 22 + head * 0.6f, top + head * 1.9f + 4)
            .QuadTo(cx + 20, top + head * 1.4f, cx + 2, top + head * 1.3f).Close();
        d.Path(bit, Ink.Solid(metal));
        d.Path(new PathData().MoveTo(cx + 26 + head * 0.6f, top + 2).QuadTo(cx + 30 + head * 0.95f, top + head * 0.9f, cx + 26 + head * 0.6f, top + head * 1.8f), Ink.Stroke(Palette.White.WithAlpha(0.7f), 3.5f));
        // From rank 4 a second, smaller blade on the back makes it a double axe. The collar and
        // gem come after both blades and cover the joint.
        if (rank >= 4)
        {
            var back = new PathData().MoveTo(cx - 2, top + 8).QuadTo(cx - 14, top + 2, cx - 12 - head * 0.5f, top - 2)
                .QuadTo(cx - 22 - head * 0.6f, top + head * 0.8f, cx - 12 - head * 0.5f, top + head * 1.7f)
                .QuadTo(cx - 14, top + head * 1.3f, cx - 2, top + head * 1.2f).Close();
            d.Path(back, Ink.Solid(metal));
        }
        if (rank >= 3) d.Rect(cx - 7, top + head * 0.5f, 14, 12, Ink.Solid(rank >= 5 ? Gold : Iron, 3.5f), 3);
        if (rank >= 5) d.Circle(cx, top + head * 0.5f + 6, 4, Paint.Fill(Palette.Red));
        d.Rect(cx - 6, top + shaft - 28, 12, 20, Ink.Solid(Grip, 3.5f), 3);
        // Middle of the 20-pixel grip that starts 28 above the shaft's lower end.
        return (d, cx, top + shaft - 18);
    }

    private static (Drawing, float, float) Hammer(string name, int rank)
    {
        // Shaft, head width and head height all grow with rank. The canvas is 30 wider than the
        // head, which leaves 15 pixels a side for the end caps and the rank 5 glow.
        float shaft = 58 + rank * 5, hw = 38 + rank * 6, hh = 26 + rank * 3;
        float w = hw + 30, h = shaft + hh + 14;
        var d = new Drawing(name, w, h);
        float cx = w / 2, top = 8;
        var metal = rank == 1 ? Wood : rank == 2 ? Stone : Material(rank - 1);
        if (rank == 5) d.Ellipse(cx, top + hh / 2, hw / 2 + 12, hh / 2 + 12, Ink.Glow(Color.Hex("#8FEAF2").WithAlpha(0.6f), 8));
        // The shaft starts 4 pixels inside the head, which is painted next and hides the overlap.
        d.Rect(cx - 5, top + hh - 4, 10, shaft, Ink.Solid(Palette.WoodDark, 4), 4);
        d.Rect(cx - hw / 2, top, hw, hh, Ink.Solid(metal), 6 + rank);
        d.Rect(cx - hw / 2 + 6, top + 5, hw - 12, 6, Ink.Shine(0.5f), 3);
        if (rank >= 3)
        {
            d.Rect(cx - hw / 2 - 4, top + 3, 8, hh - 6, Ink.Solid(rank >= 5 ? Palette.Gold : Iron, 3.5f), 3);
            d.Rect(cx + hw / 2 - 4, top + 3, 8, hh - 6, Ink.Solid(rank >= 5 ? Palette.Gold : Iron, 3.5f), 3);
        }
        if (rank >= 4)
        {
            // A steel spike on top, with its tip at y = 2, still inside the canvas.
            d.Path(PathData.Polygon(Ink.V(cx - 8, top + 2), Ink.V(cx, top - 10 + 4), Ink.V(cx + 8, top + 2)), Ink.Solid(Steel, 3.5f));
        }
        // Rank 5 alone gets this zigzag bolt on the face of the head, to go with its glow.
        if (rank == 5)
            d.Path(PathData.Polygon(Ink.V(cx + 2, top + 4), Ink.V(cx - 8, top + hh / 2 + 2), Ink.V(cx, top + hh / 2), Ink.V(cx - 4, top + hh - 4), Ink.V(cx + 8, top + hh / 2 - 2), Ink.V(cx, top + hh / 2)),
                Ink.Solid(Color.Hex("#3FA7F5"), 2.5f));
        d.Rect(cx - 6, top + hh + shaft - 30, 12, 22, Ink.Solid(Grip, 3.5f), 3);
        // Middle of the 22-pixel grip that starts 30 above the shaft's lower end.
        return (d, cx, top + hh + shaft - 19);
    }

    private static (Drawing, float, float) Spear(string name, int rank)
    {
        // The point is tip pixels long and ends at y = 8 for any rank, because tipBase is tip + 8.
        float shaft = 96 + rank * 8, tip = 22 + rank * 3;
        float w = 64, h = shaft + tip + 10;
        var d = new Drawing(name, w, h);
        float cx = w / 2, tipBase = tip + 8;
        var metal = rank == 1 ? Stone : Material(rank - 1);
        d.Rect(cx - 4, tipBase - 4, 8, shaft, Ink.Solid(rank >= 5 ? Palette.WoodDark : Wood, 4), 4);
        if (rank >= 4)
        {
            // Trident prongs.
            d.Path(new PathData().MoveTo(cx - 22, tipBase + 8).LineTo(cx - 20, tipBase - tip * 0.6f).LineTo(cx - 14, tipBase - tip * 0.9f).LineTo(cx - 14, tipBase).QuadTo(cx, tipBase + 4, cx + 14, tipBase)
                .LineTo(cx + 14, tipBase - tip * 0.9f).LineTo(cx + 20, tipBase - tip * 0.6f).LineTo(cx + 22, tipBase + 8).QuadTo(cx, tipBase + 16, cx - 22, tipBase + 8).Close(), Ink.Solid(metal, 4));
        }
        // Only rank 3 has this side blade, on the forward side. The main point and the collar
        // follow and cover its root.
        if (rank == 3)
            d.Path(new PathData().MoveTo(cx + 3, tipBase + 2).QuadTo(cx + 28, tipBase - 4, cx + 28, tipBase + 18).QuadTo(cx + 20, tipBase + 26, cx + 3, tipBase + 24).Close(), Ink.Solid(metal, 4));
        d.Path(PathData.Polygon(Ink.V(cx - 8 - rank * 0.8f, tipBase), Ink.V(cx, tipBase - tip), Ink.V(cx + 8 + rank * 0.8f, tipBase)), Ink.Solid(metal, 4.5f));
        d.Path(new PathData().MoveTo(cx - 2, tipBase - 4).LineTo(cx, tipBase - tip + 6), Ink.Stroke(Palette.White.WithAlpha(0.7f), 3));
        d.Rect(cx - 7, tipBase - 2, 14, 8, Ink.Solid(rank >= 5 ? Palette.Gold : rank >= 2 ? Iron : Palette.WoodDark, 3.5f), 3);
        if (rank >= 5) d.Circle(cx, tipBase + 2, 3.5f, Paint.Fill(Palette.Red));
        // A red ribbon for the two simplest spears, hanging just below the collar.
        if (rank <= 2)
            d.Path(new PathData().MoveTo(cx - 4, tipBase + 10).QuadTo(cx - 16, tipBase + 20, cx - 12, tipBase + 32), Ink.Stroke(Palette.Red, 4));
        // The hand holds a spear part way along the shaft, not at its end: 62 percent down from
        // the base of the point. At rank 1 that is 33 + 104 × 0.62, about 97.5.
        float grip = tipBase + shaft * 0.62f;
        d.Rect(cx - 5.5f, grip - 10, 11, 20, Ink.Solid(Grip, 3.5f), 3);
        return (d, cx, grip);
    }
}
