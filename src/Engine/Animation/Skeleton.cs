namespace NumberIsles.Engine;

/// <summary>
/// A posable instance of <see cref="SkeletonData"/> wearing one skin. Attachments are looked up in the worn skin, then in the
/// data's default skin. The root bone carries <see cref="x"/>, <see cref="y"/> and the scale; a negative <see cref="scaleX"/> faces left.
/// </summary>
public sealed class Skeleton
{
    /// <summary>A posable copy of <paramref name="data"/> at its setup pose, wearing the default skin.</summary>
    public Skeleton(SkeletonData data)
    {
        this.data = data;
        bones = new Bone[data.bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var bd = data.bones[i];
            bones[i] = new Bone(bd, bd.parent == null ? null : bones[bd.parent.index]);
        }
        slots = new Slot[data.slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var sd = data.slots[i];
            slots[i] = new Slot(sd, bones[sd.boneData.index], this);
        }
        drawOrder = (Slot[])slots.Clone();
        SetToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>The shared description this skeleton poses.</summary>
    public SkeletonData data { get; }
    /// <summary>The bones, parents before children.</summary>
    public Bone[] bones { get; }
    /// <summary>The slots, in draw order.</summary>
    public Slot[] slots { get; }
    /// <summary>Slots from back to front.</summary>
    public Slot[] drawOrder { get; }
    /// <summary>The skin worn over the default one, or null.</summary>
    public Skin? skin { get; private set; }
    /// <summary>Horizontal placement of the root in the owner's space.</summary>
    public float x { get; set; }
    /// <summary>Vertical placement of the root in the owner's space.</summary>
    public float y { get; set; }
    /// <summary>Horizontal scale of the whole skeleton (negative mirrors it).</summary>
    public float scaleX { get; set; } = 1f;
    /// <summary>Vertical scale of the whole skeleton.</summary>
    public float scaleY { get; set; } = 1f;
    /// <summary>Tint multiplied into every slot's colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Wears <paramref name="newSkin"/> (null: the default skin only); each slot re-finds its current attachment by name.</summary>
    public void SetSkin(Skin? newSkin)
    {
        skin = newSkin;
        for (int i = 0; i < slots.Length; i++) slots[i].Resolve(slots[i].attachmentName);
    }

    /// <summary>Wears the data's skin of that name; an unknown name is logged and the current skin stays.</summary>
    public bool SetSkin(string skinName)
    {
        var s = data.FindSkin(skinName);
        if (s == null)
        {
            Debug.LogError($"Skeleton '{data.name}' has no skin named '{skinName}'.");
            return false;
        }
        SetSkin(s);
        return true;
    }

    /// <summary>The named attachment for a slot from the worn skin, else the default skin, or null.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName)
        => skin?.GetAttachment(slotIndex, attachmentName) ?? data.defaultSkin.GetAttachment(slotIndex, attachmentName);

    /// <summary>Shows the named attachment in the named slot; false when the slot is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        slot.SetAttachment(attachmentName);
        return true;
    }

    /// <summary>Puts every bone and slot back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Puts every bone back to its setup values; slots keep theirs.</summary>
    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
    }

    /// <summary>Every slot back to its setup attachment and colour, looked up in the skin worn now.</summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < slots.Length; i++) slots[i].SetToSetupPose();
    }

    /// <summary>Recomputes every bone's matrix from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        var rootMatrix = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(x, y);
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            b.world = b.parent == null ? b.LocalMatrix() * rootMatrix : b.LocalMatrix() * b.parent.world;
        }
    }

    /// <summary>The bone with this name, or null.</summary>
    public Bone? FindBone(string boneName)
    {
        for (int i = 0; i < bones.Length; i++) if (bones[i].data.name == boneName) return bones[i];
        return null;
    }

    /// <summary>The slot with this name, or null.</summary>
    public Slot? FindSlot(string slotName)
    {
        for (int i = 0; i < slots.Length; i++) if (slots[i].data.name == slotName) return slots[i];
        return null;
    }

    /// <summary>The box around every shown sprite attachment, as posed at the last update; false when nothing shows.</summary>
    public bool GetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        bool any = false;
        for (int i = 0; i < drawOrder.Length; i++)
        {
            var slot = drawOrder[i];
            if (slot.attachment is not SpriteAttachment a) continue;
            var m = a.unitToBone * slot.bone.world;
            Grow(Vector2.Transform(Vector2.Zero, m), ref min, ref max);
            Grow(Vector2.Transform(Vector2.UnitX, m), ref min, ref max);
            Grow(Vector2.Transform(Vector2.UnitY, m), ref min, ref max);
            Grow(Vector2.Transform(Vector2.One, m), ref min, ref max);
            any = true;
        }
        if (!any) { min = max = Vector2.Zero; }
        return any;
    }

    private static void Grow(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    /// <summary>Data and skin names, for log lines.</summary>
    public override string ToString() => $"Skeleton {data.name} ({skin?.name ?? "default"})";
}
