/*
 * Checks how the number labels of laid bridge tiles sit in the world. The tests call PlaceTile
 * directly with chosen values, step a frame and read the label's sprites through their quad
 * matrices, so they measure the drawn shapes rather than the layout settings. One test looks at
 * the spacing of sign and digits, the other at whether neighbouring labels stay apart.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class BridgeLabelFitTests
{
    // The x range a placed label's sign and digits cover in the world.
    private static (float min, float max) Span(Scoreandmethod label)
    {
        // The limits start inverted, so the first corner sets both.
        float min = float.MaxValue, max = float.MinValue;
        foreach (var s in label.scoreSprites)
        {
            if (s.sprite == null) continue;
            var m = s.quadMatrix;
            // Transforms the four corners of the unit square, so the span holds even if the matrix
            // mirrors or turns the sprite.
            foreach (var c in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
            {
                float x = Vector2.Transform(c, m).X;
                min = MathF.Min(min, x);
                max = MathF.Max(max, x);
            }
        }
        return (min, max);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(325)]  // three digits: the sign moves left and lower, and its digits with it
    public void The_sign_stands_one_step_before_its_own_digits(int value)
    {
        using var f = new LevelSceneFixture(0, 0);
        f.WaitForBoard();
        f.gc.PlaceTile(new Vector3Int(40, 0, 0), "bridge", value, Math.Method.Subtraction);
        Runtime.Step(1 / 60f);
        var label = f.gc.bridgeTilemap.GetComponentsInChildren<Scoreandmethod>().Single();
        // Unused sprite slots are skipped; what remains is in slot order, the sign first and then
        // the digits. 25 gives three middles, 325 four.
        var middles = label.scoreSprites.Where(s => s.sprite != null).Select(s => Vector2.Transform(new Vector2(0.5f, 0.5f), s.quadMatrix)).ToList();
        Assert.Equal(value.ToString().Length + 1, middles.Count);
        // The step is taken between the first two digits, so a value needs at least two of them.
        float step = middles[2].X - middles[1].X;
        Assert.Equal(step, middles[1].X - middles[0].X, 3);
        Assert.All(middles, m => Assert.Equal(middles[0].Y, m.Y, 3));
    }

    [Theory]
    [InlineData(5, 2)]      // one and two digits
    [InlineData(310, 405)]  // three digits, the widest the catalogue offers
    [InlineData(999, 1)]
    public void PlacedValuesKeepToTheirOwnCells(int first, int second)
    {
        using var f = new LevelSceneFixture(0, 0);
        f.WaitForBoard();
        var gc = f.gc;
        var cell = new Vector3Int(40, 0, 0);
        gc.PlaceTile(cell, "bridge", first, Math.Method.Addition);
        gc.PlaceTile(cell + new Vector3Int(1, 0, 0), "bridge", second, Math.Method.Multiplication);
        Runtime.Step(1 / 60f);

        var labels = gc.bridgeTilemap.GetComponentsInChildren<Scoreandmethod>().ToList();
        Assert.Equal(2, labels.Count);
        float left = gc.bridgeTilemap.CellToWorld(cell).X, width = gc.bridgeTilemap.cellSize.X;
        var a = Span(labels[0]);
        var b = Span(labels[1]);
        Assert.True(a.max <= b.min + 1e-3f, $"{first} ends at {a.max - left:0.00}, {second} starts at {b.min - left:0.00} (cells of {width})");
        // Only the first label is held to both edges of its cell; the second is checked just for
        // not being overlapped.
        Assert.True(a.min >= left - 1e-3f && a.max <= left + width + 1e-3f, $"{first} covers {a.min - left:0.00}..{a.max - left:0.00} of a {width} cell");
    }
}
