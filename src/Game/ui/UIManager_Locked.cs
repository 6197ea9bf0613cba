namespace NumberIsles;

// What a locked button on the level screens says when pressed.
public sealed partial class UIManager
{
    /// <summary>A press on the won panel's Next while the endless mode is what comes next: Next shakes its head and the Endless button speaks up.</summary>
    public void ShowWhyNextLocked()
    {
        LockedShake.Play(NextLvlBtn.transform, EndlessModeBtn.activeInHierarchy ? EndlessModeBtn.transform : null, 0.12f);
        if (NextLockedWhy == null) return;
        // A shake alone does not say why; the words stay once said.
        NextLockedWhy.text = "Lv." + LevelShowEndless + " cleared: Endless is next";
        NextLockedWhy.gameObject.SetActive(true);
        LockedShake.Play(NextLockedWhy.transform, null);
    }
}
