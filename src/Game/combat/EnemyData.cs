namespace NumberIsles;

/// <summary>The level mob: shows its number, takes the hero's blows and dies, or strikes the hero down.</summary>
public sealed class EnemyData : Behaviour
{
    public WorldText Score = null!;
    public int ScoreE;
    public EnemyAnim EnemyAnim = null!;
    public PlayerController? Player;
    public Bridge.EnemyType Type;
    public Bridge.EnemyWeapon WType;
    public string mob1Skin = "character/2.1";
    public string BotWeapon = "weapon/1";
    public int BotInt;

    private AnimationState? _subscribed;

    public void SetEnemySkin(Bridge.EnemyType enemyType, Bridge.EnemyWeapon enemyWeapon)
    {
        Type = enemyType;
        var anim = EnemyAnim.anim;
        var mixed = new Skin("MixSkin");
        if (enemyType == Bridge.EnemyType.Mob1)
        {
            SkinMixer.Add(anim?.skeletonData, mixed, mob1Skin);
            BotInt = 1;
        }
        WType = enemyWeapon;
        BotWeapon = EnemyWeapons.SkinName(enemyWeapon) ?? BotWeapon;
        SkinMixer.Add(anim?.skeletonData, mixed, BotWeapon);
        SkeletonAccess.Wear(anim, mixed);
    }

    public int GetScore() => ScoreE;

    public void SetEnemyScore(int score) => ScoreE = score;

    protected override void Start()
    {
        Player = FighterLinks.Hero();
        _subscribed = FighterLinks.Subscribe(EnemyAnim.anim, OnAnimationComplete, OnAnimationEvent);
        Score.text = ScoreE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        EnemyAnim.ChangeAnimationState(0, EEnemyState.idle, true, 1f);
    }

    public void AttackPlayer() => EnemyAnim.ChangeAnimationState(0, EEnemyState.attack, false, 1f);

    public void OnGetHit()
    {
        AudioManager.instance?.Play("Dead");
        EnemyAnim.ChangeAnimationState(0, EEnemyState.get_hit, false, 1f);
    }

    public void OnDead() => EnemyAnim.ChangeAnimationState(0, EEnemyState.die, false, 1f);

    public void DamgeToPlayer() => Player?.playerAnim.ChangeAnimationState(0, EPlayerState.get_hit, false, 1f);

    private void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.name != "final" || !FighterLinks.Track0Is(EnemyAnim.anim, "attack")) return;
        AudioManager.instance?.Play("slash" + Random.Range(1, 3));
        DamgeToPlayer();
    }

    private void OnAnimationComplete(TrackEntry trackEntry)
    {
        var name = trackEntry.animation.name;
        if (name == "die")
        {
            Player?.PlayerWin(BotWeapon);
            AudioManager.instance?.Play("Victory " + Random.Range(1, 5));
            Destroy(gameObject);
        }
        else if (name == "attack")
        {
            AudioManager.instance?.Play("Dead");
            AudioManager.instance?.Play("Lose");
        }
    }

    protected override void OnDestroy() => FighterLinks.Unsubscribe(ref _subscribed, OnAnimationComplete, OnAnimationEvent);
}
