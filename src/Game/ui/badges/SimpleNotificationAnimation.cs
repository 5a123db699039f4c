using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Badges;

/// <summary>The badge look (pop in, then bob a little below rest) for owners that drive it themselves.</summary>
public class SimpleNotificationAnimation : SceneComponent
{
    private const float POP_TIME = 0.25f;
    private const float BOB_TIME = 0.81f;

    public RectTransform? IconTransform;
    public bool AutoStart;
    public float yOffset = -5f;
    public Vector3 cachedPosition;

    public void EnableNotification()
    {
        if (IconTransform is null)
        {
            return;
        }
        IconTransform.KillTweens();
        IconTransform.AnchoredPosition = new Vector2(cachedPosition.X, cachedPosition.Y);
        IconTransform.SceneObject.SetActive(true);
        IconTransform.LocalScale = Vector3.Zero;
        IconTransform.ScaleTo(1f, POP_TIME).SetEase(Ease.OutBack).LinkTo(IconTransform.SceneObject).OnComplete(LoopShake);
    }

    public void DisableNotification()
    {
        if (IconTransform is null)
        {
            return;
        }
        IconTransform.KillTweens();
        IconTransform.AnchoredPosition = new Vector2(cachedPosition.X, cachedPosition.Y);
        IconTransform.SceneObject.SetActive(false);
    }

    public void LoopShake() =>
        IconTransform?.AnchorPosYTo(cachedPosition.Y + yOffset, BOB_TIME).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine)
            .LinkTo(IconTransform.SceneObject);

    protected override void OnCreate()
    {
        if (IconTransform is null)
        {
            return;
        }
        IconTransform.SceneObject.SetActive(false);
        var at = IconTransform.AnchoredPosition;
        cachedPosition = new Vector3(at.X, at.Y, 0f);
    }

    protected override void OnActivated()
    {
        if (AutoStart)
        {
            EnableNotification();
        }
    }
}
