namespace NumberIsles.Sdk.Ads;

/// <summary>Small builders for the house ads' interface objects.</summary>
internal static class AdUi
{
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var r = (RectTransform)new GameObject(name, parent, rect: true).transform;
        r.SetAnchors(anchor);
        r.pivot = pivot;
        r.anchoredPosition = position;
        r.sizeDelta = size;
        return r;
    }

    public static RectTransform Stretch(string name, Transform parent)
    {
        var r = (RectTransform)new GameObject(name, parent, rect: true).transform;
        r.Stretch();
        return r;
    }

    public static Image Box(RectTransform r, Color color, bool catchesPointer = true)
    {
        var image = r.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAlign align = TextAlign.Center)
    {
        var label = Rect(name, parent, anchor, new Vector2(0.5f, 0.5f), position, size).gameObject.AddComponent<Text>();
        label.fontSize = fontSize;
        label.alignment = align;
        label.color = Color.white;
        label.outlineColor = new Color(0f, 0f, 0f, 0.6f);
        label.outlineWidth = 3f;
        return label;
    }

    /// <summary>
    /// Shows <paramref name="text"/> on one line at <paramref name="size"/>, or smaller where that line would run
    /// past the label's box: a creative's copy is not written for one box, and letters past a card's edge look broken.
    /// </summary>
    public static void Fit(Text label, string text, float size)
    {
        label.text = text;
        float width = TextMetrics.Width(text, size), room = label.rectTransform.sizeDelta.X;
        label.fontSize = width > room && width > 0f ? size * room / width : size;
    }

    /// <summary>A coloured rectangle with a caption that calls <paramref name="onClick"/>.</summary>
    public static (Image face, Text caption) Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Action onClick)
    {
        var r = Rect(name, parent, anchor, new Vector2(0.5f, 0.5f), position, size);
        var face = Box(r, Color.white);
        r.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        var caption = Label("Caption", r, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize);
        return (face, caption);
    }

    /// <summary>Removes what an earlier creative added to an area.</summary>
    public static void Clear(Transform area)
    {
        for (int i = area.childCount - 1; i >= 0; i--) Object.Destroy(area.GetChild(i).gameObject);
    }
}
