/*
 * Draws the game's skeletons, weapons, sprites and tiles as labelled contact sheets. Run makes the
 * folder and then sends each sheet through Try, so one failed sheet is counted and the rest are
 * still written. The skeleton sheets share one path: Looks picks the skins, Frame sizes the cell,
 * Dressed builds the skeleton, Pose sets it at a moment in time, and SkeletonRaster paints it into
 * a SheetWriter cell. Sprites and tiles are drawn directly with the shared rasteriser.
 */
using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Raster;
using SkiaSharp;

namespace NumberIsles.Tools;

/// <summary>
/// Writes PNG sheets of the game's art to a folder: every skeleton in every skin, key frames of every animation, and every
/// picture of the sprite registry. Meant for looking the art over, not for the game itself.
/// </summary>
public static class Gallery
{
    /// <summary>
    /// Also the column count of the animation sheets. It must stay above 1, because the frame times
    /// are divided by one less than this.
    /// </summary>
    private const int FramesPerAnimation = 8;

    // The same rasteriser and fonts the game is drawn with, so the sheets show what players see.
    private static readonly DrawingRasterizer Art = new(Typefaces.Load());

    /// <summary>Writes every sheet into <paramref name="dir"/>; 0 when all were written.</summary>
    public static int Run(string dir)
    {
        Directory.CreateDirectory(dir);
        int failures = 0;
        // Started before GameSkeletons.All is read, so the time printed covers whatever that read
        // builds.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var all = GameSkeletons.All;
        Console.WriteLine($"Built {all.Count} skeletons in {clock.Elapsed.TotalMilliseconds:0} ms.");
        foreach (var data in all)
        {
            // Skins and animations are tried apart, so losing one sheet of a skeleton doesn't cost
            // the other.
            failures += Try(() => SkinSheet(dir, data), data.name + " skins");
            failures += Try(() => AnimationSheet(dir, data), data.name + " animations");
        }
        failures += Try(() => WeaponSheet(dir, GameSkeletons.Fighter), "weapons");
        failures += Try(() => SpriteSheet(dir), "sprites");
        failures += Try(() => TileSheet(dir), "tiles");
        Console.WriteLine($"Gallery written to {Path.GetFullPath(dir)}{(failures > 0 ? $" ({failures} sheets failed)" : "")}.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns 0 or 1 so that Run can add the results up. A disk or access error gets a short
    /// message; any other exception is printed whole, with its stack trace, and still doesn't stop
    /// the run.
    /// </summary>
    private static int Try(Action write, string what)
    {
        try { write(); return 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Gallery: {what} could not be written: {LogText.Message(e)}");
            return 1;
        }
        catch (Exception e) { Console.Error.WriteLine($"Gallery: {what} failed: {e}"); return 1; }
    }

    /// <summary>The looks a skeleton is seen in: each entry is a list of skins combined in order.</summary>
    private static List<(string label, string[] skins)> Looks(SkeletonData data)
    {
        var list = new List<(string, string[])>();
        bool boat = data.name == "Boat", preview = data.name == "RewardPreview";
        // A skeleton without this skin has no character looks to go through, so its one look is
        // the default skin.
        if (data.FindSkin("character/1.1") == null) { list.Add(("default", new[] { "default" })); return list; }
        if (boat) list.Add(("default", new[] { "default" }));
        if (boat) list.Add(("default + 1", new[] { "default", "1" }));
        if (preview) list.Add(("default", new[] { "default" }));
        for (int v = 1; v <= FighterSkins.CharacterVariants; v++)
            for (int r = 1; r <= FighterSkins.CharacterRanks; r++)
            {
                var body = FighterSkins.Character(v, r);
                // Skeletons need not have every variant and rank; those missing are passed over
                // and take no cell.
                if (data.FindSkin(body) == null) continue;
                // Prefers the weapon matching the rank, such as weapon/1.3 for rank 3, and falls
                // back to weapon/1 when the skeleton lacks it.
                var weapon = data.FindSkin($"weapon/1.{r}") != null ? $"weapon/1.{r}" : "weapon/1";
                list.Add((body, new[] { "default", body, weapon }));
            }
        // Finding the mob skin is taken to mean that the three boss skins and the weapons named
        // below exist too; they aren't looked up first.
        if (data.FindSkin(FighterSkins.mob1Skin) != null)
        {
            list.Add((FighterSkins.mob1Skin, new[] { FighterSkins.mob1Skin, "weapon/2.3" }));
            for (int b = 1; b <= 3; b++)
            {
                var skin = b == 1 ? FighterSkins.boss1Skin : b == 2 ? FighterSkins.boss2Skin : FighterSkins.boss3Skin;
                list.Add((skin, new[] { skin, $"weapon/{b}.4" }));
            }
        }
        return list;
    }

    /// <summary>
    /// Builds a new skeleton on each call, so no pose carries over between cells. The mixed skin is
    /// set before the slots go to their setup pose, so that pose is taken with the skin in place.
    /// </summary>
    private static Skeleton Dressed(SkeletonData data, string[] skins)
    {
        var skeleton = new Skeleton(data);
        var mix = new Skin("gallery");
        foreach (var name in skins) mix.AddSkin(data.FindSkin(name));
        skeleton.SetSkin(mix);
        skeleton.SetSlotsToSetupPose();
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Finds the largest scale at which the reference bounds fit the cell with the label band kept
    /// free, and where the skeleton's origin falls inside it. With the fallback bounds, 2 by 2
    /// units, and a 240 by 300 limit, the scale is min(120, 133) = 120, the cell is 240 by 274 and
    /// the origin lies at (120, 240). The top bound gives oy because pixels run downwards.
    /// </summary>
    private static (int w, int h, float ppu, float ox, float oy) Frame(SkeletonData data, int maxW, int maxH)
    {
        var (min, max) = data.referenceBounds ?? (new Vector2(-1, 0), new Vector2(1, 2));
        var size = max - min;
        float ppu = MathF.Min(maxW / size.X, (maxH - SheetWriter.LabelHeight) / size.Y);
        int w = (int)MathF.Ceiling(size.X * ppu), h = (int)MathF.Ceiling(size.Y * ppu + SheetWriter.LabelHeight);
        return (w, h, ppu, -min.X * ppu, max.Y * ppu);
    }

    private static void SkinSheet(string dir, SkeletonData data)
    {
        var looks = Looks(data);
        var (w, h, ppu, ox, oy) = Frame(data, 240, 300);
        int cols = System.Math.Min(8, looks.Count);
        // The row count is rounded up: 10 looks in 8 columns give (10 + 7) / 8 = 2 rows.
        using var sheet = new SheetWriter(cols, (looks.Count + cols - 1) / cols, w, h, $"{data.name}: skins");
        for (int i = 0; i < looks.Count; i++)
        {
            var p = sheet.Cell(i, looks[i].label);
            var skeleton = Dressed(data, looks[i].skins);
            // Falls back to "boat" where there is no "idle"; with neither, Pose gets null and the
            // setup pose is shown.
            Pose(data, skeleton, data.FindAnimation("idle") ?? data.FindAnimation("boat"), 0f);
            SkeletonRaster.Draw(Art, sheet.canvas, skeleton, p.X + ox, p.Y + oy, ppu);
        }
        sheet.Save(Path.Combine(dir, $"{Safe(data.name)}_skins.png"));
    }

    private static void WeaponSheet(string dir, SkeletonData data)
    {
        var (w, h, ppu, ox, oy) = Frame(data, 220, 280);
        var weapons = FighterSkins.Weapons;
        using var sheet = new SheetWriter(7, (weapons.Count + 6) / 7, w, h, $"{data.name}: weapons");
        for (int i = 0; i < weapons.Count; i++)
        {
            var p = sheet.Cell(i, weapons[i]);
            var skeleton = Dressed(data, new[] { "character/1.4", weapons[i] });
            Pose(data, skeleton, data.FindAnimation("idle"), 0f);
            SkeletonRaster.Draw(Art, sheet.canvas, skeleton, p.X + ox, p.Y + oy, ppu);
        }
        sheet.Save(Path.Combine(dir, $"{Safe(data.name)}_weapons.png"));
    }

    private static void AnimationSheet(string dir, SkeletonData data)
    {
        // Looks puts two default entries before Boat's characters, hence the index one higher for
        // Boat below. The minimum keeps it in range: with just five looks Boat uses index 4.
        var looks = Looks(data);
        // A mid-rank look shows the moves with armour and weapon on.
        var look = looks.Count > 4 ? looks[System.Math.Min(looks.Count - 1, data.name == "Boat" ? 5 : 4)].skins : looks[0].skins;
        var (w, h, ppu, ox, oy) = Frame(data, 200, 250);
        var anims = data.animations;
        using var sheet = new SheetWriter(FramesPerAnimation, anims.Count, w, h, $"{data.name}: {FramesPerAnimation} frames of each animation ({string.Join(" + ", look)})");
        for (int a = 0; a < anims.Count; a++)
        {
            var anim = anims[a];
            for (int f = 0; f < FramesPerAnimation; f++)
            {
                // Spreads the frames from the start to the very end: a 1.4 s animation is shown at
                // 0, 0.2, 0.4 and so on up to 1.4.
                float t = anim.duration * f / (FramesPerAnimation - 1);
                // Each animation fills one row, so frame 3 of animation 2 goes to cell 2 * 8 + 3 =
                // 19.
                var p = sheet.Cell(a * FramesPerAnimation + f, $"{anim.name} {t:0.00}s");
                var skeleton = Dressed(data, look);
                Pose(data, skeleton, anim, t);
                SkeletonRaster.Draw(Art, sheet.canvas, skeleton, p.X + ox, p.Y + oy, ppu);
            }
        }
        sheet.Save(Path.Combine(dir, $"{Safe(data.name)}_animations.png"));
    }

    /// <summary>
    /// Uses a new AnimationState each time, so nothing blends in from an earlier frame. A null
    /// animation leaves the skeleton as it was dressed. The world transform is worked out again
    /// after Apply because SkeletonRaster reads the bones' world matrices.
    /// </summary>
    private static void Pose(SkeletonData data, Skeleton skeleton, Animation? animation, float time)
    {
        var state = new AnimationState(data);
        if (animation != null)
        {
            state.SetAnimation(0, animation, false);
            state.Update(time);
        }
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    private static void SpriteSheet(string dir)
    {
        var names = GameSprites.Names.ToList();
        const int cell = 200;
        using var sheet = new SheetWriter(8, (names.Count + 7) / 8, cell, cell, "Sprites");
        for (int i = 0; i < names.Count; i++)
        {
            var p = sheet.Cell(i, names[i]);
            var drawing = GameSprites.Get(names[i]).drawing;
            // The cell is already painted, so a sprite without a drawing shows as an empty
            // labelled frame.
            if (drawing == null) continue;
            // Leaves a 150 pixel square above the label, with 8 pixels over and under it. A 300 by
            // 100 drawing is scaled by 0.5 to 150 by 50 and starts 25 pixels across and 58 down.
            float box = cell - SheetWriter.LabelHeight - 16;
            float k = MathF.Min(box / drawing.width, box / drawing.height);
            sheet.canvas.Save();
            // Moved before scaling, so the offsets count in sheet pixels and not in drawing units.
            sheet.canvas.Translate(p.X + (cell - drawing.width * k) / 2, p.Y + 8 + (box - drawing.height * k) / 2);
            sheet.canvas.Scale(k);
            Art.Draw(sheet.canvas, drawing);
            sheet.canvas.Restore();
        }
        sheet.Save(Path.Combine(dir, "sprites.png"));
    }

    // Every tile on its own, then a strip of two islands joined by a bridge so seams between cells show.
    private static void TileSheet(string dir)
    {
        const int cell = 160;
        var tiles = GameTiles.All.ToList();
        string[,] map =
        {
            { "land_3", "land_6", "bg", "bg", "bg", "land_3", "land_6", "bg" },
            { "land_3", "land_6", "bg", "bg", "bg", "land_3", "land_6", "bg" },
            { "land_2", "land_5", "bridge", "bridge", "bridge_place 1", "land_2", "land_5", "bg" },
            { "land_1", "land_4", "bg", "bg", "bg", "land_1", "land_4", "bg" },
        };
        // The map goes below the rows of single tiles. Its eight columns must match the sheet's
        // eight, or its rows would wrap in the wrong place.
        int mapRows = map.GetLength(0), tileRows = (tiles.Count + 7) / 8;
        using var sheet = new SheetWriter(8, tileRows + mapRows, cell, cell, "Tiles");
        for (int i = 0; i < tiles.Count; i++)
        {
            var p = sheet.Cell(i, tiles[i].name);
            // A 120 pixel tile in a 160 pixel cell ends 124 pixels down, just above the label band
            // that begins at 126.
            DrawTile(sheet.canvas, tiles[i], p.X + 20, p.Y + 4, cell - 40);
        }
        for (int r = 0; r < mapRows; r++)
            for (int c = 0; c < map.GetLength(1); c++)
            {
                // Origin and not Cell, since a frame and label would show between tiles that must
                // touch.
                var p = sheet.Origin((tileRows + r) * 8 + c);
                DrawTile(sheet.canvas, GameTiles.Get(map[r, c])!, p.X, p.Y, cell);
                // Puts a decoration on one land tile of each island: (1, 0) takes decor name 1,
                // and (3, 6) takes 9 % 5 = 4.
                if ((r, c) is (1, 0) or (3, 6)) DrawTile(sheet.canvas, GameTiles.Get(GameTiles.DecorNames[(r + c) % 5])!, p.X, p.Y, cell);
            }
        sheet.Save(Path.Combine(dir, "tiles.png"));
    }

    /// <summary>
    /// Scales each axis by itself, so the drawing fills the square whatever its proportions. A tile
    /// without a drawing paints nothing.
    /// </summary>
    private static void DrawTile(SKCanvas canvas, Tile tile, float x, float y, float size)
    {
        var drawing = tile.sprite?.drawing;
        if (drawing == null) return;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / drawing.width, size / drawing.height);
        Art.Draw(canvas, drawing);
        canvas.Restore();
    }

    /// <summary>
    /// Turns each character that isn't a letter or digit into an underscore, so a name such as "a/b
    /// 1" gives the file name part "a_b_1".
    /// </summary>
    private static string Safe(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) ? c : '_'));
}
