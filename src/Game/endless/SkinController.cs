namespace NumberIsles;

/// <summary>
/// Dresses an endless fighter by its number: a table of looks by threshold; entering another row plays the
/// evolution effect and puts on that row's body and weapon. Enemies wear one of five colour variants, the
/// hero variant 1; a claimed reward look on the hero stays for the rest of the run.
/// </summary>
public sealed class SkinController : Behaviour
{
    [Serializable]
    public sealed class SkinEntry
    {
        public string characterSkin = "";
        public string weaponSkin = "";
        public int scoreThreshold;

        // Names made once per colour variant, so dressing in play builds no strings.
        private string?[]? _bodies;
        private string? _weapon;

        public SkinEntry() { }

        internal string Body(int variant)
        {
            _bodies ??= new string?[Variants + 1];
            if (variant < 0 || variant >= _bodies.Length) return "character/" + variant + "." + characterSkin;
            return _bodies[variant] ??= "character/" + variant + "." + characterSkin;
        }

        internal string Weapon() => _weapon ??= "weapon/" + weaponSkin;

        public SkinEntry(string characterSkin, string weaponSkin, int scoreThreshold)
        {
            this.characterSkin = characterSkin;
            this.weaponSkin = weaponSkin;
            this.scoreThreshold = scoreThreshold;
        }
    }

    public GameObject? EvoVfx;
    public List<SkinEntry> skins = new();
    public bool Bot;
    public int currentSkinIndex;
    public PlayerDLCMode? Player;
    public EnemyBehavior? Enemy;
    public bool IsRewardSkin;
    public int RandomColor = 1;

    private const int Variants = 5;
    private const string MixedName = "MixSkin";

    protected override void OnEnable() => RandomColor = Random.Range(1, Variants + 1);

    protected override void Start()
    {
        IsRewardSkin = false;
        PrepareLooks();
        UpdateSkin();
    }

    // Every look this table can give is combined up front, so a fighter growing into a new rank in play makes none.
    private void PrepareLooks()
    {
        var data = Body()?.skeletonData;
        if (data == null) return;
        foreach (var row in skins)
            for (int variant = 1; variant <= (Bot ? Variants : 1); variant++)
                SkinMixer.Combined(data, MixedName, row.Body(variant), row.Weapon());
    }

    protected override void Update()
    {
        int n = Number();
        int i = SelectRow(skins, n);
        if (i == currentSkinIndex) return;
        if (skins.Count == 0) return;
        if (n < 1) return;
        currentSkinIndex = i;
        if (i >= 0 && i < skins.Count) UpdateSkin();
    }

    /// <summary>The last row whose threshold is at most <paramref name="number"/>; −1 when none is (or the table is empty).</summary>
    public static int SelectRow(List<SkinEntry> rows, int number)
    {
        int i = -1;
        for (int r = 0; r < rows.Count; r++)
        {
            if (rows[r].scoreThreshold > number) break;
            i = r;
        }
        return i;
    }

    private int Number() => Bot ? (Enemy != null ? Enemy.score : 0) : (Player != null ? Player.PlayerScore : 0);

    private SkeletonAnimation? Body() => Bot ? Enemy?.animator?.anim : Player?.Anim?.anim;

    /// <summary>The body skin the current row names for this bearer; null for a hero in a reward look.</summary>
    public string? BodySkinName(SkinEntry row)
    {
        if (Bot) return row.Body(RandomColor);
        return IsRewardSkin ? null : row.Body(1);
    }

    private void UpdateSkin()
    {
        if (currentSkinIndex < 0 || currentSkinIndex >= skins.Count) return;
        var row = skins[currentSkinIndex];
        var body = BodySkinName(row);
        if (body == null) return;
        Dress(body, row.Weapon());
    }

    /// <summary>Puts on a claimed reward look: full skin names, e.g. "character/1.7" and "weapon/1.7".</summary>
    public void SetSkinReward(string Skin, string weapon) => Dress(Skin, weapon);

    private void Dress(string bodySkin, string weaponSkin)
    {
        var anim = Body();
        var mixed = SkinMixer.Combined(anim?.skeletonData, MixedName, bodySkin, weaponSkin);
        if (EvoVfx == null) return;
        if (EvoVfx.GetComponent<ParticleEffect>() is { } fx)
        {
            fx.Clear();
            fx.Play();
        }
        SkeletonAccess.Wear(anim, mixed);
        AudioManager.instance?.Play("Evo");
    }
}
