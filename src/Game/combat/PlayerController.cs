/*
 * Carries the hero's number through a level. Shortly after start, setup hooks the animation
 * callbacks and takes the starting number and tile path from the level data. A move request checks
 * the target cell and then starts a coroutine that walks the hero there. During the walk, trigger
 * contacts either apply a tile's arithmetic to CurentScore or start a fight with the opponent met.
 * The label catches up only on arrival, when UpdateScore derives score from CurentScore and rolls
 * the text to it.
 */
using System.Collections;
using System.Globalization;

namespace NumberIsles;

/// <summary>The level hero: its number, the walk from island to island, the tiles it walks over and its fights.</summary>
public sealed partial class PlayerController : Behaviour
{
    public GameObject? VfxChangeSkin;
    public PlayerAnim playerAnim = null!;
    public float speed = 2f;
    public WorldText ScroreTxt = null!;
    public List<Vector3Int> positions = new();
    public bool isMoving;
    public string Skin = "";
    public string Weapon = "";
    /// <summary>
    /// Index of the next entry in positions to walk to; it advances only when Move starts a walk,
    /// so a refused tile is tried again on the next call.
    /// </summary>
    public int currentPositionIndex;
    public bool isLastBot;
    public GameObject? Bot;
    public int CurrentSkin;
    public int SkinIndex;
    public int score;
    /// <summary>
    /// The working number that tiles change and fights compare; score is only its displayed form,
    /// refreshed by UpdateScore.
    /// </summary>
    public float CurentScore;
    /// <summary>Shows each crossed tile's effect at the hero.</summary>
    public TileEffectPopups? Effects;
    /// <summary>The numbers of the fight met last, for the lose screen to explain.</summary>
    public FightNumbers? LastFight;

    private AnimationState? _subscribed;

    protected override void Start() => Invoke(PlayerSetup, 0.05f);

    public void PlayerSetup()
    {
        CurrentSkin = 0;
        SkinIndex = 0;
        var state = SkeletonAccess.State(playerAnim.anim);
        // Guards against a second setup adding the handlers twice, which would run them twice per
        // event. A hero without art yields null and stays unsubscribed, so a later setup can still
        // hook it.
        if (state != null && _subscribed == null)
        {
            state.Event += OnAnimationEvent;
            state.Complete += OnAnimationComplete;
            _subscribed = state;
        }
        isLastBot = false;
        var gc = GameController.Instance;
        var progress = PlayerData.Instance;
        if (gc != null)
        {
            var levels = gc.LevelData.LevelList;
            // Saved progress takes precedence over the controller's own index; an index outside
            // the list leaves CurentScore as it was.
            int index = progress != null ? progress.LevelIndex : gc.LevelIndex;
            if (index >= 0 && index < levels.Count) CurentScore = levels[index].PlayerScore;
            positions = gc.tileList;
        }
        ScroreTxt.text = CurentScore.ToString(CultureInfo.InvariantCulture);
        playerAnim.ChangeAnimationState(0, EPlayerState.idle, true, 1f);
    }

    public void UpdateScore()
    {
        // Set before the tweens start, because UpdateScoreUI reads score when the shake completes
        // and writes the final text from it.
        score = HeroNumber.Shown(CurentScore);
        ScroreTxt.transform.TweenShakeScale(0.5f, new Vector3(1.5f, 1.5f, 1.5f), 5, 90f, false).OnComplete(UpdateScoreUI);
        // The roll counts from the number shown towards the new one: no step on the way reads as a wrong result.
        ScroreTxt.TweenText(NumberStrings.Of(score), 0.5f, true, ScrambleMode.Count);
    }

    public void UpdateScoreUI() => ScroreTxt.text = NumberStrings.Of(score);

    public void Move()
    {
        if (currentPositionIndex >= positions.Count)
        {
            Debug.Log("Reached end of positions list");
            return;
        }
        // Entry 0 is never a target: with three positions, the first call walks to entry 1, the
        // second to entry 2, and the third only logs.
        if (currentPositionIndex == 0) currentPositionIndex = 1;
        var ground = GameController.Instance?.MG.Ground;
        if (ground == null) return;
        var target = ground.GetCellCenterWorld(positions[currentPositionIndex]) + new Vector3(0f, 0.25f, 0f);
        if (!CanMoveTo(target)) return;
        StartCoroutine(MoveToPosition(target));
        currentPositionIndex++;
    }

    /// <summary>
    /// Walks to the cell's exact centre, without the 0.25 lift Move adds, and leaves
    /// currentPositionIndex alone.
    /// </summary>
    public void MoveToTile(Vector3Int tilePosition)
    {
        var ground = GameController.Instance?.MG.Ground;
        if (ground == null) return;
        var target = ground.GetCellCenterWorld(tilePosition);
        if (CanMoveTo(target)) StartCoroutine(MoveToPosition(target));
    }

    /// <summary>
    /// A cell inside the bounds with no tile is walkable; only cells outside them or tiles whose
    /// name contains "Block", case-sensitive, are refused.
    /// </summary>
    public bool CanMoveTo(Vector3 targetPosition)
    {
        var ground = GameController.Instance?.MG.Ground;
        if (ground == null) return false;
        var cell = ground.WorldToCell(targetPosition);
        if (!ground.cellBounds.Contains(cell)) return false;
        var tile = ground.GetTile(cell);
        if (tile == null) return true;
        return !tile.name.Contains("Block", StringComparison.Ordinal);
    }

    private IEnumerator MoveToPosition(Vector3 targetPosition)
    {
        isMoving = true;
        if (VfxChangeSkin) VfxChangeSkin!.SetActive(false);
        AudioManager.instance?.Play("Walk");
        playerAnim.ChangeAnimationState(0, EPlayerState.run, true, 1f);
        var gc = GameController.Instance;
        gc?.SetCameraToPlayer();
        // One shrink per walk: restarting it every frame would only push its end further out.
        if (gc != null && gc.UI && gc.UI.ChooseBoard) gc.UI.ChooseBoard.transform.TweenScale(0f, 0.5f);

        // The limit is a squared distance, so the walk ends within about 0.00001 units of the
        // target.
        while (Vector3.DistanceSquared(transform.position, targetPosition) >= 9.9999994e-11f)
        {
            transform.position = Mathf.MoveTowards(transform.position, targetPosition, speed * Time.deltaTime);
            yield return null;
        }

        AudioManager.instance?.Pause("Walk");
        // Tiles crossed on the way have already changed CurentScore, so one roll here shows their
        // combined result.
        UpdateScore();
        yield return new WaitForSeconds(0.4f);
        playerAnim.ChangeAnimationState(0, EPlayerState.idle, true, 1f);
        isMoving = false;
    }

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag("Enemy") || other.CompareTag("Boss"))
        {
            Bot = other;
            if (Effects) Effects!.Clear();
            playerAnim.ChangeAnimationState(0, EPlayerState.idle, true, 1f);
            int botScore;
            if (other.CompareTag("Enemy")) botScore = other.GetComponent<EnemyData>()?.ScoreE ?? 0;
            else
            {
                botScore = other.GetComponent<BossData>()?.ScoreE ?? 0;
                var big = other.GetComponent<BigBossData>();
                // When a boss object carries both components, the BigBossData number replaces the
                // BossData one; with neither, it counts as 0.
                if (big != null) botScore = big.ScoreE;
            }
            LastFight = new FightNumbers(CurentScore, botScore, other.CompareTag("Boss"));
            // One fight per meeting, the last opponent included, so its number is counted once.
            StartCoroutine(FightingState(1, CurentScore > botScore, botScore));
            return;
        }

        var gc = GameController.Instance;
        if (gc == null) return;
        // The cell comes from the touched object's position, not the hero's, and contacts away
        // from a bridge tile change nothing.
        var cell = gc.bridgeTilemap.WorldToCell(other.transform.position);
        if (gc.bridgeTilemap.GetTile(cell) == null) return;
        var label = other.GetComponent<Scoreandmethod>();
        if (label == null) return;
        // Kept because the next line overwrites CurentScore; the popup compares the two, and an
        // unchanged number counts as raised.
        float before = CurentScore;
        CurentScore = HeroNumber.Apply(CurentScore, label.score, label.method);
        if (Effects) Effects!.Show(label.score, label.method, CurentScore >= before);
    }
}
