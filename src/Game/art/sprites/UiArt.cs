/*
 * Builds each picture as a vector Drawing in code, so shapes, sizes and colours are all set here.
 * A method makes a named drawing of fixed pixel size, adds shapes with y running down and returns
 * it; later shapes cover earlier ones, so the order of calls is part of the look. Raised pieces
 * follow one recipe: a dark shape set lower, the face over it, then a half-clear white highlight
 * near the top. Icon supplies the symbols that Switch, IconButton and NetworkNotice embed, and
 * Shapes supplies stars, triangles and blobs. The methods keep no state between calls.
 */
namespace NumberIsles;

/// <summary>
/// Interface pictures, drawn at their usual size in canvas units (the canvas is 1080 × 1920).
/// Chunky rounded shapes with a darker rim and a light top highlight, like a toy.
/// </summary>
internal static class UiArt
{
    public static Drawing Panel()
    {
        var d = new Drawing("panel", 900, 1000);
        // Ends at y 992, 12 below the panel's 980, and is 8 narrower on each side, so the shadow
        // shows only under the bottom edge.
        d.Rect(8, 20, 884, 972, Paint.Fill(Palette.Outline.WithAlpha(0.25f)), 60);
        d.Rect(0, 0, 900, 980, Paint.FillStroke(Palette.PanelEdge, Palette.PanelEdgeDark, 8), 60);
        d.Rect(30, 30, 840, 920, Paint.FillStroke(Palette.Cream, Palette.PanelEdgeDark.WithAlpha(0.5f), 4), 40);
        d.Rect(60, 44, 780, 24, Paint.Fill(Palette.White.WithAlpha(0.6f)), 12);
        return d;
    }

    /// <summary>The choose board's picture size, and its rim: the dark edge (and the shadow below) around the flat wood, in its pixels.</summary>
    public static readonly Vector2 BoardPicture = new(1000f, 560f);
    /// <summary>
    /// Derived from the flat wood rectangle in Board: it spans x 22 to 978 and y 22 to 518 of a
    /// 1000 × 560 picture, leaving 22 at each side and on top and 560 - 518 = 42 below. Change
    /// these together with that rectangle.
    /// </summary>
    public const float BoardRimSide = 22f, BoardRimTop = 22f, BoardRimBottom = 42f;

    /// <summary>The wooden choose board the offered tiles sit on.</summary>
    public static Drawing Board()
    {
        // The size must equal BoardPicture, since the rim widths are measured against it.
        var d = new Drawing("board", 1000, 560);
        d.Rect(6, 18, 988, 540, Paint.Fill(Palette.Outline.WithAlpha(0.3f)), 48);
        d.Rect(0, 0, 1000, 540, Paint.FillStroke(Palette.WoodDark, Palette.Outline, 8), 48);
        d.Rect(22, 22, 956, 496, Paint.Fill(Palette.Wood), 34);
        // Three grooves split the 496-high wood into four planks of 124, at y 146, 270 and 394.
        for (int i = 1; i < 4; i++)
            d.Rect(30, 22 + i * 124, 940, 5, Paint.Fill(Palette.WoodDark.WithAlpha(0.35f)));
        // Nail heads, mirrored about the centre of the 1000 × 540 board face (500, 270), not of
        // the whole picture, which includes the shadow.
        foreach (var (x, y) in new[] { (48f, 48f), (952f, 48f), (48f, 492f), (952f, 492f) })
            d.Circle(x, y, 10, Paint.FillStroke(Palette.Grey, Palette.Outline, 3));
        return d;
    }

    /// <summary>One offered tile on the board: a raised wooden plate the number is written on.</summary>
    public static Drawing BoardTile()
    {
        var d = new Drawing("board_tile", 220, 220);
        d.Rect(6, 14, 208, 202, Paint.Fill(Palette.Outline.WithAlpha(0.35f)), 32);
        // The plate stops 14 short of the picture's bottom; the shadow reaches y 216, so 10 of it
        // shows below the plate's 206.
        d.Rect(0, 0, 214, 206, Paint.FillStroke(Palette.WoodLight, Palette.Outline, 6), 32);
        d.Rect(14, 12, 186, 30, Paint.Fill(Palette.White.WithAlpha(0.35f)), 14);
        d.Rect(12, 150, 190, 44, Paint.Fill(Palette.WoodDark.WithAlpha(0.25f)), 18);
        return d;
    }

    /// <summary>
    /// The caller names the drawing because one shape serves many colours. The rim-coloured slab
    /// ends at y 166 and the face at 152, and the 14 between them reads as the button's thickness.
    /// </summary>
    public static Drawing Button(string name, Color face, Color rim)
    {
        var d = new Drawing(name, 460, 170);
        d.Rect(4, 16, 452, 150, Paint.Fill(rim), 56);
        d.Rect(0, 0, 460, 152, Paint.FillStroke(face, rim, 6), 56);
        d.Rect(26, 12, 408, 40, Paint.Fill(Palette.White.WithAlpha(0.35f)), 20);
        return d;
    }

    /// <summary>The film badge that marks a button playing a rewarded video; it sits beside the caption, not under it.</summary>
    public static Drawing VideoBadge()
    {
        var d = new Drawing("video_badge", 106, 90);
        d.Rect(5, 5, 96, 80, Paint.FillStroke(Palette.White, Palette.PurpleDark, 5), 18);
        // The triangle's box is centred at x 55, 2 right of the plate's centre at 53, because a
        // right-pointing triangle carries its weight on the left.
        d.Path(Shapes.Play(37, 23, 36, 44), Paint.Fill(Palette.PurpleDark));
        return d;
    }

    /// <summary>
    /// The face is centred on (90, 90) and the rim disc 10 lower. IconButton relies on that face
    /// centre to place its icon, so moving the disc means moving the icon too.
    /// </summary>
    public static Drawing RoundButton(string name, Color face, Color rim)
    {
        var d = new Drawing(name, 180, 190);
        d.Circle(90, 100, 86, Paint.Fill(rim));
        d.Circle(90, 90, 86, Paint.FillStroke(face, rim, 6));
        d.Ellipse(90, 44, 52, 18, Paint.Fill(Palette.White.WithAlpha(0.35f)));
        return d;
    }

    /// <summary>
    /// Both states share one geometry and differ only in name, colours and highlight strength, so
    /// swapping them does not shift the star.
    /// </summary>
    public static Drawing Star(bool on)
    {
        var d = new Drawing(on ? "star_on" : "star_off", 200, 200);
        d.Path(Shapes.Star(100, 108, 92, 42), Paint.Fill(Palette.Outline.WithAlpha(0.25f)));
        d.Path(Shapes.Star(100, 100, 92, 42), Paint.FillStroke(on ? Palette.Gold : Palette.Grey, on ? Palette.GoldDark : Palette.GreyDark, 8));
        d.Path(Shapes.Star(100, 96, 50, 22), Paint.Fill(Palette.White.WithAlpha(on ? 0.4f : 0.25f)));
        return d;
    }

    /// <summary>A setting switch: an icon on a round plate, green when on, grey and crossed out when off.</summary>
    public static Drawing Switch(string what, bool on)
    {
        // The name joins kind and state, as in "sound_on" or "music_off". The plate repeats
        // RoundButton's discs without its highlight.
        var d = new Drawing($"{what}_{(on ? "on" : "off")}", 180, 190);
        var face = on ? Palette.Green : Palette.Grey;
        var rim = on ? Palette.GreenDark : Palette.GreyDark;
        d.Circle(90, 100, 86, Paint.Fill(rim));
        d.Circle(90, 90, 86, Paint.FillStroke(face, rim, 6));
        // A 100-wide icon placed at 40 spans 40 to 140, which centres it on the face at (90, 90).
        d.Embed(Icon(what, Palette.White), 40, 40, 1f);
        // Drawn last so the bar crosses over the icon; its ends lie about 68 from the centre,
        // inside the disc's radius of 86.
        if (!on) d.Path(new PathData().MoveTo(42, 42).LineTo(138, 138), Paint.Stroke(Palette.RedDark, 14));
        return d;
    }

    /// <summary>A 100 × 100 white-on-clear icon.</summary>
    public static Drawing Icon(string what, Color c)
    {
        // The name holds only the kind, so the same icon in two colours carries the same name.
        var d = new Drawing("icon_" + what, 100, 100);
        var fill = Paint.Fill(c);
        var line = Paint.Stroke(c, 10);
        switch (what)
        {
            case "sound":
                d.Path(PathData.Polygon(new(14, 38), new(34, 38), new(56, 18), new(56, 82), new(34, 62), new(14, 62)), fill);
                // A quadratic curve reaches only halfway to its control point: this wave peaks at
                // x 74, not 80, and the outer one at 87, not 96.
                d.Path(new PathData().MoveTo(68, 34).QuadTo(80, 50, 68, 66), line);
                d.Path(new PathData().MoveTo(78, 24).QuadTo(96, 50, 78, 76), Paint.Stroke(c, 8));
                break;
            case "music":
                d.Rect(40, 16, 10, 56, fill);
                d.Rect(40, 14, 44, 12, fill, 4);
                d.Rect(74, 14, 10, 50, fill);
                // Each note head's right edge meets its stem's right edge: 34 + 16 = 50 here and
                // 68 + 16 = 84 for the second.
                d.Ellipse(34, 74, 16, 12, fill);
                d.Ellipse(68, 66, 16, 12, fill);
                break;
            case "vibration":
                d.Rect(32, 12, 36, 76, Paint.Stroke(c, 9), 8);
                d.Path(new PathData().MoveTo(16, 30).LineTo(8, 40).LineTo(16, 50).LineTo(8, 60).LineTo(16, 70), Paint.Stroke(c, 6));
                // The left zigzag mirrored by x to 100 - x; edit both together.
                d.Path(new PathData().MoveTo(84, 30).LineTo(92, 40).LineTo(84, 50).LineTo(92, 60).LineTo(84, 70), Paint.Stroke(c, 6));
                break;
            case "home":
                d.Path(PathData.Polygon(new(50, 10), new(92, 48), new(80, 48), new(80, 88), new(20, 88), new(20, 48), new(8, 48)), fill);
                // The door is half-clear ink whatever colour was asked for, so it stays visible on
                // the filled house.
                d.Rect(42, 60, 16, 28, Paint.Fill(Palette.Ink.WithAlpha(0.5f)));
                break;
            case "restart":
                d.Path(new PathData().MoveTo(78, 38).CubicTo(68, 14, 30, 12, 20, 40).CubicTo(10, 70, 40, 92, 64, 80), Paint.Stroke(c, 12));
                // The arrowhead sits over the curve's starting point (78, 38), hiding the blunt
                // end of the stroke.
                d.Path(PathData.Polygon(new(60, 30), new(92, 22), new(86, 54)), fill);
                break;
            case "next":
                d.Path(PathData.Polygon(new(12, 18), new(52, 50), new(12, 82)), fill);
                d.Path(PathData.Polygon(new(48, 18), new(88, 50), new(48, 82)), fill);
                break;
            case "back":
                // The "next" arrows mirrored by x to 100 - x.
                d.Path(PathData.Polygon(new(88, 18), new(48, 50), new(88, 82)), fill);
                d.Path(PathData.Polygon(new(52, 18), new(12, 50), new(52, 82)), fill);
                break;
            case "play":
                d.Path(Shapes.Play(26, 14, 58, 72), fill);
                break;
            case "settings":
                // An eight-pointed star with shallow notches (44 out, 32 in) reads as a gear; its
                // hub is painted on, not cut out.
                d.Path(Shapes.Star(50, 50, 44, 32, 8), fill);
                d.Circle(50, 50, 14, Paint.Fill(Palette.Ink.WithAlpha(0.6f)));
                break;
            case "close":
                d.Path(new PathData().MoveTo(20, 20).LineTo(80, 80).MoveTo(80, 20).LineTo(20, 80), Paint.Stroke(c, 16));
                break;
            case "skip":
                d.Path(PathData.Polygon(new(10, 18), new(50, 50), new(10, 82)), fill);
                d.Path(PathData.Polygon(new(44, 18), new(84, 50), new(44, 82)), fill);
                d.Rect(80, 18, 12, 64, fill);
                break;
            case "sword":
                d.Path(PathData.Polygon(new(84, 8), new(92, 16), new(40, 68), new(32, 60)), fill);
                d.Rect(18, 58, 34, 10, fill, 4);
                d.Path(new PathData().MoveTo(30, 70).LineTo(12, 88), Paint.Stroke(c, 10));
                break;
            case "trophy":
                d.Path(new PathData().MoveTo(24, 12).LineTo(76, 12).LineTo(72, 46).QuadTo(50, 66, 28, 46).Close(), fill);
                // The cup's curved bottom is lowest at y 56, exactly where this stem starts.
                d.Rect(44, 56, 12, 20, fill);
                d.Rect(28, 76, 44, 12, fill, 4);
                d.Path(new PathData().MoveTo(24, 20).QuadTo(6, 22, 12, 38).QuadTo(18, 48, 28, 44), Paint.Stroke(c, 6));
                d.Path(new PathData().MoveTo(76, 20).QuadTo(94, 22, 88, 38).QuadTo(82, 48, 72, 44), Paint.Stroke(c, 6));
                break;
            case "video":
                d.Rect(8, 24, 62, 52, fill, 10);
                d.Path(PathData.Polygon(new(70, 42), new(94, 28), new(94, 72), new(70, 58)), fill);
                break;
            case "wifi":
                // The three arcs peak at about y 25, 45 and 66, which spaces them evenly above the
                // dot.
                d.Path(new PathData().MoveTo(10, 44).QuadTo(50, 6, 90, 44), Paint.Stroke(c, 9));
                d.Path(new PathData().MoveTo(24, 58).QuadTo(50, 32, 76, 58), Paint.Stroke(c, 9));
                d.Path(new PathData().MoveTo(38, 72).QuadTo(50, 60, 62, 72), Paint.Stroke(c, 9));
                d.Circle(50, 84, 7, fill);
                break;
            // An unknown kind draws a plain disc instead of throwing, so a mistyped name shows up
            // only in the picture.
            default:
                d.Circle(50, 50, 40, fill);
                break;
        }
        return d;
    }

    public static Drawing IconButton(string icon, Color face, Color rim)
    {
        var d = RoundButton("button_" + icon, face, rim);
        // The icon goes on a fresh drawing of the button's size, above the embedded plate; at (40,
        // 40) its centre falls on the face's centre.
        var withIcon = new Drawing("button_" + icon, d.width, d.height);
        withIcon.Embed(d, 0, 0);
        withIcon.Embed(Icon(icon, Palette.White), 40, 40);
        return withIcon;
    }

    public static Drawing Cloud(bool left)
    {
        var d = new Drawing(left ? "cloud_left" : "cloud_right", 1200, 1920);
        var white = Paint.Fill(Palette.White);
        var shade = Paint.Fill(Color.Hex("#DDEBFA"));
        float edge = left ? 1040 : 160;
        // Mirrors the puffs: 1 makes them bulge to the right from the left cloud, -1 to the left
        // from the right one.
        float dir = left ? 1 : -1;
        d.Rect(left ? 0 : 200, 0, 1000, 1920, white);
        for (int i = 0; i < 9; i++)
        {
            float y = 40 + i * 230;
            // A repeatable variation instead of random numbers: radii run 150, 187, 164, 201 and
            // so on, staying within 150 to 206.
            float r = 150 + (i * 37 % 60);
            // Odd puffs stand 50 further out. The shade circle is 10 larger and 20 further out
            // than its white one, leaving a rim up to 30 wide: for the left cloud's first puff,
            // 1160 against 1130.
            d.Circle(edge - dir * 40 + dir * (i % 2) * 50, y, r + 10, shade);
            d.Circle(edge - dir * 60 + dir * (i % 2) * 50, y - 10, r, white);
        }
        return d;
    }

    public static Drawing LoadingBarBack()
    {
        var d = new Drawing("loading_bar_bg", 800, 90);
        d.Rect(0, 0, 800, 90, Paint.FillStroke(Palette.Ink.WithAlpha(0.55f), Palette.White, 6), 45);
        return d;
    }

    public static Drawing LoadingBarFill()
    {
        // It is 20 smaller than the bar's back both ways, leaving a margin of 10 all round when
        // centred; the corner radius 35 is likewise 45 - 10.
        var d = new Drawing("loading_bar_fill", 780, 70);
        d.Rect(0, 0, 780, 70, Paint.Linear(Palette.Gold, Palette.Orange, new(0, 0), new(0, 70)), 35);
        d.Rect(20, 8, 740, 18, Paint.Fill(Palette.White.WithAlpha(0.45f)), 9);
        return d;
    }

    public static Drawing JoystickBase()
    {
        var d = new Drawing("joystick_base", 360, 360);
        d.Circle(180, 180, 170, new Paint { fill = Palette.Ink.WithAlpha(0.28f), stroke = Palette.White.WithAlpha(0.7f), strokeWidth = 8 });
        foreach (var a in new[] { 0f, 90f, 180f, 270f })
        {
            var (s, c) = MathF.SinCos(a * Mathf.Deg2Rad);
            // Regular puts its first corner straight up, so adding 90 turns that corner to face
            // outward: at a = 0 it points right. The tip reaches 130 + 16 = 146, within the base's
            // radius of 170.
            d.Path(Shapes.Regular(180 + c * 130, 180 + s * 130, 16, 3, a + 90), Paint.Fill(Palette.White.WithAlpha(0.7f)));
        }
        return d;
    }

    public static Drawing JoystickKnob()
    {
        var d = new Drawing("joystick_knob", 170, 170);
        d.Circle(85, 92, 78, Paint.Fill(Palette.Outline.WithAlpha(0.3f)));
        d.Circle(85, 85, 78, Paint.FillStroke(Palette.White, Palette.GreyDark, 6));
        d.Ellipse(85, 56, 44, 16, Paint.Fill(Palette.Blue.WithAlpha(0.25f)));
        return d;
    }

    /// <summary>The tutorial's pointing hand, fingertip at the top centre.</summary>
    public static Drawing Hand()
    {
        var d = new Drawing("hand", 200, 260);
        var skin = Paint.FillStroke(Color.Hex("#FFE0C2"), Palette.Outline, 7);
        d.Rect(70, 8, 52, 140, skin, 26);
        d.Path(Shapes.Blob(new(40, 120), new(60, 100), new(160, 100), new(180, 150), new(170, 230), new(60, 240), new(30, 180)), skin);
        // Repaints the finger without an outline to hide the palm's edge where the two join; the
        // next path then redraws the finger's sides and tip, left open at the bottom.
        d.Rect(70, 8, 52, 120, Paint.Fill(Color.Hex("#FFE0C2")), 26);
        d.Path(new PathData().MoveTo(70, 30).QuadTo(70, 8, 96, 8).QuadTo(122, 8, 122, 30).LineTo(122, 128).MoveTo(70, 30).LineTo(70, 120), Paint.Stroke(Palette.Outline, 7));
        d.Path(new PathData().MoveTo(122, 120).QuadTo(140, 112, 150, 128).MoveTo(148, 126).QuadTo(166, 122, 172, 146), Paint.Stroke(Palette.Outline, 6));
        d.Rect(104, 160, 36, 18, Paint.Fill(Palette.White.WithAlpha(0.5f)), 9);
        return d;
    }

    public static Drawing NetworkNotice()
    {
        var d = new Drawing("network_notice", 700, 300);
        d.Rect(0, 0, 700, 300, Paint.FillStroke(Palette.Cream, Palette.RedDark, 8), 40);
        d.Circle(130, 150, 90, Paint.Fill(Palette.Red));
        d.Embed(Icon("wifi", Palette.White), 80, 96);
        // The bar's midpoint is (130, 150), the red disc's centre. The wording below is part of
        // the picture, so changing it means changing this drawing.
        d.Path(new PathData().MoveTo(70, 90).LineTo(190, 210), Paint.Stroke(Palette.White, 14));
        d.Text("No internet", 450, 130, 58, Paint.Fill(Palette.Ink));
        d.Text("Check your connection", 450, 200, 34, Paint.Fill(Palette.GreyDark), bold: false);
        return d;
    }

    /// <summary>The application icon at two sizes: a hero's number on an island.</summary>
    public static Drawing AppIcon(string name, float size)
    {
        var d = new Drawing(name, size, size);
        // All positions are given for a 512 picture and scaled by this: at size 256 it is 0.5, and
        // the island's centre moves from (256, 380) to (128, 190).
        float k = size / 512f;
        d.Rect(0, 0, size, size, Paint.Linear(Palette.WaterLight, Palette.WaterDeep, new(0, 0), new(0, size)), 96 * k);
        d.Ellipse(256 * k, 380 * k, 200 * k, 70 * k, Paint.FillStroke(Palette.Grass, Palette.Outline, 10 * k));
        d.Ellipse(256 * k, 400 * k, 200 * k, 50 * k, Paint.Fill(Palette.Sand));
        // The thick outline goes first so that the gold fill covers the part of it lying inside
        // the characters.
        d.Text("2x", 256 * k, 230 * k, 230 * k, Paint.Stroke(Palette.Outline, 30 * k));
        d.Text("2x", 256 * k, 230 * k, 230 * k, Paint.Fill(Palette.Gold));
        return d;
    }

    public static Drawing Banner(string name, Color face, Color rim)
    {
        var d = new Drawing(name, 900, 200);
        // The tails come before the face, which spans x 70 to 830 and hides their inner ends, so
        // 70 of each shows. The right tail is this one mirrored by x to 900 - x.
        d.Path(PathData.Polygon(new(0, 60), new(120, 60), new(120, 190), new(60, 160), new(0, 190)), Paint.FillStroke(rim, Palette.Outline, 6));
        d.Path(PathData.Polygon(new(900, 60), new(780, 60), new(780, 190), new(840, 160), new(900, 190)), Paint.FillStroke(rim, Palette.Outline, 6));
        d.Rect(70, 10, 760, 150, Paint.FillStroke(face, Palette.Outline, 7), 30);
        d.Rect(100, 22, 700, 30, Paint.Fill(Palette.White.WithAlpha(0.35f)), 15);
        return d;
    }

    /// <summary>A soft round glow for win and evolution effects.</summary>
    public static Drawing Glow()
    {
        var d = new Drawing("glow", 256, 256);
        // The fade reaches zero at the circle's own radius, so no edge shows; ending in clear
        // white keeps the tint white all the way out.
        d.Circle(128, 128, 128, Paint.Radial(Palette.White, Palette.White.WithAlpha(0f), new(128, 128), 128));
        return d;
    }

    /// <summary>Sun rays behind a won panel.</summary>
    public static Drawing Rays()
    {
        var d = new Drawing("rays", 1000, 1000);
        var p = Paint.Fill(Palette.Gold.WithAlpha(0.35f));
        for (int i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees and are about 12.9 wide, leaving gaps of about 17.
            float a0 = i * MathF.PI * 2 / 12, a1 = a0 + MathF.PI / 14;
            d.Path(PathData.Polygon(new(500, 500), new(500 + MathF.Cos(a0) * 500, 500 + MathF.Sin(a0) * 500), new(500 + MathF.Cos(a1) * 500, 500 + MathF.Sin(a1) * 500)), p);
        }
        return d;
    }

    public static Drawing Sparkle()
    {
        var d = new Drawing("sparkle", 64, 64);
        // Four points with an inner radius of 7 against 30 give a thin, cross-like twinkle.
        d.Path(Shapes.Star(32, 32, 30, 7, 4), Paint.Fill(Palette.White));
        return d;
    }

    public static Drawing Shadow()
    {
        var d = new Drawing("shadow", 200, 80);
        // The fade's radius is the ellipse's half width, so it is fully clear only at the left and
        // right ends; 40 above or below the centre it is 40% of the way.
        d.Ellipse(100, 40, 100, 40, Paint.Radial(Palette.Outline.WithAlpha(0.45f), Palette.Outline.WithAlpha(0f), new(100, 40), 100));
        return d;
    }

    public static Drawing Square()
    {
        var d = new Drawing("white", 16, 16);
        d.Rect(0, 0, 16, 16, Paint.Fill(Palette.White));
        return d;
    }
}
