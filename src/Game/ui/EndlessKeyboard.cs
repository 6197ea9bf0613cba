namespace NumberIsles;

/// <summary>Keyboard use of the endless screens: Escape closes the settings panel, or else says no thanks to the reward offer.</summary>
public sealed class EndlessKeyboard : Behaviour
{
    public UIEndLessMode UI = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (UI.SettingPanel != null && UI.SettingPanel.activeInHierarchy) UI.SettingPanel.SetActive(false);
        else if (UI._PopUPReward != null && UI._PopUPReward.activeInHierarchy) UI.Continue();
    }
}
