/*
 * SpawmWoodenPanel fills the board with one panel per MathList entry and, in the tutorial, starts
 * the looping hand. PlaceTile lays a tile with its score label, counts it and lets
 * CheckBridgeComplete decide whether the bridge is done, which in turn empties the board through
 * DestroyAllChildren.
 */
namespace NumberIsles;

// The choose board: filling it, the tutorial hand, and laying a tapped tile on the bridge.
public sealed partial class GameController
{
    /// <summary>
    /// Where the hand goes after each press, not where it presses: starting from -325 it presses at
    /// -325, 0 and 325, then returns to -325.
    /// </summary>
    private static readonly float[] HandStops = { 0f, 325f, -325f };

    public void SpawmWoodenPanel(int indexbridge)
    {
        AudioManager.instance?.Play("PopUp");
        if (indexbridge < 0 || indexbridge >= CurrentLevel.Bridges.Count) return;
        foreach (var entry in CurrentLevel.Bridges[indexbridge].MathList)
        {
            var copy = Instantiate(WoodenPanel, Vector3.Zero, 0f);
            copy.transform.SetParent(UI.ChooseBoard.transform, true);
            var grab = copy.GetComponent<TileGrab>();
            if (grab == null) continue;
            LabelFit.Write(grab.TextScore, TileInfo.MethodString(entry.method) + entry.score, LevelTemplates.BoardTileFont);
            grab.score = entry.score;
            grab.method = entry.method;
        }

        var progress = PlayerData.Instance;
        // Only shown level 0, or a game without stored progress, gets the hand.
        if (progress != null && progress.LevelShowIndex != 0) return;
        if (!Hand) return;
        ShowHand(true);
        var rect = Hand.rectTransform;
        var sequence = Tween.Sequence();
        sequence.Append(rect.TweenAnchorPosX(-325f, 0.5f).SetEase(Ease.Linear));
        foreach (var next in HandStops)
        {
            sequence.Append(rect.TweenScale(0.8f, 0.5f));
            sequence.Append(rect.TweenScale(1f, 0.25f));
            sequence.AppendCallback(() => PauseSequence(sequence));
            sequence.Append(rect.TweenAnchorPosX(next, 0.5f).SetEase(Ease.Linear));
        }
        sequence.SetLoops(-1, LoopType.Restart);
    }

    // The hint's press at each stop runs for as long as the board waits, so its callbacks are made once.
    private Sequence? _handSequence;
    private Action? _handPressed, _handReleased;

    private void PauseSequence(Sequence sequence)
    {
        sequence.Pause();
        // The cached callbacks read this field rather than the parameter; had they captured the
        // parameter, a later board's pause would resume the first board's sequence.
        _handSequence = sequence;
        _handReleased ??= () => _handSequence?.Play();
        _handPressed ??= () => Hand.rectTransform.TweenScale(1f, 0.25f).OnComplete(_handReleased);
        Hand.rectTransform.TweenScale(0.8f, 0.25f).OnComplete(_handPressed);
    }

    public void PlaceTile(Vector3Int cellPos, string tileName, int score, Math.Method method)
    {
        var tile = TileData.GetTileByName(tileName);
        // An unknown name leaves before anything is drawn or counted, so the bridge's progress
        // stays true to its tiles.
        if (tile == null) return;
        bridgeTilemap.SetTile(cellPos, tile);
        var label = Instantiate(scoreTextPrefab, bridgeTilemap.CellToWorld(cellPos), 0f);
        var sm = label.GetComponent<Scoreandmethod>();
        if (sm != null)
        {
            sm.score = score;
            sm.method = method;
            sm.ConvertStringToSprites(score.ToString(System.Globalization.CultureInfo.InvariantCulture), TileInfo.MethodId(method));
            sm.FollowSign();
            sm.FitWithin(bridgeTilemap.cellSize.X);
        }
        label.transform.SetParent(bridgeTilemap.transform, true);
        CurrentBridgeProgress++;
        // May advance CurrentBridge and reset the progress, so code below this call can already
        // see the next bridge.
        CheckBridgeComplete(CurrentBridge);
        Debug.Log(CurrentBridge);
        AudioManager.instance?.Play("BridgePlace");
        ShowHand(false);
    }

    private void ShowHand(bool shown)
    {
        if (Hand) Hand.gameObject.SetActive(shown);
        if (HandHint) HandHint!.SetActive(shown);
    }

    public void DestroyAllChildren(GameObject parent)
    {
        var t = parent.transform;
        // Counting upwards relies on Destroy leaving the child list unchanged during the loop; if
        // children left at once, every second one would be skipped.
        for (int i = 0; i < t.childCount; i++) Destroy(t.GetChild(i).gameObject);
    }
}
