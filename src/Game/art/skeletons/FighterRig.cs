namespace NumberIsles;

/// <summary>
/// The fighter's bones and slots, and the placing of part drawings on them. Art is authored in drawing pixels;
/// <see cref="Ppu"/> of them make one world unit (a map cell), so the smallest hero stands about 1.3 cells tall.
/// </summary>
internal sealed class FighterRig
{
    public const float Ppu = 120f;

    /// <summary>Slots of the figure from back to front.</summary>
    public static readonly string[] SlotOrder =
        { "aura", "shadow", "cape", "backArm", "backLeg", "frontLeg", "body", "armour", "head", "face", "hat", "weapon", "frontArm", "fx" };

    private readonly SkeletonData _data;

    private FighterRig(SkeletonData data) { _data = data; }

    public SkeletonData data => _data;

    public static float U(float px) => px / Ppu;

    /// <summary>Adds the figure's bones under <paramref name="parentBone"/> (null: as the root), origin at its feet.</summary>
    public static FighterRig Build(SkeletonData data, string? parentBone, float originX = 0f, float originY = 0f,
        Action<SkeletonData>? behind = null, Action<SkeletonData>? inFront = null)
    {
        data.AddBone("body", parentBone, U(originX), U(originY));
        data.AddBone("hip", "body", 0, U(38));
        data.AddBone("torso", "hip", 0, U(6));
        data.AddBone("head", "torso", U(2), U(36));
        data.AddBone("armBack", "torso", U(-17), U(29), -12f);
        data.AddBone("armFront", "torso", U(17), U(29), 16f);
        data.AddBone("weapon", "armFront", 0, U(-26), -52f);
        data.AddBone("legBack", "hip", U(-9), 0);
        data.AddBone("legFront", "hip", U(9), 0);
        data.AddBone("fx", "body", U(46), U(62));

        behind?.Invoke(data);
        data.AddSlot("aura", "body", "aura");
        data.AddSlot("shadow", "body", "shadow");
        data.AddSlot("cape", "torso", "cape");
        data.AddSlot("backArm", "armBack", "arm");
        data.AddSlot("backLeg", "legBack", "leg");
        data.AddSlot("frontLeg", "legFront", "leg");
        data.AddSlot("body", "torso", "body");
        data.AddSlot("armour", "torso", "armour");
        data.AddSlot("head", "head", "head");
        data.AddSlot("face", "head", "face");
        data.AddSlot("hat", "head", "hat");
        data.AddSlot("weapon", "weapon", "weapon");
        data.AddSlot("frontArm", "armFront", "arm");
        data.AddSlot("fx", "fx", null);
        inFront?.Invoke(data);
        return new FighterRig(data);
    }

    /// <summary>Wraps a skeleton data that already holds the figure's bones.</summary>
    public static FighterRig Of(SkeletonData data) => new(data);

    /// <summary>
    /// Puts <paramref name="drawing"/> in a skin with its pixel (<paramref name="pivotX"/>, <paramref name="pivotY"/>) on the slot's bone,
    /// moved by (<paramref name="dx"/>, <paramref name="dy"/>) pixels in bone space and scaled about that joint. Bulkier looks grow their
    /// parts about the joints, so hands, feet and the weapon grip stay where the bones put them.
    /// </summary>
    public void Place(Skin skin, string slotName, string attachmentName, Drawing drawing, float pivotX, float pivotY,
        float scaleX = 1f, float scaleY = 1f, float dx = 0f, float dy = 0f, float rotation = 0f)
    {
        var slot = _data.FindSlot(slotName) ?? throw new ArgumentException($"No slot '{slotName}' in '{_data.name}'.");
        var pivot = new Vector2(pivotX / drawing.width, 1f - pivotY / drawing.height);
        var sprite = Sprite.FromDrawing(drawing, Ppu, pivot);
        skin.SetAttachment(slot.index, attachmentName, new SpriteAttachment(attachmentName, sprite, U(dx), U(dy), rotation, scaleX, scaleY));
    }
}
