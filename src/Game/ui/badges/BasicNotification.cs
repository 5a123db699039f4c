using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Badges;

/// <summary>
/// A badge on a menu button: pops its icon in with an overshoot, then lets it bob until hidden. Kinds decide from
/// game state and events when it is on.
/// </summary>
public class BasicNotification : SceneComponent
{
    private const float POP_TIME = 0.25f;
    private const float BOB_HEIGHT = 10f;
    private const float BOB_TIME = 0.8f;

    public RectTransform? IconRect;
    public bool AutoEnable;
    public Vector3 cachedPosition;

    /// <summary>Whether the icon is showing.</summary>
    public bool IsShown => IconRect is not null && IconRect.SceneObject.ActiveSelf;

    public void Enable()
    {
        if (IconRect is null)
        {
            return;
        }
        IconRect.KillTweens();
        IconRect.AnchoredPosition = new Vector2(cachedPosition.X, cachedPosition.Y);
        IconRect.LocalScale = Vector3.One;
        IconRect.SceneObject.SetActive(true);
        IconRect.LocalScale = Vector3.Zero;
        IconRect.ScaleTo(1f, POP_TIME).SetEase(Ease.OutBack).LinkTo(IconRect.SceneObject).OnComplete(StartShaking);
    }

    public void DisableNotification()
    {
        if (IconRect is null)
        {
            return;
        }
        IconRect.KillTweens();
        IconRect.AnchoredPosition = new Vector2(cachedPosition.X, cachedPosition.Y);
        IconRect.SceneObject.SetActive(false);
    }

    public void ToggleNotification(bool isOn)
    {
        if (isOn)
        {
            Enable();
        }
        else
        {
            DisableNotification();
        }
    }

    // The bob goes to an absolute anchored height, not an offset from the rest position.
    public void StartShaking() =>
        IconRect?.AnchorPosYTo(BOB_HEIGHT, BOB_TIME).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).LinkTo(IconRect.SceneObject);

    protected override void OnCreate()
    {
        if (IconRect is null)
        {
            return;
        }
        IconRect.SceneObject.SetActive(false);
        var at = IconRect.AnchoredPosition;
        cachedPosition = new Vector3(at.X, at.Y, 0f);
    }

    protected override void OnActivated()
    {
        if (AutoEnable)
        {
            Enable();
        }
    }

    protected override void OnDeactivated()
    {
        if (AutoEnable)
        {
            DisableNotification();
        }
    }
}
