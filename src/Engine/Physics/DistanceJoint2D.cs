using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>Keeps the anchors at <see cref="Distance"/>; with <see cref="MaxDistanceOnly"/> they may come closer (a rope).</summary>
public sealed class DistanceJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private bool _maxDistanceOnly;

    /// <summary>The distance in world units; set from the current anchors when built if <see cref="AutoConfigureDistance"/>.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = MathF.Max(0.005f, value);
            _autoConfigureDistance = false;
            switch (Native)
            {
                case RopeJoint r:
                    r.MaxLength = _distance;
                    break;
                case DistanceJoint d:
                    d.Length = _distance;
                    break;
            }
        }
    }

    /// <summary>Whether <see cref="Distance"/> is taken from the anchors when the joint is built.</summary>
    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set => _autoConfigureDistance = value;
    }

    /// <summary>Whether only the largest distance is kept.</summary>
    public bool MaxDistanceOnly
    {
        get => _maxDistanceOnly;
        set
        {
            _maxDistanceOnly = value;
            Rebuild();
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
        return _maxDistanceOnly
            ? new RopeJoint(a, b, ca.ToAether(), own.ToAether(), true) { MaxLength = _distance }
            : new DistanceJoint(a, b, ca.ToAether(), own.ToAether(), true) { Length = _distance };
    }
}
