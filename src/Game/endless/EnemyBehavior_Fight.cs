/*
 * Lets an endless-mode enemy look for weaker enemies, take over the numbers it touches, and die
 * and be replaced. A trigger contact settles each fight by comparing scores, and the winner adds
 * the loser's number to its own. A beaten enemy is marked Dead by OnDead, starts its death
 * animation in RunAnimDead after a delay, and leaves the arena in OnAnimationComplete, which asks
 * MapController for a successor. currentState guards that path, while attacked stops a second
 * take-over.
 */
namespace NumberIsles;

// Prey search, take-overs, the number label and death.
public sealed partial class EnemyBehavior
{
    // The overlap query fills this instead of allocating; a crowd bigger than this is cut at its size.
    private static readonly Collider2D[] _near = new Collider2D[64];

    /// <summary>
    /// The comparison is strict, so this enemy's own collider, if the query returns it, never
    /// counts as prey.
    /// </summary>
    private bool CanAttackLowerScoreEnemy()
    {
        int n = Physics2D.OverlapCircleNonAlloc(Flat(transform.position), attackDistance, _near);
        for (int i = 0; i < n; i++)
            if (Prey(_near[i]) is { } other && other.score < score) return true;
        return false;
    }

    /// <summary>
    /// Returns the smallest number in range without comparing it to this enemy's own: of 7, 3 and 3
    /// the first 3 found wins. Null when no enemy is near.
    /// </summary>
    private Transform? GetLowerScoreEnemy()
    {
        int n = Physics2D.OverlapCircleNonAlloc(Flat(transform.position), attackDistance, _near);
        EnemyBehavior? best = null;
        for (int i = 0; i < n; i++)
            if (Prey(_near[i]) is { } other && (best == null || other.score < best.score)) best = other;
        Array.Clear(_near, 0, n);
        return best?.transform;
    }

    private static EnemyBehavior? Prey(Collider2D c)
    {
        var go = c.gameObject;
        return go.CompareTag("Enemy") ? go.GetComponent<EnemyBehavior>() : null;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        // Equal scores count as a win here, so when two equals touch, whichever handler runs first
        // wins; the Dead checks then stop the loser from striking back.
        if (go.CompareTag("Enemy") && go.GetComponent<EnemyBehavior>() is { } o && o != this && score >= o.score
            && o.currentState != State.Dead && currentState != State.Dead)
        {
            currentState = State.Attack;
            stateTimer = attackInterval;
            Attack(o);
        }
        if (go.CompareTag("Player") && go.GetComponent<PlayerDLCMode>() is { } hero && score >= hero.PlayerScore && currentState != State.Dead)
        {
            currentState = State.Attack;
            stateTimer = attackInterval;
            if (!attacked)
            {
                // Must come before the sum: with hero 10 against enemy 12 the explanation needs
                // 12, not the 22 that score holds afterwards.
                UIEndLessMode.Instance?.ExplainLoss(hero.PlayerScore, score);
                score = EndlessNumber.Plus(score, hero.PlayerScore);
                animator?.ChangeAnimationState(0, EEnemyState.attack, false, 1f);
                attacked = true;
            }
        }
    }

    private void Attack(EnemyBehavior target)
    {
        if (attacked) return;
        score = EndlessNumber.Plus(score, target.score);
        UpdateScore();
        animator?.ChangeAnimationState(0, EEnemyState.attack, false, 1f);
        target.OnDead();
        attacked = true;
    }

    private void UpdateScore()
    {
        // Large sums lose precision as a float would: 16777217 becomes 16777216. The label shows
        // the new number only once the tween completes.
        score = EndlessNumber.ThroughFloat(score);
        if (ScroreTxt == null) return;
        ScroreTxt.transform.TweenScale(1.3f, 0.5f).OnComplete(_updateScoreUI);
    }

    private void UpdateScoreUI()
    {
        if (ScroreTxt == null) return;
        ScroreTxt.transform.localScale = Vector3.One;
        ScroreTxt.text = NumberStrings.Of(score);
    }

    /// <summary>This enemy has been beaten: it dies 0.1 s later. A second call while it dies changes nothing.</summary>
    public void OnDead()
    {
        if (currentState == State.Dead) return;
        // Set before the delay, so contacts during those 0.1 s already see a dead enemy and cannot
        // take its number again.
        currentState = State.Dead;
        Invoke(_runAnimDead, 0.1f);
    }

    private void RunAnimDead()
    {
        animator?.ChangeAnimationState(0, EEnemyState.die3, false, 1f);
        AudioManager.instance?.Play("Dead");
        if (Box2D != null) Box2D.enabled = false;
    }

    private void OnAnimationComplete(TrackEntry trackEntry)
    {
        switch (trackEntry.animation.name)
        {
            case "die3":
                if (currentState != State.Dead) return;
                var map = MapController.Instance;
                if (map?.Pool != null) map.Pool.Despawn(gameObject);
                else gameObject.SetActive(false);
                if (map == null) return;
                // The successor is of the same kind, which keeps the mix of normal and high-score
                // enemies steady.
                if (IsHighScore) map.SpawmHighScoreEnemy(1);
                else map.SpawmEnemy(1);
                break;
            case "attack":
                if (currentState != State.Dead) currentState = State.Wander;
                break;
        }
    }

    private void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.name == "hit") AudioManager.instance?.Play(AudioManager.RandomSlash());
    }
}
