namespace NumberIsles;

/// <summary>What the boot scenes show: the backdrop with the game's title, and on the loading screen the bar.</summary>
internal static class BootScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A full-screen canvas that takes every press, so nothing beneath it reacts while it shows.</summary>
    public static RectTransform Backdrop(string name, int sortingOrder)
    {
        var canvasObject = new GameObject(name, null, rect: true);
        canvasObject.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var root = (RectTransform)canvasObject.transform;
        root.sizeDelta = Canvas.ReferenceResolution;
        UiBuild.Fill("Backdrop", root).gameObject.AddComponent<Image>().sprite = MenuArt.BackdropSprite;
        var title = UiBuild.Label("Title", root, "Number Isles", 128f, Centre, new Vector2(0f, 380f), new Vector2(1000f, 220f));
        title.color = Palette.Gold;
        title.outlineColor = Palette.Outline;
        title.outlineWidth = 10f;
        UiBuild.Label("Tagline", root, "Bridge the gaps. Grow your number.", 46f, Centre, new Vector2(0f, 230f), new Vector2(1000f, 80f));
        return root;
    }

    /// <summary>The loading bar: its frame, the filled picture (empty at first) and a caption.</summary>
    public static Image LoadingBar(RectTransform root)
    {
        var back = UiBuild.Picture("LoadingBar", root, "loading_bar_bg", Bottom, new Vector2(0f, 360f), new Vector2(800f, 90f));
        back.raycastTarget = false;
        var fill = UiBuild.Picture("Fill", back.transform, "loading_bar_fill", Centre, Vector2.Zero, new Vector2(780f, 70f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        UiBuild.Label("Caption", root, "Loading...", 56f, Bottom, new Vector2(0f, 470f), new Vector2(600f, 90f));
        return fill;
    }
}
