namespace NumberIsles.Engine;

/// <summary>Where a skin keeps an attachment: the slot and the attachment's name within that slot.</summary>
public readonly record struct SkinKey(int slotIndex, string name);
