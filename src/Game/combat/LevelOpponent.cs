namespace NumberIsles;

/// <summary>
/// What the mob, the bosses and the big bosses share on the far island: their number, the hero they fight,
/// the strike that hurts the hero, and the death that hands the fight (and maybe a weapon) to the hero.
/// </summary>
public abstract class LevelOpponent : Behaviour
{
    public WorldText Score = null!;
    public int ScoreE;
    public PlayerController? Player;

    private AnimationState? _subscribed;

    /// <summary>The skeleton the opponent's state machine drives.</summary>
    protected abstract SkeletonAnimation? Body { get; }

    /// <summary>The event of its "attack" at which the hero is struck.</summary>
    protected abstract string StrikeEvent { get; }

    /// <summary>The weapon skin the hero takes over when this opponent dies; null for none.</summary>
    protected abstract string? WeaponReward { get; }

    protected abstract void PlayIdle();
    protected abstract void PlayAttack();
    protected abstract void PlayGetHit();
    protected abstract void PlayDie();

    /// <summary>Sounds once its attack has played out and the hero is beaten.</summary>
    protected virtual void OnAttackFinished() => AudioManager.instance?.Play("Lose");

    public int GetScore() => ScoreE;

    public void SetEnemyScore(int score) => ScoreE = score;

    protected override void Start()
    {
        Player = FighterLinks.Hero();
        if (Player != null) Player.GetComponent<FightLabels>()?.Add(Score);
        _subscribed = FighterLinks.Subscribe(Body, OnAnimationComplete, OnAnimationEvent);
        Score.text = ScoreE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PlayIdle();
    }

    public void AttackPlayer() => PlayAttack();

    public void OnGetHit()
    {
        AudioManager.instance?.Play("Dead");
        PlayGetHit();
    }

    public void OnDead() => PlayDie();

    public void DamgeToPlayer() => Player?.playerAnim.ChangeAnimationState(0, EPlayerState.get_hit, false, 1f);

    private void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.name != StrikeEvent || !FighterLinks.Track0Is(Body, "attack")) return;
        AudioManager.instance?.Play(AudioManager.RandomSlash());
        DamgeToPlayer();
    }

    private void OnAnimationComplete(TrackEntry trackEntry)
    {
        var name = trackEntry.animation.name;
        if (name == "die")
        {
            Player?.PlayerWin(WeaponReward);
            AudioManager.instance?.Play(GameAudio.Victory(Random.Range(1, 5)));
            Destroy(gameObject);
        }
        else if (name == "attack") OnAttackFinished();
    }

    protected override void OnDestroy() => FighterLinks.Unsubscribe(ref _subscribed, OnAnimationComplete, OnAnimationEvent);
}
