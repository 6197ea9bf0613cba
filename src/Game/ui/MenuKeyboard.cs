namespace NumberIsles;

/// <summary>Keyboard use of the main menu: Enter plays, Escape closes the settings panel.</summary>
public sealed class MenuKeyboard : Behaviour
{
    public MainMenu Menu = null!;
    public Button Play = null!;

    protected override void Update()
    {
        bool settingsOpen = Menu.SettingObj.activeInHierarchy;
        if (Input.GetKeyDown(Key.Escape) && settingsOpen) Menu.OffSetting();
        else if (Input.GetKeyDown(Key.Enter) && !settingsOpen) Play.onClick.Invoke();
    }
}
