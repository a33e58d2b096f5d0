namespace Starwick.Engine;

/// <summary>How a change speeds up and slows down: "in" shapes its start, "out" its end.</summary>
/// <remarks>Content may store these by number, so the order is fixed.</remarks>
public enum Ease
{
    /// <summary>None chosen; it evaluates as <see cref="OutQuad"/>.</summary>
    Unset,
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
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>There, back and there again.</summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
