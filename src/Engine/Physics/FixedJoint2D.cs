using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>Welds the two bodies together at their current relative pose (springy when <see cref="Frequency"/> is above 0).</summary>
public sealed class FixedJoint2D : Joint2D
{
    private float _frequency;
    private float _dampingRatio;

    /// <summary>Spring frequency in hertz; 0 for rigid.</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0, value);
            if (Native is WeldJoint w)
            {
                w.FrequencyHz = _frequency;
            }
        }
    }

    /// <summary>Spring damping, 0 (none) to 1 (critical).</summary>
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = Math.Clamp(value, 0, 1);
            if (Native is WeldJoint w)
            {
                w.DampingRatio = _dampingRatio;
            }
        }
    }

    internal override Joint CreateAhead(Body a, Body b) => new WeldJoint(a, b, default, default);

    internal override bool Refit(Joint ahead)
    {
        if (ahead is not WeldJoint joint)
        {
            return false;
        }
        // As the constructor and the initializer of a new one, in their order.
        var anchorA = ConnectedWorldAnchor().ToAether();
        var anchorB = WorldAnchor.ToAether();
        joint.LocalAnchorA = joint.BodyA.GetLocalPoint(anchorA);
        joint.LocalAnchorB = joint.BodyB.GetLocalPoint(anchorB);
        joint.ReferenceAngle = joint.BodyB.Rotation - joint.BodyA.Rotation;
        joint.FrequencyHz = _frequency;
        joint.DampingRatio = _dampingRatio;
        return true;
    }

    internal override Joint Create(Body a, Body b) =>
        new WeldJoint(a, b, ConnectedWorldAnchor().ToAether(), WorldAnchor.ToAether(), true)
        {
            FrequencyHz = _frequency,
            DampingRatio = _dampingRatio,
        };
}
