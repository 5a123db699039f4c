/*
 * Joins flying, shooting and evading components into one cycle and turns a death while frozen into
 * a stiff fall. The first frame starts the repeated flight and subscribes to the freeze and death
 * events. The end of the first flight arms the shooter, and from then on each finished attack arms
 * the next one and allows flying again. Each tick measures the velocity, which the frozen fall
 * later gives to the body parts. Handlers are cached in fields, so preparing them ahead and
 * starting the flight use the same delegates.
 */
using System.Numerics;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>
/// A flying shooter: it flies to a spot, shoots there, flies on; it may evade. Frozen at its death it falls as one
/// stiff block keeping its flight speed, and comes apart when it thaws or shatters.
/// </summary>
public class CharacterFlying : CharacterShooter
{
    /// <summary>
    /// Read once, in the first frame; a later change neither adds nor removes the freeze handler.
    /// </summary>
    public bool DieOnFreeze = true;
    public bool EnableFlying = true;

    /// <summary>
    /// Units per second, measured from the change in position; it is the speed a frozen body keeps
    /// when it starts to fall.
    /// </summary>
    private Vector3 _velocity;
    private Vector3 _previous;

    [NotCloned]
    private readonly List<FixedJoint2D> _freezeJoints = [];
    /// <summary>
    /// Bound to this object's own Flying component, so a clone has to make its own.
    /// </summary>
    [NotCloned]
    private Action? _disableFlying;

    // The flight's and the death's handlers, made with a clone ahead of its spawn (or at their first use).
    [NotCloned]
    private Action? _firstFlightEnd;
    [NotCloned]
    private Action? _stopShooting;
    [NotCloned]
    private Action? _flightEnd;
    [NotCloned]
    private Action<Character?>? _dieOfFreeze;
    [NotCloned]
    private Action<Character?>? _frozenFall;

    public Flying? Flying { get; private set; }
    public Evading? Evading { get; private set; }
    public Shooter? Shooter { get; private set; }

    public IReadOnlyList<FixedJoint2D> FreezeJoints => _freezeJoints;

    protected override void OnCreate()
    {
        base.OnCreate();
        Flying = GetComponent<Flying>();
        Evading = GetComponent<Evading>();
        Shooter = GetComponent<Shooter>();
        // Without this start value the first tick would measure a jump from the world origin to
        // the spawn point and store a huge velocity.
        _previous = Transform.Position;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (EnableFlying)
        {
            StartFlying();
        }
        if (Events is not { } events)
        {
            return;
        }
        if (DieOnFreeze)
        {
            events.OnFreeze += _dieOfFreeze ??= DieOfFreeze;
        }
        // Subscribed whatever DieOnFreeze says, because a flier may also die of something else
        // while it is frozen; FrozenFall sorts out the other deaths.
        events.OnDie += _frozenFall ??= FallFrozen;
    }

    /// <summary>
    /// Looks Flying up itself and does not use the property, which is filled only in OnCreate. The
    /// handlers come first, as the flight component prepares its own work around these exact
    /// delegates.
    /// </summary>
    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        _dieOfFreeze ??= DieOfFreeze;
        _frozenFall ??= FallFrozen;
        MakeFlightHandlers();
        // What the first flight would make for these same handlers.
        GetComponent<Flying>()?.MakeRepeatHandlersAhead(_firstFlightEnd, _stopShooting, _flightEnd);
    }

    /// <summary>
    /// Safe to repeat: ??= keeps a delegate that already exists, so StartFlying passes the same
    /// instances that OnMadeAhead prepared.
    /// </summary>
    private void MakeFlightHandlers()
    {
        _firstFlightEnd ??= FirstFlightEnd;
        _stopShooting ??= StopShooting;
        _flightEnd ??= FlightEnd;
    }

    private void DieOfFreeze(Character? _) => Die();

    private void FallFrozen(Character? _) => FrozenFall();

    protected override void OnTick()
    {
        base.OnTick();
        var dt = Engine.Loop.Time.DeltaTime;
        // A zero time step would divide by zero, so the last velocity is kept. Moving 0.1 units in
        // 0.02 s gives 5 units per second.
        if (dt > 0f)
        {
            _velocity = (Transform.Position - _previous) / dt;
        }
        _previous = Transform.Position;
    }

    public virtual void StartFlying()
    {
        MakeFlightHandlers();
        Flying?.FlyingRepeatedly(_firstFlightEnd, _stopShooting, _flightEnd);
    }

    private void FlightEnd()
    {
        StartShooting();
        Evading?.UpdateEvadePosition();
    }

    /// <summary>
    /// Uses the fixed StartShootDelay for the first attack and a random delay for each later one.
    /// Without a Shooter nothing is armed here.
    /// </summary>
    private void FirstFlightEnd()
    {
        if (Shooter is not { } shooter)
        {
            return;
        }
        // Made once: the flier re-arms its shooter after every attack.
        var disable = Flying is null ? null : _disableFlying ??= Flying.DisableFlying;
        shooter.TriggerAttack(StartShootDelay, disable);
        // Arms the next attack before flying is enabled again, so the shooter is already waiting
        // when the flier sets off.
        shooter.OnPostAttack(() =>
        {
            shooter.TriggerAttack(GetRandomShootDelay(), Flying is null ? null : _disableFlying ??= Flying.DisableFlying);
            Flying?.EnableFlying();
        });
    }

    /// <summary>
    /// Ignored in mid-flight, so an evade never competes with a running flight for the position.
    /// </summary>
    public virtual void Evade(int projectilesDetected, Vector3 hitPoint)
    {
        if (Evading is not { } evading || Flying is { IsFlying: true })
        {
            return;
        }
        // Flying and shooting are both held back while the evade moves the flier, and both are
        // given back at its end.
        evading.Evade().OnBegin(_ =>
        {
            Flying?.DisableFlying();
            StopShooting();
        }).OnEnd(() =>
        {
            Flying?.EnableFlying();
            StartShooting();
        });
    }

    private void FrozenFall()
    {
        // An ordinary death also arrives here through OnDie and must not be stiffened.
        if (!IsFrozen)
        {
            return;
        }
        ReleaseBodyparts();
        AddFreezeJoints();
        // The fallback step keeps the division below valid when time stands still.
        var dt = Engine.Loop.Time.DeltaTime > 0f ? Engine.Loop.Time.DeltaTime : 0.02f;
        if (StickmanBodyparts is { } registry)
        {
            for (var i = 0; i < registry.AllBodyparts.Count; i++)
            {
                if (registry.AllBodyparts[i].GetComponent<Body2D>() is { } body)
                {
                    // Force is mass times velocity over time, so one step of dt adds the flight
                    // velocity whatever the part weighs. Mass 2 at speed 5 with dt 0.02 needs 500,
                    // and 500 * 0.02 / 2 gives 5 again.
                    body.AddForce(new Vector2(body.Mass * _velocity.X / dt, body.Mass * _velocity.Y / dt));
                }
            }
        }
        if (Events is { } events)
        {
            // The stiffness lasts only as long as the ice: thawing destroys the added joints and
            // leaves the hinges.
            events.OnUnfreeze += _ => RemoveFreezeJoints();
        }
    }

    public void AddFreezeJoints()
    {
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        for (var i = 0; i < registry.AllBodyparts.Count; i++)
        {
            var part = registry.AllBodyparts[i];
            if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy)
            {
                break;
            }
            if (part.GetComponent<HingeJoint2D>() is { } hinge)
            {
                // Fixes the part to the same body its hinge already holds, so the joint can no
                // longer bend. The new joint is remembered for RemoveFreezeJoints.
                _freezeJoints.Add(part.SceneObject.AddComponent(new FixedJoint2D { ConnectedBody = hinge.ConnectedBody }));
            }
        }
    }

    public void RemoveFreezeJoints()
    {
        for (var i = 0; i < _freezeJoints.Count; i++)
        {
            Destroy(_freezeJoints[i]);
        }
        // Emptying the list makes a second call harmless and leaves room for a later freeze.
        _freezeJoints.Clear();
    }

    /// <summary>Every part of a dead flier ignores the living, frozen or not.</summary>
    public override void SetDeadlayers()
    {
        var layer = Layers.NameToLayer("DeadmanCharactersIgnore");
        if (StickmanBodyparts is { } registry)
        {
            for (var i = 0; i < registry.AllBodyparts.Count; i++)
            {
                if (registry.AllBodyparts[i].IsAlive())
                {
                    registry.AllBodyparts[i].SceneObject.Layer = layer;
                }
            }
        }
        // The platform gets a layer of its own, apart from the body parts.
        if (Platform is not null)
        {
            Platform.SceneObject.Layer = Layers.NameToLayer("DeadmanPlatform");
        }
    }
}
