namespace NumberIsles;

/// <summary>A big boss: keeps its template's look, hurts the hero on the "hit" of its attack, hands over no weapon.</summary>
public sealed class BigBossData : Behaviour
{
    public WorldText Score = null!;
    public int ScoreE;
    public BigBossAnim BigBossAnim = null!;
    public PlayerController? Player;

    private AnimationState? _subscribed;

    public int GetScore() => ScoreE;

    public void SetEnemyScore(int score) => ScoreE = score;

    protected override void Start()
    {
        Player = FighterLinks.Hero();
        _subscribed = FighterLinks.Subscribe(BigBossAnim.anim, OnAnimationComplete, OnAnimationEvent);
        Score.text = ScoreE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BigBossAnim.ChangeAnimationState(0, EBigBossState.idle, true, 1f);
    }

    public void AttackPlayer() => BigBossAnim.ChangeAnimationState(0, EBigBossState.attack, false, 1f);

    public void OnGetHit()
    {
        AudioManager.instance?.Play("Dead");
        BigBossAnim.ChangeAnimationState(0, EBigBossState.get_hit, false, 1f);
    }

    public void OnDead() => BigBossAnim.ChangeAnimationState(0, EBigBossState.die, false, 1f);

    public void DamgeToPlayer() => Player?.playerAnim.ChangeAnimationState(0, EPlayerState.get_hit, false, 1f);

    private void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.name != "hit" || !FighterLinks.Track0Is(BigBossAnim.anim, "attack")) return;
        AudioManager.instance?.Play("slash" + Random.Range(1, 3));
        DamgeToPlayer();
    }

    private void OnAnimationComplete(TrackEntry trackEntry)
    {
        var name = trackEntry.animation.name;
        if (name == "die")
        {
            Player?.PlayerWin(null);
            AudioManager.instance?.Play("Victory " + Random.Range(1, 5));
            Destroy(gameObject);
        }
        else if (name == "attack") AudioManager.instance?.Play("Lose");
    }

    protected override void OnDestroy() => FighterLinks.Unsubscribe(ref _subscribed, OnAnimationComplete, OnAnimationEvent);
}
