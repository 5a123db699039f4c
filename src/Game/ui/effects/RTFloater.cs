/*
 * Starts a yoyo tween at each activation, from the rest position to OffetY and back. OffetY is a
 * height, not a distance: resting at 50 with OffetY 10, the rectangle moves between 50 and 10.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>Floats its rectangle up and down for ever between rest and an absolute anchored height.</summary>
public class RTFloater : SceneComponent
{
    public float OffetY = 10f;
    public float Duration = 1f;
    public float StartDelay;
    public Ease Ease = Ease.InOutSine;

    private RectTransform? _rect;
    private Vector3 _cachedPosition;

    protected override void OnCreate() => _cachedPosition = Transform.LocalPosition;

    protected override void OnActivated()
    {
        _rect = Transform as RectTransform;
        StartFloating();
    }

    protected override void OnDeactivated()
    {
        // Kill first, so that no running tween moves the transform again after its rest position
        // is restored.
        Transform.KillTweens();
        Transform.LocalPosition = _cachedPosition;
    }

    public void StartFloating() =>
        _rect?.AnchorPosYTo(OffetY, Duration).SetEase(Ease).SetLoops(-1, LoopType.Yoyo).SetDelay(StartDelay)
            .LinkTo(this, LinkBehaviour.KillOnDisable);
}
