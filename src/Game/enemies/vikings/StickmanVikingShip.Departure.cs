/*
 * Holds the ship's two endings: FlyUp after the boss's death, and Die, which drops the ship's
 * pieces. Both set IsDead before doing anything else, so whichever gets there first shuts the
 * other out. Both then let go of the ropes, with methods that measure the rope, move its end to
 * the ship's root, hand it to physics and limit it with a joint of the measured length.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Delays;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Vikings;

public partial class StickmanVikingShip
{
    public const float DEPARTURE_TIME = 8f;
    public const float WRECK_TIME = 10f;
    public static readonly Vector3 Rise = new(0f, 20f, 0f);

    /// <summary>After the boss's death: the ship counts as dead (its callbacks are the boss's by now) and sails up and away.</summary>
    public void FlyUp()
    {
        if (IsDead)
        {
            return;
        }
        // The sail-in tween still owns the hull until the station is reached, so this tries again
        // every 0.5 s. IsDead stays false meanwhile, and a wreck in that time ends the retries at
        // the check above.
        if (!_reachedInitialPosition)
        {
            this.Invoke(RETRY, FlyUp);
            return;
        }
        IsDead = true;
        Events?.EventOnDieInvoke();
        ReleaseAnchorRope();
        ReleaseDescendRope();
        // The bobbing tween loops forever and would compete with the departure for the hull's
        // position.
        _floatTween.Kill();
        if (Ship is not null)
        {
            Ship.MoveTo(Ship.Position + Rise, DEPARTURE_TIME).SetEase(Ease.InSine).LinkTo(Ship.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        // The hull climbs 20 units in 8 s, and the object goes 2 s after that.
        Destroy(SceneObject, DEPARTURE_TIME + 2f);
    }

    /// <summary>The balloon is gone: the ship falls apart and takes the boss with it.</summary>
    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        // Set before the death event: that event kills the boss, whose own death calls FlyUp, and
        // FlyUp must find the ship already dead and return.
        IsDead = true;
        _floatTween.Kill();
        ReleaseBodyparts();
        ReleaseAnchorRope();
        ReleaseDescendRope();
        ReleaseBalloon();
        DestroyPlatform();
        Events?.EventOnDieInvoke();
        // Ten seconds leave room for the anchor, which is let go only 3 s into the wreck.
        Destroy(SceneObject, WRECK_TIME);
    }

    // The hull's parts fall where they hang; they keep their places in the hierarchy.
    public override void ReleasePart(Bodypart? part)
    {
        // Parts that are gone, inactive, marked with SkipRigidbody or without a simulated body are
        // left as they are.
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { Simulated: true } body)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
        if (part.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    public void ReleaseAnchorRope()
    {
        if (AnchorStart is null)
        {
            return;
        }
        // Measured before physics moves the ends. With 20 pieces of 0.25 the rope is 5 long, but
        // with ends 7 apart the result is 7; without a rope it is 0.
        var length = AnchorRope?.CurrentLength ?? 0f;
        AnchorStart.Transform.SetParent(Transform, true);
        MakeDynamic(AnchorStart);
        if (AnchorStart.GetComponent<DistanceJoint2D>() is { } joint)
        {
            // The length is set before the joint is switched on, so the joint starts from the
            // rope's present length.
            joint.Distance = length;
            joint.Enabled = true;
        }
        // The anchor holds for 3 s while the rope's upper end already falls; then it drops too and
        // its platform is switched off.
        this.Invoke(3f, () =>
        {
            if (Anchor is not null)
            {
                MakeDynamic(Anchor);
            }
            AnchorPlatform?.SetActive(false);
        });
    }

    public void ReleaseDescendRope()
    {
        if (DescendRopeStart is null)
        {
            return;
        }
        var length = DescendRopeLine?.CurrentLength ?? 0f;
        DescendRopeStart.Transform.SetParent(Transform, true);
        MakeDynamic(DescendRopeStart);
        // Unlike the anchor, the lower end of this rope is let go at once.
        if (DescendRope is not null)
        {
            DescendRope.Transform.SetParent(Transform, true);
            MakeDynamic(DescendRope);
        }
        if (DescendRopeStart.GetComponent<DistanceJoint2D>() is { } joint)
        {
            joint.Distance = length;
            joint.Enabled = true;
        }
    }

    public void ReleaseBalloon()
    {
        if (Balloon is null)
        {
            return;
        }
        // Under the root the balloon no longer follows the hull, and as a kinematic body it is not
        // pulled down by gravity while the tween lifts it.
        Balloon.Transform.SetParent(Transform, true);
        if (Balloon.GetComponent<Body2D>() is { } body)
        {
            body.BodyType = BodyType2D.Kinematic;
        }
        // The 2 is a speed here: 20 units take 10 s, as long as WRECK_TIME keeps the ship.
        Balloon.Transform.MoveTo(Balloon.Transform.Position + Rise, 2f).SetSpeedBased().SetEase(Ease.InSine)
            .LinkTo(Balloon.SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private static void MakeDynamic(SceneObject o)
    {
        if (o.GetComponent<Body2D>() is { } body)
        {
            body.BodyType = BodyType2D.Dynamic;
        }
    }
}
