namespace NumberIsles.Engine;

/// <summary>Easing curves a tween can follow; <see cref="Default"/> is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Default,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    InBounce,
    OutElastic,
}
