namespace Varnhold.Engine.Tweens;

/// <summary>When a tween advances.</summary>
public enum UpdateKind
{
    /// <summary>Every frame, after the ticks.</summary>
    Normal,

    /// <summary>Every frame, after the late ticks.</summary>
    Late,

    /// <summary>Every physics step.</summary>
    Fixed,

    /// <summary>Only through <see cref="Tweens.ManualUpdate"/>.</summary>
    Manual,
}
