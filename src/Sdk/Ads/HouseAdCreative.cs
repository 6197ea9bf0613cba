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
}
