namespace Varnhold.Engine.Tweens;

/// <summary>A reusable set of tween settings applied with <see cref="TweenHandle.SetAs"/>.</summary>
public sealed class TweenParams
{
    /// <summary>The ease.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>A custom curve, used instead of <see cref="Ease"/> when set.</summary>
    public Func<float, float>? CustomEase { get; set; }

    /// <summary>The start delay in seconds.</summary>
    public float Delay { get; set; }

    /// <summary>The loop count (-1 endless).</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How loops repeat.</summary>
    public LoopType LoopType { get; set; }

    /// <summary>When the tween advances.</summary>
    public UpdateKind UpdateKind { get; set; }

    /// <summary>Whether the tween runs in real time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Whether end values are offsets.</summary>
    public bool IsRelative { get; set; }

    /// <summary>Called when a tween with these settings starts.</summary>
    public Action? OnStart { get; set; }

    /// <summary>Called when a tween with these settings completes.</summary>
    public Action? OnComplete { get; set; }

    internal void ApplyTo(Tween t)
    {
        t.Ease = Ease;
        t.CustomEase = CustomEase;
        t.Delay = Delay;
        t.Loops = Loops == 0 ? 1 : Loops;
        t.LoopType = LoopType;
        t.UpdateKind = UpdateKind;
        t.IgnoreTimeScale = IgnoreTimeScale;
        t.IsRelative = IsRelative;
        if (OnStart is not null)
        {
            t.OnStart = OnStart;
        }
        if (OnComplete is not null)
        {
            t.OnComplete = OnComplete;
        }
    }
}
