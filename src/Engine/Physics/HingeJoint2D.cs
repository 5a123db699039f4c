using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A pin: the bodies share the anchor point and turn freely about it, optionally within angle limits and driven by a
/// motor. Angles are degrees of this body relative to the connected one, counted from their poses when built; on a
/// mirrored object the limits are mirrored too.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;

    /// <summary>Whether the angle is kept between <see cref="LowerAngle"/> and <see cref="UpperAngle"/>.</summary>
    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            Apply();
        }
    }

    /// <summary>The lowest angle in degrees.</summary>
    public float LowerAngle
    {
        get => _lowerAngle;
        set
        {
            _lowerAngle = value;
            Apply();
        }
    }

    /// <summary>The highest angle in degrees.</summary>
    public float UpperAngle
    {
        get => _upperAngle;
        set
        {
            _upperAngle = value;
            Apply();
        }
    }

    /// <summary>Whether the motor drives the joint.</summary>
    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            Apply();
        }
    }

    /// <summary>The motor's target speed in degrees per second.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set
        {
            _motorSpeed = value;
            Apply();
        }
    }

    /// <summary>The most torque the motor may use (newton-metres).</summary>
    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set
        {
            _maxMotorTorque = value;
            Apply();
        }
    }

    /// <summary>The current angle in degrees (0 when not built).</summary>
    public float JointAngle
    {
        get
        {
            if (Native is not RevoluteJoint r)
            {
                return 0;
            }
            var a = r.JointAngle * AetherConvert.RAD_TO_DEG;
            return Mirrored ? -a : a;
        }
    }

    /// <summary>The current angular speed in degrees per second.</summary>
    public float JointSpeed => Native is RevoluteJoint r ? r.JointSpeed * AetherConvert.RAD_TO_DEG : 0;

    internal override Joint Create(Body a, Body b)
    {
        var joint = new RevoluteJoint(a, b, ConnectedWorldAnchor().ToAether(), WorldAnchor.ToAether(), true);
        Configure(joint);
        return joint;
    }

    internal override Joint CreateAhead(Body a, Body b) => new RevoluteJoint(a, b, default, default);

    internal override bool Refit(Joint ahead)
    {
        if (ahead is not RevoluteJoint joint)
        {
            return false;
        }
        // As the constructor: both anchors from world points, then the reference angle (whose setter wakes the bodies).
        var anchorA = ConnectedWorldAnchor().ToAether();
        var anchorB = WorldAnchor.ToAether();
        joint.LocalAnchorA = joint.BodyA.GetLocalPoint(anchorA);
        joint.LocalAnchorB = joint.BodyB.GetLocalPoint(anchorB);
        joint.ReferenceAngle = joint.BodyB.Rotation - joint.BodyA.Rotation;
        Configure(joint);
        return true;
    }

    private void Apply()
    {
        if (Native is RevoluteJoint r)
        {
            Configure(r);
        }
    }

    private void Configure(RevoluteJoint joint)
    {
        var mirrored = Mirrored;
        var lower = (mirrored ? -_upperAngle : _lowerAngle) * AetherConvert.DEG_TO_RAD;
        var upper = (mirrored ? -_lowerAngle : _upperAngle) * AetherConvert.DEG_TO_RAD;
        joint.SetLimits(MathF.Min(lower, upper), MathF.Max(lower, upper));
        joint.LimitEnabled = _useLimits;
        joint.MotorSpeed = (mirrored ? -_motorSpeed : _motorSpeed) * AetherConvert.DEG_TO_RAD;
        joint.MaxMotorTorque = _maxMotorTorque;
        joint.MotorEnabled = _useMotor;
    }
}
