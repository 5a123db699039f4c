using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Supply;

/// <summary>How <see cref="ArcAnimation"/> flies its copies: count, timing, arc shape and scale steps.</summary>
public sealed class ArcAnimationSettings
{
    public Ease MoveEase = Ease.Linear;
    public int ObjectsCount = 10;
    public float Duration = 0.7f;
    public float ObjectCreateDelay = 0.1f;
    public float MinOffset = -100f;
    public float MaxOffset = 100f;
    public float MidPointDistance = 0.5f;
    public Ease ScaleEase = Ease.OutSine;
    public float StartScale = 0.1f;
    public float MaxScale = 1f;
    public float FinishScale;
}
