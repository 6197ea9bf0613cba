namespace NumberIsles;

/// <summary>
/// The button Enter presses on a panel (the pad's A reaches it the same way): the first of <see cref="Buttons"/>
/// that is on screen and can be pressed, so a panel whose main way on changes lists them in order.
/// </summary>
public sealed class MainButton : Behaviour
{
    public List<Button> Buttons = new();

    /// <summary>Presses the panel's main button; false when none can be pressed now.</summary>
    public bool Press()
    {
        var b = Current();
        if (b == null) return false;
        b.onClick.Invoke();
        return true;
    }

    /// <summary>The button Enter would press now, or null.</summary>
    public Button? Current()
    {
        foreach (var b in Buttons)
            if (b.gameObject.activeInHierarchy && b.interactable) return b;
        return null;
    }

    // The button Enter presses wears the focus frame, on the topmost open panel only.
    protected override void LateUpdate()
    {
        var current = IsTop() ? Current() : null;
        foreach (var b in Buttons) b.selected = b == current;
    }

    protected override void OnDisable()
    {
        foreach (var b in Buttons) b.selected = false;
    }

    private bool IsTop()
    {
        var screen = transform.parent;
        if (screen == null) return true;
        var top = Top(screen);
        return top == null || top.gameObject == gameObject;
    }

    /// <summary>Presses the main button of the topmost open panel under <paramref name="screen"/>; false when none is open.</summary>
    public static bool PressTop(Transform screen) => Top(screen)?.Press() ?? false;

    // The main buttons of the open panel drawn last under the screen, or null when none is open.
    private static MainButton? Top(Transform screen)
    {
        for (int i = screen.childCount - 1; i >= 0; i--)
        {
            var child = screen.GetChild(i).gameObject;
            if (child.activeSelf && child.GetComponent<MainButton>() is { } main) return main;
        }
        return null;
    }

    /// <summary>Gives <paramref name="panel"/> its main buttons, in the order they are tried.</summary>
    public static void Set(GameObject panel, params Button[] buttons) => panel.AddComponent<MainButton>().Buttons.AddRange(buttons);
}
