namespace NumberIsles;

/// <summary>The level boss of the three boss types: dressed in its type's body and a weapon of that series.</summary>
public sealed class BossData : Behaviour
{
    public WorldText Score = null!;
    public int ScoreE;
    public BossAnim BossAnim = null!;
    public PlayerController? Player;
    public Bridge.EnemyType Type;
    public Bridge.EnemyWeapon WType;
    public string boss1Skin = "character/3.1", boss2Skin = "character/3.2", boss3Skin = "character/3.3";
    public int BotInt;

    private AnimationState? _subscribed;

    public void SetEnemySkin(Bridge.EnemyType enemyType, Bridge.EnemyWeapon enemyWeapon)
    {
        Type = enemyType;
        var anim = BossAnim.anim;
        var data = anim?.skeletonData;
        var mixed = new Skin("MixSkin");
        switch (enemyType)
        {
            case Bridge.EnemyType.Boss1: SkinMixer.Add(data, mixed, boss1Skin); BotInt = 1; break;
            case Bridge.EnemyType.Boss2: SkinMixer.Add(data, mixed, boss2Skin); BotInt = 2; break;
            case Bridge.EnemyType.Boss3: SkinMixer.Add(data, mixed, boss3Skin); BotInt = 3; break;
        }
        WType = enemyWeapon;
        int w = (int)enemyWeapon;
        if (w >= 0 && w <= 4) SkinMixer.Add(data, mixed, "weapon/" + BotInt + "." + (w + 1));
        SkeletonAccess.Wear(anim, mixed);
    }

    public int GetScore() => ScoreE;

    public void SetEnemyScore(int score) => ScoreE = score;

    protected override void Start()
    {
        Player = FighterLinks.Hero();
        _subscribed = FighterLinks.Subscribe(BossAnim.anim, OnAnimationComplete, OnAnimationEvent);
        Score.text = ScoreE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BossAnim.ChangeAnimationState(0, EBossState.idle, true, 1f);
    }

    public void AttackPlayer() => BossAnim.ChangeAnimationState(0, EBossState.attack, false, 1f);

    public void OnGetHit()
    {
        AudioManager.instance?.Play("Dead");
        BossAnim.ChangeAnimationState(0, EBossState.get_hit, false, 1f);
    }

    public void OnDead() => BossAnim.ChangeAnimationState(0, EBossState.die, false, 1f);

    public void DamgeToPlayer() => Player?.playerAnim.ChangeAnimationState(0, EPlayerState.get_hit, false, 1f);

    private void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.name != "final" || !FighterLinks.Track0Is(BossAnim.anim, "attack")) return;
        AudioManager.instance?.Play("slash" + Random.Range(1, 3));
        DamgeToPlayer();
    }

    private void OnAnimationComplete(TrackEntry trackEntry)
    {
        var name = trackEntry.animation.name;
        if (name == "die")
        {
            Player?.PlayerWin("weapon/3.3");
            AudioManager.instance?.Play("Victory " + Random.Range(1, 5));
            Destroy(gameObject);
        }
        else if (name == "attack") AudioManager.instance?.Play("Lose");
    }

    protected override void OnDestroy() => FighterLinks.Unsubscribe(ref _subscribed, OnAnimationComplete, OnAnimationEvent);
}
