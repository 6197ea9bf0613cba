namespace NumberIsles;

/// <summary>
/// Fills the endless arena from the pool: one pickup, fifteen normal and two high-score enemies at start,
/// then one replacement per request, each placed around the hero's position at that moment.
/// </summary>
public sealed class MapController : Singleton<MapController>
{
    public const string ScoreItem = "Score";
    public const string EnemyItem = "Enemy";
    public const string HighScoreEnemyItem = "HighScoreEnemy";

    public ObjectPool? Pool;
    public Transform? PlayerInMap;
    public bool PlayerDead;

    /// <summary>
    /// Half the size of the walled floor around the world origin; spawns are kept this far inside it less
    /// <see cref="WallMargin"/>. A spawn drawn past the walls would otherwise stand outside for good,
    /// out of the hero's reach. 0 leaves positions as drawn.
    /// </summary>
    public float ArenaHalfSize;
    public float WallMargin = 1f;

    protected override void Start()
    {
        PlayerDead = false;
        var audio = AudioManager.instance;
        audio?.Pause("MainMenu");
        audio?.Play("DLC");
        SpawmBonus(1);
        SpawmEnemy(15);
        SpawmHighScoreEnemy(2);
    }

    // The arena's music is its own: the menu and the levels start theirs without knowing of it.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioManager.instance?.Pause("DLC");
    }

    public void SpawmBonus(int NumberBonus) => Spawn(ScoreItem, NumberBonus, 3f, 1f);

    public void SpawmEnemy(int EnemyAmount) => Spawn(EnemyItem, EnemyAmount, 8f, 2f);

    public void SpawmHighScoreEnemy(int EnemyAmount) => Spawn(HighScoreEnemyItem, EnemyAmount, 10f, 2f);

    private void Spawn(string item, int amount, float radius, float offset)
    {
        if (Pool == null)
        {
            if (amount > 0) Debug.LogError($"MapController has no pool to spawn '{item}' from.");
            return;
        }
        for (int i = 0; i < amount; i++)
        {
            var p = PlayerInMap != null ? PlayerInMap.position : Vector3.Zero;
            var r = Random.insideUnitCircle;
            var at = new Vector3(p.X + r.X * radius + offset, p.Y + r.Y * radius + offset, 0f);
            Pool.Spawn(item, KeepInside(at));
        }
    }

    private Vector3 KeepInside(Vector3 at)
    {
        if (ArenaHalfSize <= 0f) return at;
        float lim = MathF.Max(ArenaHalfSize - WallMargin, 0f);
        return new Vector3(System.Math.Clamp(at.X, -lim, lim), System.Math.Clamp(at.Y, -lim, lim), 0f);
    }
}
