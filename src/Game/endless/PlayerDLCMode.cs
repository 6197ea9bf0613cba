/*
 * Turns joystick input into movement, and trigger contacts into gains, defeat or a bounce.
 * ReadJoystick refreshes _h and _v, which FixedUpdate turns into velocity and animation and Update
 * into facing. OnTriggerEnter2D routes each contact by tag to TakeBonus, Meet or BounceFromWall.
 * Defeat takes two steps: Meet sets the map's PlayerDead flag and starts the die animation, and
 * OnAnimationComplete ends the run when that animation finishes, which relies on the subscription
 * made in Start.
 */
namespace NumberIsles;

/// <summary>
/// The endless hero: steered by the joystick, it eats weaker enemies (adding their number), dies on touching
/// an equal or stronger one, collects pickups (each offers a reward skin) and bounces back from the walls.
/// </summary>
public sealed partial class PlayerDLCMode : Behaviour
{
    public const int KillsPerReward = 15;
    public const float WallImpulse = 5600f;

    public PlayerAnim? Anim;
    public int PlayerScore = 10;
    public float speed = 5f;
    public Joystick? joystick;
    public Rigidbody2D? rb;
    public WorldText? ScroreTxt;
    public int KillCount;
    public int DelaySpawmreward;
    public bool Show1, Show2, Show3;

    private float _h, _v;
    /// <summary>
    /// The state subscribed to in Start, kept so that OnDestroy unsubscribes from that same object
    /// even if Anim has changed or gone since.
    /// </summary>
    private AnimationState? _subscribed;
    private readonly Action _respawnBonus;
    private readonly Action _updateScoreUI;

    public PlayerDLCMode()
    {
        _respawnBonus = RespwamBonus;
        _updateScoreUI = UpdateScoreUI;
    }

    protected override void Start()
    {
        KillCount = 0;
        DelaySpawmreward = FirebaseRemoteData.Delay_SpawmReward;
        // Carries on from the number stored at the last defeat; without a PlayerData the
        // component's own value stands.
        PlayerScore = PlayerData.Instance?.PlayerEndlesssScore ?? PlayerScore;
        if (ScroreTxt != null) ScroreTxt.text = NumberStrings.Of(PlayerScore);
        Anim?.ChangeAnimationState(0, EPlayerState.endless_runattack, true, 1f);
        _subscribed = SkeletonAccess.State(Anim?.anim);
        if (_subscribed != null) _subscribed.Complete += OnAnimationComplete;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.Complete -= OnAnimationComplete;
        _subscribed = null;
    }

    protected override void FixedUpdate()
    {
        ReadJoystick();
        if (Dead) return;
        if (rb != null) rb.velocity = new Vector2(_h * speed, _v * speed);
        // Compares the squared length, which spares a square root: 1e-10 means a stick deflection
        // of 0.00001.
        if (_h * _h + _v * _v < 1e-10f) PLayerStop();
        else PlayerMoving();
    }

    protected override void Update()
    {
        ReadJoystick();
        var body = Anim?.anim;
        if (body == null || body.skeletonData == null) return;
        // A horizontal input of exactly 0 matches neither branch, so the hero keeps facing the way
        // it last moved.
        if (_h < 0f) body.skeleton.scaleX = -1f;
        else if (_h > 0f) body.skeleton.scaleX = 1f;
    }

    private void ReadJoystick()
    {
        _h = joystick != null ? joystick.Horizontal : 0f;
        _v = joystick != null ? joystick.Vertical : 0f;
    }

    /// <summary>
    /// Death is kept on the map, not here; without a MapController the hero never counts as dead.
    /// </summary>
    private static bool Dead => MapController.Instance is { PlayerDead: true };

    private void PLayerStop() => Anim?.ChangeAnimationState(0, EPlayerState.idle, true, 1f);

    private void PlayerMoving() => Anim?.ChangeAnimationState(0, EPlayerState.endless_runattack, true, 1f);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Dead) return;
        var go = other.gameObject;
        if (go.CompareTag("Bonus")) TakeBonus(go);
        if (go.CompareTag("Enemy") && go.GetComponent<EnemyBehavior>() is { } enemy) Meet(enemy);
        if (go.CompareTag("Walls")) BounceFromWall();
    }

    private void TakeBonus(GameObject pickup)
    {
        ChecktoShowRewardSkin(true);
        var map = MapController.Instance;
        if (map?.Pool != null) map.Pool.Despawn(pickup);
        else pickup.SetActive(false);
        // The new pickup is placed around wherever the hero stands when the delay ends, not where
        // this one was taken.
        Invoke(_respawnBonus, DelaySpawmreward);
    }

    private void Meet(EnemyBehavior enemy)
    {
        // An enemy already beaten is on its way back to the pool: its number was taken once.
        if (enemy.currentState == EnemyBehavior.State.Dead) return;
        int e = enemy.score;
        // Strictly lower wins: a hero of 10 beats a 9 and becomes 19, but loses to another 10.
        // This mirrors the enemy's own >= test, so both sides agree on the winner.
        if (e < PlayerScore)
        {
            // Victory has names for 1 to 4 only, so this relies on the range excluding its upper
            // bound, 5.
            AudioManager.instance?.Play(GameAudio.Victory(Random.Range(1, 5)));
            Anim?.ChangeAnimationState(1, EPlayerState.atk_run, false, 1f);
            KillCount++;
            PlayerScore = EndlessNumber.Plus(PlayerScore, e);
            UpdateScore();
            enemy.OnDead();
        }
        else
        {
            Anim?.ChangeAnimationState(0, EPlayerState.die, false, 1f);
            var map = MapController.Instance;
            if (map != null) map.PlayerDead = true;
            UIEndLessMode.Instance?.OnHeroDown(PlayerScore, e);
            if (rb != null) rb.velocity = Vector2.Zero;
            if (joystick != null) joystick.enabled = false;
        }
    }

    private void BounceFromWall()
    {
        if (rb == null) return;
        var p = transform.position;
        var toCentre = new Vector2(-p.X, -p.Y);
        float length = toCentre.Length();
        // At the centre there is no direction to push in, and dividing by a length near 0 would
        // give a useless vector. Elsewhere the push has constant strength: from (3, 4) the length
        // is 5 and the impulse (-3360, -4480).
        if (length <= 1e-5f) return;
        rb.AddForce(toCentre / length * WallImpulse, ForceMode2D.Impulse);
    }

    private void RespwamBonus() => MapController.Instance?.SpawmBonus(1);

    private void OnAnimationComplete(TrackEntry trackEntry)
    {
        switch (trackEntry.animation.name)
        {
            case "die":
                var progress = PlayerData.Instance;
                // Meet leaves PlayerScore unchanged on a defeat, so this is the number the hero
                // fell with, and the next Start reads it back.
                if (progress != null) progress.PlayerEndlesssScore = PlayerScore;
                UIEndLessMode.Instance?.OnGameLose();
                gameObject.SetActive(false);
                break;
            case "0.attack":
                // Empties track 1, where Meet plays the strike, over 0.2 s, leaving the movement
                // animation on track 0 to show alone.
                SkeletonAccess.State(Anim?.anim)?.SetEmptyAnimation(1, 0.2f);
                break;
        }
    }
}
