/*
 * Places children with grid, horizontal and vertical groups and compares their centres with
 * positions worked out by hand. Parent puts the group's bottom-left corner at the canvas origin,
 * so canvas coordinates double as positions inside the group. Layout runs from the top while y
 * points up, which is why expected heights are subtracted from the group's height. Arrange applies
 * the layout at once; otherwise it happens during a frame step.
 */
namespace NumberIsles.Engine.Tests;

public class LayoutGroupTests
{
    public LayoutGroupTests() => Runtime.Reset();

    private static RectTransform Parent(Vector2 size)
    {
        var canvas = UiFixture.MakeCanvas();
        var p = new GameObject("group", canvas.transform, rect: true).GetComponent<RectTransform>()!;
        p.SetAnchors(Vector2.Zero);
        p.pivot = Vector2.Zero;
        p.sizeDelta = size; // occupies (0,0)..size in canvas units
        return p;
    }

    private static RectTransform Child(RectTransform parent, string name, Vector2 size, Vector2? pivot = null)
    {
        var c = new GameObject(name, parent, rect: true).GetComponent<RectTransform>()!;
        c.sizeDelta = size;
        c.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return c;
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_in_child_order_skipping_inactive_children()
    {
        var p = Parent(new(500, 400));
        var kids = new List<RectTransform>();
        // The first child gets a corner pivot, to show that cells place a child by its rectangle
        // and not by its pivot.
        for (int i = 0; i < 6; i++) kids.Add(Child(p, $"c{i}", new(1, 1), pivot: i == 0 ? Vector2.Zero : null));
        kids[2].gameObject.SetActive(false);
        var grid = p.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new(100, 50);
        grid.spacing = new(10, 20);
        grid.padding = new RectOffset(5, 0, 7, 0);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.Arrange();

        // Top-left of cell (col, row) = (5 + col·110, 400 − 7 − row·70) in canvas units; centres are half a cell in.
        Vector2 Centre(int col, int row) => new(5 + col * 110 + 50, 400 - 7 - row * 70 - 25);
        Assert.Equal(Centre(0, 0), kids[0].canvasCenter); // its own pivot does not move it
        Assert.Equal(Centre(1, 0), kids[1].canvasCenter);
        // With child 2 inactive, child 3 moves up into its cell and no gap is left.
        Assert.Equal(Centre(0, 1), kids[3].canvasCenter);
        Assert.Equal(Centre(1, 1), kids[4].canvasCenter);
        Assert.Equal(Centre(0, 2), kids[5].canvasCenter);
        Assert.Equal(new Vector2(100, 50), kids[4].rect.size);

        // Flexible: as many columns as fit (500 − 5 wide → 4), the block centred when asked.
        grid.constraint = GridConstraint.Flexible;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset();
        kids[2].gameObject.SetActive(true);
        Runtime.Step(1f / 60f); // arranged again after the tweens
        // Four columns take 430 units and a fifth would need 540, so 70 are left over and the
        // block starts at 35.
        float left = (500 - (4 * 100 + 3 * 10)) / 2f;
        Assert.Equal(new Vector2(left + 3 * 110 + 50, 400 - 25), kids[3].canvasCenter);
        // The fifth child wraps to the second row, one cell height plus the vertical spacing, 50 +
        // 20, further down.
        Assert.Equal(new Vector2(left + 50, 400 - 70 - 25), kids[4].canvasCenter);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void A_horizontal_group_lines_children_up_with_spacing_aligned_in_the_free_space(TextAnchor align, float ax, float ay)
    {
        var p = Parent(new(600, 200));
        var a = Child(p, "a", new(100, 40));
        // At 500 wide, this child would overflow the row if an inactive one were still counted.
        var hidden = Child(p, "hidden", new(500, 40));
        var b = Child(p, "b", new(50, 80));
        var c = Child(p, "c", new(80, 40));
        hidden.gameObject.SetActive(false);
        var row = p.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10;
        row.padding = new RectOffset(20, 20, 10, 10);
        row.childAlignment = align;
        row.Arrange();

        // The padding leaves 560 of the 600 units; three visible children and two gaps take 250,
        // leaving 310 to share out. Centred, the row starts at 20 + 155 = 175; aligned right, it
        // starts at 330 and ends at 580, just inside the padding.
        float free = 560 - (100 + 50 + 80 + 20);
        float x0 = 20 + free * ax;
        // Each child is aligned by its own height within the 180 units between the paddings, so in
        // the middle case both heights centre on y = 100.
        float Y(float h) => 200 - 10 - (180 - h) * ay - h / 2;
        Assert.Equal(new Vector2(x0 + 50, Y(40)), a.canvasCenter);
        Assert.Equal(new Vector2(x0 + 110 + 25, Y(80)), b.canvasCenter);
        Assert.Equal(new Vector2(x0 + 170 + 40, Y(40)), c.canvasCenter);
    }

    [Fact]
    public void A_vertical_group_that_controls_sizes_shares_the_height_and_spans_the_width()
    {
        var p = Parent(new(300, 320));
        var a = Child(p, "a", new(10, 10));
        var b = Child(p, "b", new(10, 10));
        var col = p.gameObject.AddComponent<VerticalLayoutGroup>();
        col.spacing = 20;
        col.childControlWidth = true;
        col.childControlHeight = true;
        col.Arrange();

        // The gap of 20 leaves 300 of the 320 units, or 150 for each child, and the sizes of 10
        // set above are overwritten.
        Assert.Equal(new Vector2(300, 150), a.rect.size);
        Assert.Equal(new Vector2(150, 320 - 75), a.canvasCenter);
        Assert.Equal(new Vector2(150, 75), b.canvasCenter);
    }
}
