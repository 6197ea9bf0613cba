namespace NumberIsles.Sdk.Ads;

/// <summary>
/// What one house ad says and shows: a headline, a line of text, a picture, colours and the button's words.
/// <see cref="dress"/>, when given, adds more of the game's art to the card's picture area.
/// </summary>
public sealed record HouseAdCreative(string headline, string body, Sprite? picture, Color background, Color accent, string callToAction)
{
    /// <summary>A shorter line for the banner, which has little room; the body when not given.</summary>
    public string? tagline { get; init; }

    /// <summary>Builds extra art inside the picture area (the area's rectangle is passed).</summary>
    public Action<RectTransform>? dress { get; init; }

    /// <summary>
    /// Where the call to action takes the player: at once from a banner or rectangle, once the card has closed from a
    /// full-window ad. Null: the button only reports the click. An empty <see cref="callToAction"/> shows no button.
    /// </summary>
    public Action? go { get; init; }

    /// <summary>What the ad promotes is not open yet: its button looks disabled, and a press shakes the line that says why.</summary>
    public bool locked { get; init; }

    /// <summary>Asked while a banner or rectangle shows the ad: false once it no longer fits what the player is doing, and the view turns to the next creative.</summary>
    public Func<bool>? stillFits { get; init; }
}
