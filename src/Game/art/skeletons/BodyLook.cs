namespace NumberIsles;

/// <summary>Head and hat kinds a body look can wear.</summary>
internal enum HatKind { None, Band, Cap, Helm, PlumeHelm, KnightHelm, HornHelm, Crown, OrcHelm, DarkHelm }

internal enum FaceKind { Cute, Goblin, Orc, Skull, Visor, Golem }

/// <summary>Everything that tells one body skin from another; the part drawings read it.</summary>
internal sealed record BodyLook
{
    public string name { get; init; } = "";
    /// <summary>The whole figure grows by this about its feet.</summary>
    public float scale { get; init; } = 1f;
    public Color skin { get; init; } = Color.Hex("#FFD3B0");
    public Color cloth { get; init; } = Palette.Blue;
    public Color pants { get; init; } = Color.Hex("#4A5A8C");
    public Color hair { get; init; } = Color.Hex("#8A4B24");
    public Color metal { get; init; } = Palette.Grey;
    public Color trim { get; init; } = Palette.Gold;
    public Color? cape { get; init; }
    public Color eyes { get; init; } = Palette.Ink;
    /// <summary>0 cloth, 1 belt, 2 leather, 3 iron plate, 4 trimmed plate, 5 heavy plate, 6 gilded, 7 radiant.</summary>
    public int armour { get; init; }
    public HatKind hat { get; init; }
    public FaceKind face { get; init; }
    public bool pointyEars { get; init; }
    public bool boots { get; init; }
    public bool aura { get; init; }
    /// <summary>A round belly instead of a shirt front (the ogre).</summary>
    public bool belly { get; init; }
    /// <summary>Extra size of the hands and arms (the golem's fists).</summary>
    public float fists { get; init; } = 1f;
    public Color auraColor { get; init; } = Palette.Gold;
    public Color gem { get; init; } = Color.Hex("#3FD8F5");
}
