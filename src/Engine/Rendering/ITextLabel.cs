namespace NumberIsles.Engine;

/// <summary>Anything that shows a line of text (interface text, world text); text tweens target it.</summary>
public interface ITextLabel
{
    /// <summary>The text shown.</summary>
    string text { get; set; }
}
