namespace NumberIsles;

/// <summary>Keyboard use of the main menu: Enter presses the open panel's main button or plays, Escape closes the settings panel.</summary>
public sealed class MenuKeyboard : Behaviour
{
    public MainMenu Menu = null!;
    public Button Play = null!;

    protected override void Update()
    {
        bool settingsOpen = Menu.SettingObj.activeInHierarchy;
        if (Input.GetKeyDown(Key.Escape) && settingsOpen) Menu.OffSetting();
        else if (Input.GetKeyDown(Key.Enter) && !MainButton.PressTop(Menu.transform)) Play.onClick.Invoke();
    }

    // With no panel open Enter plays, so Play wears the focus frame.
    protected override void LateUpdate() => Play.selected = !Menu.SettingObj.activeInHierarchy;
}
