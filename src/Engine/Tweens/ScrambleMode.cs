namespace NumberIsles.Engine;

/// <summary>What a text tween shows in place of characters it has not revealed yet.</summary>
public enum ScrambleMode
{
    /// <summary>Nothing new: the old text shows through past the revealed part.</summary>
    None,
    /// <summary>Random digits.</summary>
    Numerals,
    /// <summary>Random letters and digits.</summary>
    All,
}
