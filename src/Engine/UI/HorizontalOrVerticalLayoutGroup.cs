namespace NumberIsles.Engine;

/// <summary>Lines children up along one axis with <see cref="spacing"/> between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children.</summary>
    public float spacing { get; set; }
    /// <summary>Sets children's widths: the full inner width across a column, an equal share along a row.</summary>
    public bool childControlWidth { get; set; }
    /// <summary>Sets children's heights: the full inner height across a row, an equal share down a column.</summary>
    public bool childControlHeight { get; set; }

    /// <summary>True to stack the children top to bottom, false for left to right.</summary>
    protected abstract bool vertical { get; }

    protected override void ArrangeChildren(List<RectTransform> children, Vector2 inner)
    {
        int n = children.Count;
        if (n == 0) return;
        int axis = vertical ? 1 : 0;
        float share = (Axis(inner, axis) - spacing * (n - 1)) / n;

        float total = spacing * (n - 1);
        for (int i = 0; i < n; i++) total += Axis(SizeFor(children[i], inner, share), axis);

        float along = (Axis(inner, axis) - total) * (vertical ? AlignY : AlignX);
        for (int i = 0; i < n; i++)
        {
            var size = SizeFor(children[i], inner, share);
            if (vertical)
            {
                Place(children[i], (inner.X - size.X) * AlignX, along, size);
                along += size.Y + spacing;
            }
            else
            {
                Place(children[i], along, (inner.Y - size.Y) * AlignY, size);
                along += size.X + spacing;
            }
        }
    }

    private Vector2 SizeFor(RectTransform child, Vector2 inner, float share)
    {
        var s = SizeOf(child);
        if (childControlWidth) s.X = vertical ? inner.X : share;
        if (childControlHeight) s.Y = vertical ? share : inner.Y;
        return s;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
