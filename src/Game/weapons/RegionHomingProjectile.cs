/*
 * Launches a homing shot at a fixed random point instead of at the moving target itself. Launch
 * ignores the force it is given and hands LaunchAt the target it finds or, with none, the shot's
 * own transform. LaunchAt then uses GetEndPosition to draw the end point relative to that
 * transform.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A homing shot that flies to a random point beyond its target, or ahead of itself, so a volley spreads over an area.</summary>
public class RegionHomingProjectile : HomingProjectile
{
    public bool AutoFindTarget = true;
    public Vector2 DistanceBehindTargetX = new(10f, 20f);
    public Vector2 DistanceBehindTargetY = new(-5f, 5f);
    public Vector2 RandomPositionX = new(10f, 12f);
    public Vector2 RandomPositionY = new(-2f, 2f);

    public override void Launch(Vector3 force, bool isImpulse) => LaunchAt((AutoFindTarget ? GetTarget() : null) ?? Transform);

    public override void LaunchAt(Transform target)
    {
        base.LaunchAt(target);
        // Cleared after the base call, which is handed the target, so that the aim left is the
        // fixed _targetPosition set below.
        _targetTransform = null;
        // With the shot as its own target the difference is zero, and the facing term alone gives
        // the direction.
        var dir = Vector3.Normalize(target.Position - Transform.Position + (Transform.Right * Facing));
        var own = target == Transform;
        _targetPosition = target.Position + (own ? GetEndPosition(dir, RandomPositionX, RandomPositionY) : GetEndPosition(dir, DistanceBehindTargetX, DistanceBehindTargetY));
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(_targetPosition, 0.5f, new Color(1f, 1f, 0f), 0.75f);
            DebugDraw.Line(Transform.Position, _targetPosition, new Color(1f, 1f, 0f), 0.75f);
        }
    }

    public static Vector3 GetEndPosition(Vector3 direction, Vector2 distanceX, Vector2 distanceY)
    {
        var dx = GameRandom.Range(distanceX.X, distanceX.Y);
        var dy = GameRandom.Range(distanceY.X, distanceY.Y);
        // The second vector is direction turned a quarter turn counterclockwise: direction (1, 0,
        // 0) with dx 15 and dy -3 gives (15, -3, 0).
        return (direction * dx) + (new Vector3(-direction.Y, direction.X, 0f) * dy);
    }
}
