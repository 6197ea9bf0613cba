/*
 * Runs the enemy as a state machine: Update calls one handler per frame according to currentState.
 * Wandering steers in timed legs and may start a chase; a touch leads to Attack, and the end of
 * the attack animation leads back to Wander. Objects are pooled, so Awake subscribes to the
 * animation once while OnEnable resets the state and draws a new number for each life. The partial
 * class's other half finds prey, settles touches and handles death.
 */
namespace NumberIsles;

/// <summary>
/// An endless enemy: wanders in random legs, now and then picks weaker prey within its reach (the hero or
/// the weakest enemy) and chases it, takes the number of whatever weaker it touches, and when beaten dies,
/// goes back to the pool and has one replacement of its kind spawned.
/// </summary>
public sealed partial class EnemyBehavior : Behaviour
{
    /// <summary>
    /// Dead is left only through OnEnable; the other transitions check for it first or start from a
    /// living state.
    /// </summary>
    public enum State
    {
        Wander = 0,
        Chase = 1,
        Attack = 2,
        Dead = 3,
    }

    public const float WanderSpeed = 1.8f;
    public const float ChaseSpeed = 1.5f;

    public float wanderSpeed = WanderSpeed;
    public float chaseSpeed = ChaseSpeed;
    public float attackDistance = 1f;
    public float wanderDuration = 5f;
    public float attackInterval = 4f;
    public WorldText? ScroreTxt;
    public Transform? playerTransform;
    public Rigidbody2D? rb;
    public BoxCollider2D? Box2D;
    public EnemyAnim? animator;
    public State currentState;
    public float stateTimer;
    public int score;
    public Transform? currentTarget;
    public bool IsHighScore;
    /// <summary>
    /// True once this enemy has taken a number in the current attack, which stops a second
    /// take-over; wandering clears it.
    /// </summary>
    public bool attacked;
    public float timedelaycheck;
    public float maxtimecheck = 4f;

    /// <summary>
    /// The very object subscribed to is remembered, so OnDestroy detaches from the same one even if
    /// animator has changed since.
    /// </summary>
    private AnimationState? _subscribed;
    /// <summary>
    /// Both delegates are made once and reused, which avoids an allocation per death or label
    /// update. Field initialisers cannot refer to instance methods, hence the constructor.
    /// </summary>
    private readonly Action _runAnimDead;
    private readonly Action _updateScoreUI;

    public EnemyBehavior()
    {
        _runAnimDead = RunAnimDead;
        _updateScoreUI = UpdateScoreUI;
    }

    protected override void Awake()
    {
        _subscribed = SkeletonAccess.State(animator?.anim);
        if (_subscribed != null)
        {
            _subscribed.Complete += OnAnimationComplete;
            _subscribed.Event += OnAnimationEvent;
        }
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.Complete -= OnAnimationComplete;
        _subscribed.Event -= OnAnimationEvent;
        _subscribed = null;
    }

    protected override void OnEnable()
    {
        attacked = false;
        timedelaycheck = 0f;
        currentState = State.Wander;
        stateTimer = wanderDuration;
        currentTarget = null;
        var map = MapController.Instance;
        playerTransform = map?.PlayerInMap;
        // Without a hero the number counts as 0, which leads to the low range below. IsHighScore
        // is read here, so it must be set before the object is enabled.
        int p = Hero()?.PlayerScore ?? 0;
        // Near the top of the number range the offsets stop at the maximum instead of wrapping negative.
        if (IsHighScore) score = EndlessNumber.Plus(p, 5);
        else if (p < 5000) score = Random.Range(1, 10);
        else score = Random.Range(EndlessNumber.Plus(p, 50), EndlessNumber.Plus(p, 500));
        if (rb != null) rb.velocity = Vector2.Zero;
        animator?.ChangeAnimationState(0, EEnemyState.idle, true, 1f);
        if (ScroreTxt != null)
        {
            ScroreTxt.text = NumberStrings.Of(score);
            ScroreTxt.transform.localScale = Vector3.One;
        }
        if (Box2D != null) Box2D.enabled = true;
    }

    protected override void Update()
    {
        bool popup = UIEndLessMode.Instance is { PopUPShowing: true };
        // Both speeds are rewritten from the constants every frame, so values set on the fields do
        // not last.
        wanderSpeed = popup ? 0f : WanderSpeed;
        chaseSpeed = popup ? 0f : ChaseSpeed;
        if (currentState == State.Dead)
        {
            // Stops the body every frame while it dies, and returns before the collider would be
            // switched on again.
            if (rb != null) rb.velocity = Vector2.Zero;
            return;
        }
        if (Box2D != null) Box2D.enabled = true;
        switch (currentState)
        {
            case State.Wander: UpdateWanderState(); break;
            case State.Chase: UpdateChaseState(currentTarget); break;
            case State.Attack: UpdateAttackState(); break;
        }
    }

    private PlayerDLCMode? Hero() => playerTransform != null ? playerTransform.GetComponent<PlayerDLCMode>() : null;

    private void UpdateWanderState()
    {
        attacked = false;
        float dt = Time.deltaTime;
        timedelaycheck += dt;
        stateTimer -= dt;
        if (stateTimer > 0f) return;

        stateTimer = wanderDuration;
        int dx = Random.Range(-10, 10), dy = Random.Range(-10, 10);
        var dir = new Vector2(dx, dy);
        // Normalising makes the speed independent of the drawn length. A draw of (0, 0) is handled
        // apart, as normalising it would give NaN; the enemy then stands for this leg.
        var v = dir == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(dir) * wanderSpeed;
        if (rb != null) rb.velocity = v;
        FacingDirection(dx);
        animator?.ChangeAnimationState(0, EEnemyState.run, true, 1f);

        // Prey is sought only at the end of a leg. With the defaults a full 5 s leg exceeds the 4
        // s gap, so such a leg ends in a search.
        if (!(timedelaycheck > maxtimecheck)) return;
        timedelaycheck = 0f;
        var hero = Hero();
        var me = transform.position;
        // The hero is tried first and must be strictly weaker: an enemy of 7 does not chase a hero
        // of 7, though it would win on touch.
        if (hero != null && playerTransform != null && Vector2.Distance(Flat(me), Flat(playerTransform.position)) <= attackDistance
            && !(MapController.Instance?.PlayerDead ?? false) && hero.PlayerScore < score)
            currentTarget = playerTransform;
        else if (CanAttackLowerScoreEnemy())
            currentTarget = GetLowerScoreEnemy();
        else return;
        currentState = State.Chase;
    }

    private void UpdateChaseState(Transform? currenttarger)
    {
        if (currenttarger == null || !currenttarger.gameObject.activeInHierarchy)
        {
            // An inactive target ends the chase, but this frame still steers towards its last
            // position; wandering sets no new velocity until its next leg.
            currentState = State.Wander;
            if (currenttarger == null) return;
        }
        var diff = currenttarger.position - transform.position;
        var dir = diff.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(diff);
        if (rb != null) rb.velocity = new Vector2(dir.X, dir.Y) * chaseSpeed;
        FacingDirection(dir.X);
    }

    private void UpdateAttackState()
    {
        var target = currentTarget != null ? currentTarget.GetComponent<EnemyBehavior>() : null;
        // Called every frame of the state, yet the number is taken once, because Attack returns
        // early when attacked is set.
        if (target != null) Attack(target);
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    private void FacingDirection(float Direction)
    {
        var body = animator?.anim;
        if (body == null || body.skeletonData == null) return;
        // Zero counts as facing right, so a vertical leg turns the body that way.
        body.skeleton.scaleX = Direction < 0f ? -1f : 1f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
