using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A joint between the <see cref="Body2D"/> on this object and <see cref="ConnectedBody"/> (or a fixed point in the
/// world when that is null). Disabling the component frees the bodies; removing it deletes the joint. A joint whose
/// reaction passes <see cref="BreakForce"/> or <see cref="BreakTorque"/> breaks: it stops acting, raises
/// <see cref="Broken"/> and stays until removed (re-enabling the component builds it afresh).
/// Anchors are in the local units of their objects and follow scale and mirroring.
/// </summary>
public abstract class Joint2D : SceneComponent
{
    private Body2D? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private float _breakForce = float.PositiveInfinity;
    private float _breakTorque = float.PositiveInfinity;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _enableCollision;

    [NotCloned] internal Joint? Native;
    [NotCloned] internal PhysicsSystem? System;
    [NotCloned] internal bool Registered;
    [NotCloned] internal bool Dirty;
    [NotCloned] internal Body2D? OwnBodyBuilt;
    [NotCloned] internal Body2D? ConnectedBodyBuilt;
    // Its Aether joint made ahead of a spawn between the two bodies made ahead, fitted to their poses when it is built.
    [NotCloned] internal Joint? AheadJoint;

    /// <summary>Raised after the physics step in which the joint broke.</summary>
    public event Action<Joint2D>? Broken;

    /// <summary>The other body, or null to pin this body to the world.</summary>
    public Body2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The anchor on this object, in its local units.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Rebuild();
        }
    }

    /// <summary>The anchor on the connected object in its local units (a world point when there is no connected body).</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigureConnectedAnchor = false;
            if (Native is not null && ConnectedBodyBuilt is { } c)
            {
                // Moved live (a weld slid along a chain) without rebuilding the joint.
                Native.WorldAnchorA = c.Transform.TransformPoint(new Vector3(value, 0)).AsVector2().ToAether();
            }
            else
            {
                Rebuild();
            }
        }
    }

    /// <summary>Whether the connected anchor is placed where this object's anchor is when the joint is built.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Native is not null)
            {
                Native.CollideConnected = value;
            }
        }
    }

    /// <summary>The reaction force (newtons) above which the joint breaks; infinity for never.</summary>
    public float BreakForce
    {
        get => _breakForce;
        set
        {
            var was = Breakable;
            _breakForce = value;
            BreakableChanged(was);
        }
    }

    /// <summary>The reaction torque (newton-metres) above which the joint breaks; infinity for never.</summary>
    public float BreakTorque
    {
        get => _breakTorque;
        set
        {
            var was = Breakable;
            _breakTorque = value;
            BreakableChanged(was);
        }
    }

    internal bool Breakable => !float.IsPositiveInfinity(_breakForce) || !float.IsPositiveInfinity(_breakTorque);

    /// <summary>Whether the joint broke (it no longer acts).</summary>
    public bool IsBroken { get; internal set; }

    /// <summary>Whether the joint is built and acting.</summary>
    public bool IsActive => Native is not null && Native.Enabled;

    /// <summary>The body on this object.</summary>
    public Body2D? AttachedBody => OwnBody;

    /// <summary>The reaction force of the last step in newtons.</summary>
    public Vector2 ReactionForce
    {
        get
        {
            var dt = EngineLoop.CurrentOrNull?.Time.FixedDeltaTime ?? 0.02f;
            return Native?.GetReactionForce(1f / dt).ToNumerics() ?? Vector2.Zero;
        }
    }

    /// <summary>The first joint on an object (any kind), or null.</summary>
    public static Joint2D? FirstOn(SceneObject obj) => obj.GetComponent<Joint2D>();

    internal Body2D? OwnBody => SceneObject.GetComponent<Body2D>() is { Registered: true } b ? b : null;

    /// <summary>The world point of <see cref="Anchor"/>.</summary>
    protected Vector2 WorldAnchor => Transform.TransformPoint(new Vector3(_anchor, 0)).AsVector2();

    /// <summary>The world point of the connected anchor (auto-configured ones are set here).</summary>
    protected Vector2 ConnectedWorldAnchor()
    {
        if (_autoConfigureConnectedAnchor)
        {
            var w = WorldAnchor;
            _connectedAnchor = _connectedBody is not null
                ? _connectedBody.Transform.InverseTransformPoint(new Vector3(w, 0)).AsVector2()
                : w;
            return w;
        }
        return _connectedBody is not null
            ? _connectedBody.Transform.TransformPoint(new Vector3(_connectedAnchor, 0)).AsVector2()
            : _connectedAnchor;
    }

    /// <summary>Whether this object is mirrored (negative world x scale), which flips angles.</summary>
    protected bool Mirrored => Affine2D.FromMatrix(Transform.LocalToWorld).Mirrored;

    /// <summary>Creates the Aether joint between <paramref name="a"/> (connected or ground) and <paramref name="b"/> (own) and adds it to the world.</summary>
    internal Joint Build(World world, Body a, Body b)
    {
        OwnBodyBuilt = OwnBody;
        ConnectedBodyBuilt = _connectedBody;
        var ahead = AheadJoint;
        AheadJoint = null;
        var joint = ahead is not null && ahead.BodyA == a && ahead.BodyB == b && Refit(ahead) ? ahead : Create(a, b);
        world.Add(joint);
        return joint;
    }

    internal abstract Joint Create(Body a, Body b);

    /// <summary>
    /// The Aether joint <see cref="Create"/> would make between the two bodies, made before either is in a world; its
    /// pose-bound state is set by <see cref="Refit"/>. Null for kinds that are not made ahead.
    /// </summary>
    internal virtual Joint? CreateAhead(Body a, Body b) => null;

    /// <summary>
    /// Sets on a joint from <see cref="CreateAhead"/>, never stepped, what <see cref="Create"/> would set now from the
    /// bodies' poses and the settings, with the same calls in the same order, so it is bit for bit a new one.
    /// </summary>
    internal virtual bool Refit(Joint ahead) => false;

    // Made ahead only between two bodies of the same clone: a joint to the world waits for the ground body, and a
    // body already live would not bring the body made ahead.
    internal override void PrepareAhead()
    {
        var own = SceneObject.GetComponent<Body2D>();
        var connected = _connectedBody;
        if (!Enabled || own is not { Enabled: true, Native: null, Registered: false } || connected is not { Enabled: true, Native: null, Registered: false })
        {
            return;
        }
        var a = connected.SpareAhead();
        var b = own.SpareAhead();
        AheadJoint = CreateAhead(a, b);
        if (AheadJoint is not null)
        {
            own.ReserveJointAhead();
            connected.ReserveJointAhead();
            PhysicsSystem.Ahead?.ReserveAhead(0, 0, 1);
        }
    }

    internal void RaiseBroken() => Broken?.Invoke(this);

    /// <summary>Queues a rebuild of the joint with the current settings (before the next step or query).</summary>
    protected void Rebuild() => System?.MarkDirty(this);

    /// <inheritdoc/>
    protected internal override void OnActivated() => PhysicsSystem.Current.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => System?.Unregister(this);

    private void BreakableChanged(bool was)
    {
        if (Registered && System is not null && was != Breakable)
        {
            System.JointBreaks.CountBreakable(was ? -1 : 1);
        }
    }
}
