using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A rigid body: the colliders on its object and below (down to the next body) move with it. Dynamic bodies are moved
/// by the simulation and write their pose to the transform after each physics step; kinematic and static bodies follow
/// their transform (so animated parts are where the animation put them) and kinematic ones also move by their velocity.
/// Structural changes (type, simulated, mass, fixed rotation, bullet) take effect before the next step or query.
/// Disabling the component removes the body; its colliders then act as static ones.
/// Units: world units (1:1 with physics units), seconds, kilograms, degrees.
/// </summary>
public sealed class Body2D : SceneComponent, IPoseListener
{
    private BodyType2D _bodyType = BodyType2D.Dynamic;
    private bool _simulated = true;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _fixedRotation;
    private bool _isBullet;
    private bool _sleepingAllowed = true;
    private Vector2 _velocity;
    private float _angularVelocity;

    [NotCloned] internal Body? Native;
    // Its Aether body while it is switched off, kept for the next switch-on.
    [NotCloned] internal Body? Spare;
    [NotCloned] internal PhysicsSystem? System;
    [NotCloned] internal int SyncedVersion = int.MinValue;
    [NotCloned] internal bool Dirty;
    [NotCloned] internal bool MassDirty;
    [NotCloned] internal bool Registered;
    [NotCloned] internal readonly List<Collider2D> Colliders = [];
    [NotCloned] internal readonly List<Joint2D> Joints = [];
    [NotCloned] internal Vector2 WrittenPosition;
    [NotCloned] internal float WrittenAngle;
    [NotCloned] internal int SyncOrder;
    [NotCloned] internal bool Moved;
    [NotCloned] internal Transform? Watched;
    [NotCloned] internal int ListenersCheckedVersion = -1;
    [NotCloned] internal bool HeardOnlyByItself;
    [NotCloned] internal int GravitySlot = -1;
    [NotCloned] private int _jointsAhead;
    [NotCloned] private int _collidersAhead;

    /// <summary>Dynamic, kinematic or static; switchable at run time.</summary>
    public BodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType != value)
            {
                _bodyType = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Shortcut: whether <see cref="BodyType"/> is kinematic; false makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => _bodyType == BodyType2D.Kinematic;
        set => BodyType = value ? BodyType2D.Kinematic : BodyType2D.Dynamic;
    }

    /// <summary>Whether the body takes part in the simulation; an unsimulated body has no contacts and no query finds it.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated != value)
            {
                _simulated = value;
                MarkDirty();
            }
        }
    }

    /// <summary>The mass in kilograms (explicit; colliders do not change it). Rotational inertia follows the shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            var m = MathF.Max(value, 0.0001f);
            if (_mass != m)
            {
                _mass = m;
                MassDirty = true;
                System?.MarkPending();
            }
        }
    }

    /// <summary>How strongly world gravity pulls this body (1 = normal, 0 = none); read every step.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            System?.GravityBodies.Refresh(this);
        }
    }

    /// <summary>Linear velocity damping per second.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = MathF.Max(0, value);
            if (Native is not null)
            {
                Native.LinearDamping = _linearDamping;
            }
        }
    }

    /// <summary>Angular velocity damping per second.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = MathF.Max(0, value);
            if (Native is not null)
            {
                Native.AngularDamping = _angularDamping;
            }
        }
    }

    /// <summary>Whether the body never rotates.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            if (_fixedRotation != value)
            {
                _fixedRotation = value;
                MarkDirty();
            }
        }
    }

    /// <summary>
    /// Continuous collision: the body is swept against everything between steps so a fast projectile cannot pass
    /// through a thin collider. Other bodies use discrete contacts.
    /// </summary>
    public bool IsBullet
    {
        get => _isBullet;
        set
        {
            if (_isBullet != value)
            {
                _isBullet = value;
                System?.GravityBodies.Refresh(this);
                MarkDirty();
            }
        }
    }

    /// <summary>Whether the body may fall asleep when it comes to rest.</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set
        {
            _sleepingAllowed = value;
            if (Native is not null)
            {
                Native.SleepingAllowed = value;
            }
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Native is not null ? Native.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            Prepare();
            if (Native is not null)
            {
                Native.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise positive).</summary>
    public float AngularVelocity
    {
        get => Native is not null ? Native.AngularVelocity * AetherConvert.RAD_TO_DEG : _angularVelocity;
        set
        {
            _angularVelocity = value;
            Prepare();
            if (Native is not null)
            {
                Native.AngularVelocity = value * AetherConvert.DEG_TO_RAD;
            }
        }
    }

    /// <summary>The body's world position (its object's origin).</summary>
    public Vector2 Position
    {
        get
        {
            Prepare();
            return Native is not null ? Native.Position.ToNumerics() : new Vector2(Transform.Position.X, Transform.Position.Y);
        }
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
            System?.Teleport(this);
        }
    }

    /// <summary>The body's world angle in degrees.</summary>
    public float Rotation
    {
        get
        {
            Prepare();
            return Native is not null
                ? Native.Rotation * AetherConvert.RAD_TO_DEG
                : Affine2D.FromMatrix(Transform.LocalToWorld).Angle * AetherConvert.RAD_TO_DEG;
        }
        set => System?.SetBodyAngle(this, value * AetherConvert.DEG_TO_RAD);
    }

    /// <summary>The centre of mass in world units.</summary>
    public Vector2 WorldCenterOfMass
    {
        get
        {
            Prepare();
            return Native is not null ? Native.WorldCenter.ToNumerics() : Position;
        }
    }

    /// <summary>Whether the body is awake (a sleeping body costs nothing until something touches it).</summary>
    public bool IsAwake => Native?.Awake ?? false;

    /// <summary>Puts the body to sleep.</summary>
    public void Sleep()
    {
        Prepare();
        if (Native is not null)
        {
            Native.Awake = false;
        }
    }

    /// <summary>Wakes the body up.</summary>
    public void WakeUp()
    {
        Prepare();
        if (Native is not null)
        {
            Native.Awake = true;
        }
    }

    /// <summary>Adds a force (over the next step) or an impulse at the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        Prepare();
        if (Native is null || _bodyType != BodyType2D.Dynamic)
        {
            return;
        }
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            Native.ApplyLinearImpulse(ref f);
        }
        else
        {
            Native.ApplyForce(ref f);
        }
    }

    /// <summary>Adds a force or an impulse at a world point (which also turns the body).</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        Prepare();
        if (Native is null || _bodyType != BodyType2D.Dynamic)
        {
            return;
        }
        var f = force.ToAether();
        var p = position.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            Native.ApplyLinearImpulse(ref f, ref p);
        }
        else
        {
            Native.ApplyForce(ref f, ref p);
        }
    }

    /// <summary>Adds a torque (newton-metres over the next step) or an angular impulse (counter-clockwise positive).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        Prepare();
        if (Native is null || _bodyType != BodyType2D.Dynamic)
        {
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            Native.ApplyAngularImpulse(torque);
        }
        else
        {
            Native.ApplyTorque(torque);
        }
    }

    /// <summary>The velocity of a world point moving with the body.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint)
    {
        Prepare();
        return Native is not null ? Native.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics() : _velocity;
    }

    /// <summary>The colliders attached to this body (after the last sync).</summary>
    public void GetAttachedColliders(List<Collider2D> results)
    {
        Prepare();
        results.AddRange(Colliders);
    }

    internal Vector2 StoredVelocity => _velocity;

    internal float StoredAngularVelocity => _angularVelocity;

    internal void StoreVelocity(Vector2 v, float angularDegrees)
    {
        _velocity = v;
        _angularVelocity = angularDegrees;
    }

    private void MarkDirty()
    {
        if (System is not null)
        {
            System.MarkDirty(this);
        }
    }

    private void Prepare() => System?.ApplyPending();

    void IPoseListener.PoseChanged() => System?.Moved.Mark(this);

    // Its Aether body out of the world: the first build takes it where it would create one (see BodyRecycler).
    internal override void PrepareAhead()
    {
        _ = SpareAhead();
        Transform.ReservePoseListeners();
        PhysicsSystem.Ahead?.ReserveAhead(1, 0, 0);
    }

    // Also asked by the joints made ahead with it, whichever part is prepared first.
    internal Body SpareAhead() => Spare ??= new Body();

    // Room in its joint list for one more joint made ahead.
    internal void ReserveJointAhead() => Joints.EnsureCapacity(++_jointsAhead);

    // Room in its collider list for one more collider made ahead.
    internal void ReserveColliderAhead() => Colliders.EnsureCapacity(++_collidersAhead);

    /// <inheritdoc/>
    protected internal override void OnActivated() => PhysicsSystem.Current.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => System?.Unregister(this);
}
