/*
 * Reads the icon's rest position at creation and passes it to BadgeMotion for each show, hide and
 * bob, so they share one reference point. Owners call the enable and disable methods, or set
 * AutoStart to show the badge on activation.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Badges;

/// <summary>The badge look (pop in, then bob a little below rest) for owners that drive it themselves.</summary>
public class SimpleNotificationAnimation : SceneComponent
{
    private const float BOB_TIME = 0.81f;

    public RectTransform? IconTransform;
    public bool AutoStart;
    public float yOffset = -5f;
    public Vector3 cachedPosition;

    public void EnableNotification()
    {
        if (IconTransform is not null)
        {
            BadgeMotion.Show(IconTransform, cachedPosition, LoopShake);
        }
    }

    public void DisableNotification()
    {
        if (IconTransform is not null)
        {
            BadgeMotion.Hide(IconTransform, cachedPosition);
        }
    }

    public void LoopShake()
    {
        if (IconTransform is not null)
        {
            // The offset counts from rest, not from the current height: a rest Y of 20 with -5
            // gives a target of 15.
            BadgeMotion.Bob(IconTransform, cachedPosition.Y + yOffset, BOB_TIME);
        }
    }

    protected override void OnCreate()
    {
        if (IconTransform is not null)
        {
            cachedPosition = BadgeMotion.TakeRest(IconTransform);
        }
    }

    protected override void OnActivated()
    {
        if (AutoStart)
        {
            EnableNotification();
        }
    }
}
