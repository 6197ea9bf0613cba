namespace NumberIsles;

// What a locked button on the level screens says when pressed.
public sealed partial class UIManager
{
    /// <summary>A press on the won panel's Next while the endless mode is what comes next: Next shakes its head and the Endless button speaks up.</summary>
    public void ShowWhyNextLocked()
    {
        LockedShake.Play(NextLvlBtn.transform, EndlessModeBtn.activeInHierarchy ? EndlessModeBtn.transform : null, 0.12f);
    }
}
