using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Holds this body at an offset and angle relative to the connected one with limited force and torque, so it follows
/// softly and can be pushed away.
/// </summary>
public sealed class RelativeJoint2D : Joint2D
{
    private Vector2 _linearOffset;
    private float _angularOffset;
    private bool _autoConfigureOffset = true;
    private float _maxForce = 10000f;
    private float _maxTorque = 10000f;

    /// <summary>This body's position in the connected body's frame, in world units.</summary>
    public Vector2 LinearOffset
    {
        get => _linearOffset;
        set
        {
            _linearOffset = value;
            _autoConfigureOffset = false;
            if (Native is MotorJoint m)
            {
                m.LinearOffset = value.ToAether();
            }
        }
    }

    /// <summary>This body's angle relative to the connected one, in degrees.</summary>
    public float AngularOffset
    {
        get => _angularOffset;
        set
        {
            _angularOffset = value;
            _autoConfigureOffset = false;
            if (Native is MotorJoint m)
            {
                m.AngularOffset = value * AetherConvert.DEG_TO_RAD;
            }
        }
    }

    /// <summary>Whether the offsets are taken from the current poses when the joint is built.</summary>
    public bool AutoConfigureOffset
    {
        get => _autoConfigureOffset;
        set => _autoConfigureOffset = value;
    }

    /// <summary>The most force used to hold the offset (newtons).</summary>
    public float MaxForce
    {
        get => _maxForce;
        set
        {
            _maxForce = MathF.Max(0, value);
            if (Native is MotorJoint m)
            {
                m.MaxForce = _maxForce;
            }
        }
    }

    /// <summary>The most torque used to hold the angle (newton-metres).</summary>
    public float MaxTorque
    {
        get => _maxTorque;
        set
        {
            _maxTorque = MathF.Max(0, value);
            if (Native is MotorJoint m)
            {
                m.MaxTorque = _maxTorque;
            }
        }
    }

    internal override Joint Create(Body a, Body b)
    {
        var joint = new MotorJoint(a, b, true) { MaxForce = _maxForce, MaxTorque = _maxTorque };
        if (_autoConfigureOffset)
        {
            _linearOffset = joint.LinearOffset.ToNumerics();
            _angularOffset = joint.AngularOffset * AetherConvert.RAD_TO_DEG;
        }
        else
        {
            joint.LinearOffset = _linearOffset.ToAether();
            joint.AngularOffset = _angularOffset * AetherConvert.DEG_TO_RAD;
        }
        return joint;
    }
}
