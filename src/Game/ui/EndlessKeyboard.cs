namespace NumberIsles;

/// <summary>
/// Keyboard use of the endless screens: Enter presses the open panel's main button; Escape closes the settings
/// panel, or else says no thanks to the reward offer.
/// </summary>
public sealed class EndlessKeyboard : Behaviour
{
    public UIEndLessMode UI = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Enter)) MainButton.PressTop(UI.transform);
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (UI.SettingPanel != null && UI.SettingPanel.activeInHierarchy) UI.SettingPanel.SetActive(false);
        else if (UI._PopUPReward != null && UI._PopUPReward.activeInHierarchy) UI.Continue();
    }
}
