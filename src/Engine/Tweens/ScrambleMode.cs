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
    /// <summary>
    /// A whole number counts from the one shown towards the target, so every step lies between the old value and the
    /// new; a text that is not a whole number at either end is revealed as with <see cref="None"/>.
    /// </summary>
    Count,
}
