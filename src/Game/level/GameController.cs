/*
 * Start settles which catalogue level to run, has the map generator lay it out, then stands the
 * hero on the first island and an enemy at the end of each bridge. After that, laid tiles drive
 * the level: PlaceTile raises CurrentBridgeProgress and calls CheckBridgeComplete, which sends the
 * hero off and advances CurrentBridge once the count equals the bridge's length. Bridge numbers
 * index both the level's Bridges and tileList, so the two must stay in step, and spawning, board
 * and camera calls need Start to have run first.
 */
using System.Collections;

namespace NumberIsles;

/// <summary>Runs one level: builds it, places the hero and the enemies, counts placed tiles and frames the camera.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    public UIManager UI = null!;
    public MapGeneration MG = null!;
    public GameObject Player = null!;
    public int LevelIndex;
    public LevelDataSO LevelData = new();
    public TileDataSO TileData = new();
    public Tilemap groundTilemap = null!;
    public Tilemap bridgeTilemap = null!;
    public Prefab scoreTextPrefab = null!;
    public Prefab WoodenPanel = null!;
    public Image Hand = null!;
    /// <summary>The words shown with the tutorial hand, saying what it points at.</summary>
    public GameObject? HandHint;
    public int CurrentBridge;
    /// <summary>
    /// Tiles laid on the current bridge so far; back to 0 when that bridge is full.
    /// </summary>
    public int CurrentBridgeProgress;
    public GameObject EnemyTemptrans = null!;
    public Prefab EnemyPrefab = null!;
    public Prefab BossPrefab = null!;
    public Prefab Big1Prefabs = null!, Big2Prefabs = null!, Big3Prefabs = null!;
    /// <summary>
    /// Island cells in walking order: entry 0 is the hero's start and entry i + 1 the far end of
    /// bridge i, so three bridges need four entries.
    /// </summary>
    public List<Vector3Int> tileList = new();
    public List<Vector3Int> bridgePos = new();
    public int BridgeIndexCount;
    public float TimePlay;
    /// <summary>The camera rig the bridge framings drive.</summary>
    public CameraRig? cameraRig;

    private PlayerController? _hero;

    private PlayerController? Hero => _hero ??= Player ? Player.GetComponent<PlayerController>() : null;

    /// <summary>
    /// Throws for an index outside the catalogue, so it is usable only once Start has settled
    /// LevelIndex.
    /// </summary>
    private Level CurrentLevel => LevelData.LevelList[LevelIndex];

    protected override void Start()
    {
        TimePlay = 0f;
        ShowHand(false);
        AudioManager.instance?.Pause("MainMenu");
        AudioManager.instance?.Play("BGMusic");

        var progress = PlayerData.Instance;
        int count = LevelData.LevelList.Count;
        if (count == 0)
        {
            Debug.LogError("The level catalogue holds no level; the level cannot start.");
            if (UI && UI.NoLevels) UI.NoLevels!.SetActive(true);
            if (Player) Player.SetActive(false);
            return;
        }
        int shown = progress != null ? progress.LevelShowIndex : 0;
        // One past the end means the level before was the catalogue's last: going back must find it there.
        if (progress != null && progress.LevelIndex == count) progress.NotePlayed(shown - 1, count - 1);
        // A negative index (a stored value no build writes) is treated like one past the end.
        if (progress != null && (progress.LevelIndex >= count || progress.LevelIndex < 0)) progress.LevelIndex = Random.Range(0, count);
        // With 30 levels, a stored 30 has by now been noted as 29 under the previous shown number,
        // then replaced in progress by a random row. The shown number is left alone, so it can run
        // past the catalogue's size. Without progress the first row is played.
        LevelIndex = progress != null ? progress.LevelIndex : 0;
        progress?.NotePlayed(shown, LevelIndex);

        if (UI && UI.TextLevel) UI.TextLevel.text = shown == 0 ? "Tutorial" : "Level " + shown;

        CurrentBridge = 0;
        // Must come after LevelIndex is settled and before anyone is placed, because the positions
        // below are read from the tileList that generation records.
        MG.GenerateLevel();

        var start = groundTilemap.CellToWorld(tileList[0]);
        Player.transform.position = new Vector3(start.X + 0.175f, start.Y + 0.425f, 0f);
        Hero?.SetPlayerSkin();
        SpawnEnemy();
    }

    protected override void Update() => TimePlay += Time.deltaTime;

    public void SpawnEnemy()
    {
        var bridges = CurrentLevel.Bridges;
        for (int i = 0; i < bridges.Count; i++)
        {
            var b = bridges[i];
            // The three Boss types share one prefab and differ by the skin set on it; each Big
            // type has its own prefab, so SetBigBoss sets no skin.
            switch (b.enemyType)
            {
                case Bridge.EnemyType.Mob1: SetEnemy(i, EnemyPrefab, b); break;
                case Bridge.EnemyType.Boss1:
                case Bridge.EnemyType.Boss2:
                case Bridge.EnemyType.Boss3: SetBoss(i, BossPrefab, b); break;
                case Bridge.EnemyType.Big1: SetBigBoss(i, Big1Prefabs, b); break;
                case Bridge.EnemyType.Big2: SetBigBoss(i, Big2Prefabs, b); break;
                case Bridge.EnemyType.Big3: SetBigBoss(i, Big3Prefabs, b); break;
            }
        }
    }

    private void SetEnemy(int i, Prefab template, Bridge b)
    {
        var copy = SpawnAt(i, template);
        var data = copy.GetComponent<EnemyData>();
        if (data != null)
        {
            data.SetEnemySkin(b.enemyType, b.enemyWeapon);
            data.ScoreE = b.EnemyScore;
            data.EnemyAnim?.ChangeAnimationState(0, EEnemyState.idle, true, 1f);
        }
        PlaceOnIsland(copy, i);
    }

    private void SetBoss(int i, Prefab template, Bridge b)
    {
        var copy = SpawnAt(i, template);
        var data = copy.GetComponent<BossData>();
        if (data != null)
        {
            data.SetEnemySkin(b.enemyType, b.enemyWeapon);
            data.ScoreE = b.EnemyScore;
            data.BossAnim?.ChangeAnimationState(0, EBossState.idle, true, 1f);
        }
        PlaceOnIsland(copy, i);
    }

    private void SetBigBoss(int i, Prefab template, Bridge b)
    {
        var copy = SpawnAt(i, template);
        var data = copy.GetComponent<BigBossData>();
        if (data != null)
        {
            data.ScoreE = b.EnemyScore;
            data.BigBossAnim?.ChangeAnimationState(0, EBigBossState.idle, true, 1f);
        }
        PlaceOnIsland(copy, i);
    }

    /// <summary>
    /// The raw cell numbers serve as a provisional position only; PlaceOnIsland then moves the copy
    /// to its real place in world units.
    /// </summary>
    private GameObject SpawnAt(int i, Prefab template)
    {
        var cell = tileList[i];
        return Instantiate(template, new Vector3(cell.x, cell.y, cell.z), 0f);
    }

    private void PlaceOnIsland(GameObject copy, int i)
    {
        var w = groundTilemap.CellToWorld(tileList[i + 1]);
        copy.transform.position = new Vector3(w.X + 0.25f, w.Y + 0.5f, 0f);
    }

    /// <summary>
    /// Compares for equality, which works because PlaceTile adds one tile at a time and checks
    /// after each. For a bridge of length 3 the first two calls return here and the third completes
    /// it.
    /// </summary>
    public void CheckBridgeComplete(int bridge)
    {
        if (CurrentBridgeProgress != CurrentLevel.Bridges[bridge].bridgeLength) return;
        StartCoroutine(MovePlayer());
        DestroyAllChildren(UI.ChooseBoard);
        CurrentBridge++;
        CurrentBridgeProgress = 0;
        // CurrentBridge is already advanced here: in a level of three bridges, finishing bridge 1
        // gives 2 and the camera targets are cleared for the next, while finishing bridge 2 gives
        // 3 and marks the enemy ahead as the last.
        if (CurrentBridge < CurrentLevel.Bridges.Count) Rig?.RemoveAllCameraTargets(0f);
        else if (Hero != null) Hero.isLastBot = true;
    }

    private IEnumerator MovePlayer()
    {
        // The wait also means CheckBridgeComplete has set isLastBot before the hero starts to
        // move.
        yield return new WaitForSeconds(1f);
        Hero?.Move();
    }

    public void SetCameraToBridge(int bridgeIndex)
    {
        var rig = Rig;
        rig?.RemoveAllCameraTargets(0f);
        // EnemyTemptrans is only a marker for the camera to follow; for an index outside tileList
        // it stays where it was.
        if (bridgeIndex >= 0 && bridgeIndex < tileList.Count)
        {
            var w = groundTilemap.CellToWorld(tileList[bridgeIndex]);
            EnemyTemptrans.transform.position = w + new Vector3(1f, 0.75f, 0f);
        }
        if (rig != null)
        {
            rig.AddCameraTarget(Player.transform, 1f, 1f, 0f, Vector2.Zero);
            rig.AddCameraTarget(EnemyTemptrans.transform, 1f, 1f, 0f, Vector2.Zero);
            // Index 0 is the hero because the list was emptied first and the hero added first;
            // swapping the two adds would shift the marker's framing instead.
            rig.CameraTargets[0].targetOffset = new Vector2(-1f, 0f);
        }
        var progress = PlayerData.Instance;
        if (bridgeIndex >= 2 && progress != null && progress.LevelShowIndex > FirebaseRemoteData.LEVEL_SHOW_INTER)
            AdsManager.Instance?.ShowInterstitial(false);
    }

    public void SetCameraToPlayer()
    {
        var rig = Rig;
        if (rig == null) return;
        rig.RemoveAllCameraTargets(0f);
        rig.AddCameraTarget(Player.transform, 1f, 1f, 0f, Vector2.Zero);
    }

    /// <summary>
    /// Searches the scene only while no live rig is held, then keeps what it finds; callers must
    /// still allow for null.
    /// </summary>
    private CameraRig? Rig => cameraRig ? cameraRig : cameraRig = FindObjectOfType<CameraRig>();
}
