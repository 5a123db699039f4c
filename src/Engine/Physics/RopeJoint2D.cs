using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>A rope: the anchors may come closer but never farther apart than <see cref="Length"/>, settable while it runs.</summary>
public sealed class RopeJoint2D : Joint2D
{
    private float _length = 1f;
    private bool _autoConfigureLength = true;

    /// <summary>The longest distance between the anchors in world units.</summary>
    public float Length
    {
        get => _length;
        set
        {
            _length = MathF.Max(0.005f, value);
            _autoConfigureLength = false;
            if (Native is RopeJoint r)
            {
                r.MaxLength = _length;
                r.BodyA.Awake = true;
                r.BodyB.Awake = true;
            }
        }
    }

    /// <summary>Whether <see cref="Length"/> is taken from the anchors when the joint is built.</summary>
    public bool AutoConfigureLength
    {
        get => _autoConfigureLength;
        set => _autoConfigureLength = value;
    }

    /// <summary>The current distance between the anchors in world units.</summary>
    public float CurrentLength => Native is not null
        ? Vector2.Distance(Native.WorldAnchorA.ToNumerics(), Native.WorldAnchorB.ToNumerics())
        : Vector2.Distance(ConnectedWorldAnchor(), WorldAnchor);

    internal override Joint Create(Body a, Body b)
    {
        var ca = ConnectedWorldAnchor();
        var own = WorldAnchor;
        if (_autoConfigureLength)
        {
            _length = MathF.Max(0.005f, Vector2.Distance(ca, own));
        }
        return new RopeJoint(a, b, ca.ToAether(), own.ToAether(), true) { MaxLength = _length };
    }
}
