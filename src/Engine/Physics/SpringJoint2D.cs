using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>A spring pulling the anchors towards <see cref="Distance"/>, with a frequency and damping.</summary>
public sealed class SpringJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private float _frequency = 1f;
    private float _dampingRatio;

    /// <summary>The rest length in world units; set from the anchors when built if <see cref="AutoConfigureDistance"/>.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = MathF.Max(0.005f, value);
            _autoConfigureDistance = false;
            if (Native is DistanceJoint d)
            {
                d.Length = _distance;
            }
        }
    }

    /// <summary>Whether <see cref="Distance"/> is taken from the anchors when the joint is built.</summary>
    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set => _autoConfigureDistance = value;
    }

    /// <summary>Oscillation frequency in hertz (stiffness).</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0.0001f, value);
            if (Native is DistanceJoint d)
            {
                d.Frequency = _frequency;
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
            if (Native is DistanceJoint d)
            {
                d.DampingRatio = _dampingRatio;
            }
        }
    }

    internal override Joint Create(Body a, Body b)
    {
        var ca = ConnectedWorldAnchor();
        var own = WorldAnchor;
        if (_autoConfigureDistance)
        {
            _distance = MathF.Max(0.005f, Vector2.Distance(ca, own));
        }
        return new DistanceJoint(a, b, ca.ToAether(), own.ToAether(), true)
        {
            Length = _distance,
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
        };
    }
}
