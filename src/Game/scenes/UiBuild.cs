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

    /// <summary>Moves everything on a panel up by <paramref name="by"/> canvas units; the panel's shade stays over the whole window.</summary>
    public static void Raise(Transform panel, float by)
    {
        if (by == 0f) return;
        for (int i = 0; i < panel.childCount; i++)
            if (panel.GetChild(i) is RectTransform r) r.anchoredPosition += new Vector2(0f, by);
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

    /// <summary>Body text on a panel's cream card: dark ink reads there, where a white outlined letter does not.</summary>
    public static Text CardText(string name, Transform parent, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Label(name, parent, text, fontSize, anchor, position, size);
        label.color = Palette.Ink;
        label.outlineWidth = 0f;
        return label;
    }

    /// <summary>A panel's title on its 900 × 200 ribbon: on the flat face, clear of the folded ends and the rounded corners.</summary>
    public static Text Title(Image banner, string title, float fontSize = 80f)
        => Label("Title", banner.transform, title, fontSize, new Vector2(0.5f, 0.5f), new Vector2(0f, 15f), new Vector2(700f, 130f));

    /// <summary>The button that plays a rewarded video: it wears the film badge on its left, its caption beside it.</summary>
    public const string VideoButton = "button_video";

    /// <summary>A button with its caption on its face, placed about <paramref name="anchor"/> (the parent's centre when none is given).</summary>
    public static Button Press(string name, Transform parent, string sprite, string caption, Vector2 position, Vector2 size, Action onClick, Vector2? anchor = null)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var image = Picture(name, parent, sprite, anchor ?? centre, position, size);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // A button's face is its upper 152 of 170: captions sit on the face, not on the rim below it.
        var face = new Vector2(size.X - 40f, size.Y * 0.8f);
        var faceCentre = new Vector2(0f, size.Y * 0.05f);
        if (sprite == VideoButton)
        {
            float k = size.X / 460f, badge = 106f * k;
            Picture("Badge", image.transform, "video_badge", centre, new Vector2(-size.X / 2f + 15f * k + badge / 2f, faceCentre.Y), new Vector2(badge, 90f * k)).raycastTarget = false;
            float left = 15f * k + badge + 10f * k;
            face = new Vector2(size.X - left - 20f * k, face.Y);
            faceCentre.X = -size.X / 2f + left + face.X / 2f;
        }
        if (caption.Length > 0) Label("Caption", image.transform, caption, 64f, centre, faceCentre, face);
        return button;
    }
}
