namespace NumberIsles;

/// <summary>A plain look-by-number for a character that follows an endless hero's number: swaps its combined skin without effect or sound.</summary>
public sealed class ESkinController : Behaviour
{
    public List<SkinController.SkinEntry> skins = new();
    public int currentSkinIndex;
    public PlayerDLCMode? Player;

    protected override void Start() => Apply(0);

    protected override void Update()
    {
        int i = SkinController.SelectRow(skins, Player != null ? Player.PlayerScore : 0);
        if (i == currentSkinIndex || skins.Count == 0) return;
        currentSkinIndex = i;
        Apply(i);
    }

    private void Apply(int i)
    {
        if (i < 0 || i >= skins.Count) return;
        var anim = Player?.Anim?.anim;
        var row = skins[i];
        SkeletonAccess.Wear(anim, SkinMixer.Combine(anim?.skeletonData, "MixSkin", "character/" + row.characterSkin, "weapon/" + row.weaponSkin));
    }
}
