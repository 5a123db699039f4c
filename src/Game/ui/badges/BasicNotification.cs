using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Badges;

/// <summary>
/// A badge on a menu button: pops its icon in with an overshoot, then lets it bob until hidden. Kinds decide from
/// game state and events when it is on.
/// </summary>
public class BasicNotification : SceneComponent
{
    private const float BOB_HEIGHT = 10f;
    private const float BOB_TIME = 0.8f;

    public RectTransform? IconRect;
    public bool AutoEnable;
    public Vector3 cachedPosition;

    /// <summary>Whether the icon is showing.</summary>
    public bool IsShown => IconRect is not null && IconRect.SceneObject.ActiveSelf;

    public void Enable()
    {
        if (IconRect is not null)
        {
            BadgeMotion.Show(IconRect, cachedPosition, StartShaking);
        }
    }

    public void DisableNotification()
    {
        if (IconRect is not null)
        {
            BadgeMotion.Hide(IconRect, cachedPosition);
        }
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
    public void StartShaking()
    {
        if (IconRect is not null)
        {
            BadgeMotion.Bob(IconRect, BOB_HEIGHT, BOB_TIME);
        }
    }

    protected override void OnCreate()
    {
        if (IconRect is not null)
        {
            cachedPosition = BadgeMotion.TakeRest(IconRect);
        }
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
