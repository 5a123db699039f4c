namespace Varnhold.Engine.Tweens;

/// <summary>Easing curves: how a tween's progress maps to its value's progress.</summary>
public enum Ease
{
    /// <summary>Even.</summary>
    Linear,
    /// <summary>Sine, slow start.</summary>
    InSine,
    /// <summary>Sine, slow end.</summary>
    OutSine,
    /// <summary>Sine, slow both ends.</summary>
    InOutSine,
    /// <summary>Quadratic, slow start.</summary>
    InQuad,
    /// <summary>Quadratic, slow end.</summary>
    OutQuad,
    /// <summary>Quadratic, slow both ends.</summary>
    InOutQuad,
    /// <summary>Cubic, slow start.</summary>
    InCubic,
    /// <summary>Cubic, slow end.</summary>
    OutCubic,
    /// <summary>Cubic, slow both ends.</summary>
    InOutCubic,
    /// <summary>Quartic, slow start.</summary>
    InQuart,
    /// <summary>Quartic, slow end.</summary>
    OutQuart,
    /// <summary>Quartic, slow both ends.</summary>
    InOutQuart,
    /// <summary>Quintic, slow start.</summary>
    InQuint,
    /// <summary>Quintic, slow end.</summary>
    OutQuint,
    /// <summary>Quintic, slow both ends.</summary>
    InOutQuint,
    /// <summary>Exponential, slow start.</summary>
    InExpo,
    /// <summary>Exponential, slow end.</summary>
    OutExpo,
    /// <summary>Exponential, slow both ends.</summary>
    InOutExpo,
    /// <summary>Circular, slow start.</summary>
    InCirc,
    /// <summary>Circular, slow end.</summary>
    OutCirc,
    /// <summary>Circular, slow both ends.</summary>
    InOutCirc,
    /// <summary>Pulls back before going.</summary>
    InBack,
    /// <summary>Overshoots, then settles.</summary>
    OutBack,
    /// <summary>Pulls back and overshoots.</summary>
    InOutBack,
    /// <summary>Winds up like a spring.</summary>
    InElastic,
    /// <summary>Springs past the end and settles.</summary>
    OutElastic,
    /// <summary>Springs at both ends.</summary>
    InOutElastic,
    /// <summary>Bounces at the start.</summary>
    InBounce,
    /// <summary>Bounces at the end.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
