namespace NumberIsles;

/// <summary>Small helpers for laying out interface objects in scene data.</summary>
internal static class UiBuild
{
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, rect: true);
        var r = (RectTransform)go.transform;
        r.anchorMin = anchor;
        r.anchorMax = anchor;
        r.anchoredPosition = position;
        r.sizeDelta = size;
        return r;
    }

    /// <summary>Stretches over the whole parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var r = Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.One;
        return r;
    }

    /// <summary>A panel over the whole parent, with the shade that dims the window behind it.</summary>
    public static RectTransform Shade(string name, Transform parent)
    {
        var dim = Fill(name, parent);
        dim.gameObject.AddComponent<Backdrop>().color = new Color(0f, 0f, 0f, 0.55f);
        return dim;
    }

    public static Image Picture(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        image.sprite = GameSprites.Get(sprite);
        return image;
    }

    public static Text Label(string name, Transform parent, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.outlineColor = new Color(0.1f, 0.15f, 0.3f);
        label.outlineWidth = 4f;
        return label;
    }

    public static Button Press(string name, Transform parent, string sprite, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Picture(name, parent, sprite, new Vector2(0.5f, 0.5f), position, size);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        if (caption.Length > 0) Label("Caption", image.transform, caption, 64f, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return button;
    }
}
