namespace NumberIsles;

/// <summary>
/// Keyboard play of the level scene: digits tap the board tiles in order, Enter presses the open panel's
/// main button, Escape closes the rating prompt.
/// </summary>
public sealed class LevelKeyboard : Behaviour
{
    public UIManager UI = null!;

    private static readonly Key[] Digits =
    {
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9,
    };

    protected override void Update()
    {
        for (int i = 0; i < Digits.Length; i++)
            if (Input.GetKeyDown(Digits[i])) TapBoardTile(i);
        if (Input.GetKeyDown(Key.Enter)) MainButton.PressTop(UI.transform);
        if (Input.GetKeyDown(Key.Escape) && UI.CheatRate.activeInHierarchy) UI.CheatRate.GetComponent<RateCheat>()?.TurnOff();
    }

    // A digit names a place on the board, as the pointer would: the tile still there, never a neighbour that took its place.
    private void TapBoardTile(int index)
    {
        var board = UI.ChooseBoard.transform;
        var grid = UI.ChooseBoard.GetComponent<GridLayoutGroup>();
        for (int i = 0; i < board.childCount; i++)
        {
            var child = board.GetChild(i);
            if (child.gameObject.isBeingDestroyed || (grid != null ? grid.CellOf((RectTransform)child) : i) != index) continue;
            child.gameObject.GetComponent<TileGrab>()?.PlaceTile();
            return;
        }
    }
}
