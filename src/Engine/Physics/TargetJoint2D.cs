/*
 * Holds the spring settings of a drag joint and keeps them usable before and after the physics
 * joint exists. Each setter stores its value in a field, then passes it on only if Native is
 * already a FixedMouseJoint. Create hands the stored values to a new joint, so settings made
 * earlier are not lost.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>Pulls this body's anchor towards a world <see cref="Target"/> like a spring (dragging, homing).</summary>
public sealed class TargetJoint2D : Joint2D
{
    private Vector2 _target;
    private float _maxForce = 10000f;
    private float _frequency = 5f;
    private float _dampingRatio = 1f;

    /// <summary>The world point the anchor is pulled to.</summary>
    public Vector2 Target
    {
        get => _target;
        set
        {
            _target = value;
            if (Native is FixedMouseJoint m)
            {
                m.WorldAnchorB = value.ToAether();
                // The solver skips sleeping bodies, so the body must be awake to follow the new
                // target.
                m.BodyA.Awake = true;
            }
        }
    }

    /// <summary>The most force used (newtons).</summary>
    public float MaxForce
    {
        get => _maxForce;
        set
        {
            _maxForce = MathF.Max(0, value);
            if (Native is FixedMouseJoint m)
            {
                m.MaxForce = _maxForce;
            }
        }
    }

    /// <summary>Spring frequency in hertz.</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            // Keeps the frequency above zero: 0 or -3 is stored as 0.0001.
            _frequency = MathF.Max(0.0001f, value);
            if (Native is FixedMouseJoint m)
            {
                m.Frequency = _frequency;
            }
        }
    }

    /// <summary>Damping, 0 (none) to 1 (critical).</summary>
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = Math.Clamp(value, 0, 1);
            if (Native is FixedMouseJoint m)
            {
                m.DampingRatio = _dampingRatio;
            }
        }
    }

    /// <summary>
    /// Only b is used, and it becomes the joint's BodyA. The constructor's point fixes where the
    /// body is held; WorldAnchorB then moves the pulled-to end to the target.
    /// </summary>
    internal override Joint Create(Body a, Body b) =>
        new FixedMouseJoint(b, WorldAnchor.ToAether())
        {
            WorldAnchorB = _target.ToAether(),
            MaxForce = _maxForce,
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
        };
}
