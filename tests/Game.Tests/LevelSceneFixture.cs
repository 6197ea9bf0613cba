using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>Loads the level scene headless with chosen progress and plays it as a player would.</summary>
internal sealed class LevelSceneFixture : IDisposable
{
    public readonly TempPrefs prefs = new();
    public readonly ListLogSink log;

    private readonly bool _allowLoadErrors;

    public LevelSceneFixture(int levelIndex, int shown, bool store = true, Action? before = null, bool allowLoadErrors = false)
    {
        Runtime.Reset();
        log = Debug.Capture();
        Random.InitState(1234);
        Application.SetReachabilityProbe(() => NetworkReachability.ReachableViaLocalAreaNetwork);
        if (store)
        {
            SecurePlayerPrefs.SetInt("level", levelIndex);
            SecurePlayerPrefs.SetInt("levelShow", shown);
        }
        _allowLoadErrors = allowLoadErrors;
        before?.Invoke();
        GameBoot.RegisterScenes();
        Load();
    }

    public void Load()
    {
        SceneManager.LoadScene(GameBoot.LevelSceneName);
        Runtime.Step(1 / 60f); // built at the end of this frame
        Runtime.Step(1 / 60f); // started in this one
        if (!_allowLoadErrors)
            foreach (var e in log.Of(LogType.Error)) Assert.Fail("error while loading: " + e);
    }

    public GameController gc => GameController.Instance!;
    public UIManager ui => gc.UI;
    public PlayerController hero => gc.Player.GetComponent<PlayerController>()!;
    public PlayerData progress => PlayerData.Instance!;

    public List<TileGrab> BoardTiles()
    {
        var list = new List<TileGrab>();
        var board = ui.ChooseBoard.transform;
        for (int i = 0; i < board.childCount; i++)
        {
            var g = board.GetChild(i).gameObject.GetComponent<TileGrab>();
            if (g != null) list.Add(g);
        }
        return list;
    }

    /// <summary>Waits for the board of the current bridge to be filled, in frames of <paramref name="step"/> seconds.</summary>
    public void WaitForBoard(float step = 1 / 60f)
    {
        int bridge = gc.CurrentBridge;
        int offered = gc.LevelData.LevelList[gc.LevelIndex].Bridges[bridge].MathList.Count;
        Assert.True(Runtime.RunUntil(() => BoardTiles().Count == offered, 15f, step), $"the board of bridge {bridge} never filled");
    }

    /// <summary>Taps the board tiles at these positions of the offered list, in order, with the pointer.</summary>
    public void Tap(IEnumerable<int> offeredOrder)
    {
        var tiles = BoardTiles();
        foreach (var i in offeredOrder) Taps.Touch((RectTransform)tiles[i].transform);
    }


    public void Dispose() => prefs.Dispose();
}
