namespace NumberIsles.Engine;

/// <summary>
/// Arranges the active children of its element, in child order, inside its rectangle less <see cref="padding"/>.
/// It arranges when enabled and again every frame after the tweens (LateUpdate); call <see cref="Arrange"/> to do it now.
/// Arranged children are anchored at the parent's top-left corner; their pivots are kept.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new(16);

    /// <summary>Space kept free inside the edges.</summary>
    public RectOffset padding { get; set; } = new();
    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        if (transform is not RectTransform self) return;
        _children.Clear();
        for (int i = 0; i < self.childCount; i++)
            if (self.GetChild(i) is RectTransform c && c.gameObject.activeSelf && !c.gameObject.destroyed) _children.Add(c);
        var r = self.rect;
        var inner = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        ArrangeChildren(_children, inner);
    }

    /// <summary>Places <paramref name="children"/> in an area of <paramref name="inner"/> size starting at the padding.</summary>
    protected abstract void ArrangeChildren(List<RectTransform> children, Vector2 inner);

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    /// <summary>0, 0.5 or 1 across for the alignment's column.</summary>
    protected float AlignX => (int)childAlignment % 3 * 0.5f;

    /// <summary>0, 0.5 or 1 down for the alignment's row.</summary>
    protected float AlignY => (int)childAlignment / 3 * 0.5f;

    /// <summary>Puts a child's top-left corner at (<paramref name="left"/>, <paramref name="top"/>) from the padded top-left, sized <paramref name="size"/>.</summary>
    protected void Place(RectTransform child, float left, float top, Vector2 size)
    {
        var anchor = new Vector2(0f, 1f);
        child.anchorMin = anchor;
        child.anchorMax = anchor;
        child.sizeDelta = size;
        float x = padding.left + left, y = padding.top + top;
        child.anchoredPosition = new Vector2(x + child.pivot.X * size.X, -(y + (1f - child.pivot.Y) * size.Y));
    }

    /// <summary>A child's current size.</summary>
    protected static Vector2 SizeOf(RectTransform child) => child.rect.size;
}
