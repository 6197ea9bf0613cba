namespace NumberIsles.Engine;

/// <summary>The pictures a sprite-swapping button shows in each state; a null one keeps the picture it rests with.</summary>
public readonly record struct SpriteState(Sprite? highlightedSprite, Sprite? pressedSprite, Sprite? selectedSprite, Sprite? disabledSprite);
