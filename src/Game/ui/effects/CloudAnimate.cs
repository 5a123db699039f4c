/*
 * Takes a cloud through pop, drift and wrap-around: Pop grows it and calls Move, and when the
 * drift completes, Restart puts it beyond RestartPoint and calls Move again. Two endless scale
 * tweens run beside each drift. The tweens are not linked to the object, so deactivation and
 * destruction must kill them through ClearTweens. A cloud hidden before its pop ends pops again at
 * the next showing.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>A menu cloud: pops up once, then drifts across, breathing, and wraps around.</summary>
public class CloudAnimate : SceneComponent
{
    public const float SCREEN_MAX_OFFSET = 10f;

    public float MoveSpeed = 20f;
    public float PopDelay;
    public Ease MoveEase = Ease.Linear;
    public RectTransform? RestartPoint;
    public RectTransform? EndPoint;
    public Ease ScaleEase = Ease.Linear;
    public float ScaleDuration = 2f;
    public float xScaleOffset = 0.15f;
    public float yScaleOffset = 0.15f;

    private RectTransform? _rect;
    private TweenHandle _moveTween;
    private TweenHandle _popTween;
    private TweenHandle _yScaleTween;
    private TweenHandle _xScaleTween;
    private bool _hasPopped;

    // Made once: a cloud wraps around for as long as the menu stands.
    [NotCloned]
    private Action? _restart;

    protected override void OnCreate()
    {
        _rect = Transform as RectTransform;
        // The delegate is bound to this instance; one copied to a clone would restart the cloud it
        // came from.
        _restart = Restart;
    }

    protected override void OnActivated()
    {
        Transform.LocalScale = Vector3.One;
        if (_hasPopped)
        {
            Move(GameRandom.Range(0.1f, 0.3f));
        }
        else
        {
            Pop();
        }
    }

    protected override void OnDeactivated() => ClearTweens();

    protected override void OnDestroyed() => ClearTweens();

    public void Pop()
    {
        Transform.LocalScale = Vector3.Zero;
        _popTween = Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(PopDelay).OnComplete(() =>
        {
            _hasPopped = true;
            Move(GameRandom.Range(0.1f, 0.3f));
        });
    }

    public void Move(float startDelay)
    {
        if (_rect is null || EndPoint is null)
        {
            return;
        }
        var width = _rect.SizeDelta.X;
        var scale = Transform.LocalScale;
        var t = Transform;
        // X and Y have a tween each, and each setter keeps the other axis as it finds it, so both
        // can run together. With scale 1 and offset 0.15 an axis swings between 1 and 0.85.
        _xScaleTween = Tweens.Create<float, FloatMath>(t, static o => ((Transform)o).LocalScale.X,
            static (o, v) => ((Transform)o).LocalScale = new Vector3(v, ((Transform)o).LocalScale.Y, 1f),
            scale.X - xScaleOffset, ScaleDuration).SetEase(ScaleEase).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
        _yScaleTween = Tweens.Create<float, FloatMath>(t, static o => ((Transform)o).LocalScale.Y,
            static (o, v) => ((Transform)o).LocalScale = new Vector3(((Transform)o).LocalScale.X, v, 1f),
            scale.Y - yScaleOffset, ScaleDuration).SetEase(ScaleEase).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
        // World distance over speed: 800 units at 20 per second take 40 seconds. A cloud already
        // past EndPoint, or a speed of 0 or less, gives a duration of 0.
        var duration = MoveSpeed > 0f ? Math.Max(0f, (EndPoint.Position.X - Transform.Position.X) / MoveSpeed) : 0f;
        _moveTween = Transform.LocalMoveXTo(EndPoint.LocalPosition.X + width * 0.5f + SCREEN_MAX_OFFSET, duration)
            .SetDelay(startDelay).SetEase(MoveEase).OnComplete(_restart ??= Restart);
    }

    public void Restart()
    {
        ClearTweens();
        if (_rect is not null && RestartPoint is not null)
        {
            _rect.AnchoredPosition = new Vector2(RestartPoint.LocalPosition.X - _rect.SizeDelta.X * 0.5f - SCREEN_MAX_OFFSET,
                _rect.AnchoredPosition.Y);
        }
        // Move swings down from the scale it finds, so without this a lap ending at 0.9 would make
        // 0.9 the next lap's upper bound.
        ResetScale();
        Move(0f);
    }

    public void ClearTweens()
    {
        _popTween.Kill();
        _moveTween.Kill();
        _yScaleTween.Kill();
        _xScaleTween.Kill();
    }

    public void ResetScale() => Transform.LocalScale = Vector3.One;
}
