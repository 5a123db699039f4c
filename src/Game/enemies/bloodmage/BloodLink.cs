/*
 * Draws a two-point line from its own transform to a target and sends homing charges along it,
 * raising OnLinkReached when one arrives. OnCreate binds the line and the parent character's
 * death, SetTarget chooses the far end, and OnTick redraws while both ends are alive. Charges
 * under way are tracked in _inFlight so that death or destruction of the link can remove them.
 */
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Enemies.BloodMage;

/// <summary>
/// The line from a shadow copy to the mage it feeds: it follows both ends every frame and carries blood charges
/// along it; it goes with the copy it hangs on, and so does a charge still on its way.
/// </summary>
public class BloodLink : SceneComponent
{
    public HomingParticle? HomingParticle;

    [NotCloned]
    private LineRenderer? _lineRenderer;
    [NotCloned]
    private Transform? _origin;
    [NotCloned]
    private Transform? _target;
    [NotCloned]
    private CharacterEvents? _events;
    [NotCloned]
    private readonly List<HomingParticle> _inFlight = [];

    public Character? Character { get; private set; }
    public Transform? Target => _target;

    public event Action? OnLinkReached;

    protected override void OnCreate()
    {
        Character = GetComponentInParent<Character>(true);
        _lineRenderer = GetComponent<LineRenderer>();
        _origin = Transform;
        // Both ends start on the link itself, so the line has no length until SetTarget is called.
        _target = Transform;
        if (_lineRenderer is not null)
        {
            // OnTick writes indices 0 and 1, which need two positions.
            _lineRenderer.PositionCount = 2;
        }
        _events = Character?.Events;
        if (_events is not null)
        {
            _events.OnDie += CharacterDied;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= CharacterDied;
        }
        DestroyCharges();
    }

    public void SetTarget(Transform target) => _target = target;

    protected override void OnTick()
    {
        if (_lineRenderer is null || !_origin.IsAlive() || !_target.IsAlive())
        {
            return;
        }
        _lineRenderer.SetPosition(0, _origin!.Position);
        _lineRenderer.SetPosition(1, _target!.Position);
    }

    public void SendLinkCharge()
    {
        if (HomingParticle is null || Character is not { IsDead: false } || !_target.IsAlive())
        {
            return;
        }
        var charge = Instantiate(HomingParticle.SceneObject, Transform.Position, System.Numerics.Quaternion.Identity).GetComponent<HomingParticle>();
        if (charge is null)
        {
            return;
        }
        // Tracked and subscribed before Launch, so an arrival raised during the launch itself
        // would still be handled.
        _inFlight.Add(charge);
        charge.OnTargetReach += _ =>
        {
            // Removed before the event is raised, so a handler that destroys the link leaves this
            // charge out of the cleanup.
            _inFlight.Remove(charge);
            OnLinkReached?.Invoke();
        };
        charge.Launch(_target, true);
    }

    private void CharacterDied(Character? _)
    {
        DestroyCharges();
        Destroy(SceneObject);
    }

    /// <summary>
    /// Charges are instantiated without a parent, so destroying the link's object would not take
    /// them along. After a death OnDestroyed calls this again and finds the list empty.
    /// </summary>
    private void DestroyCharges()
    {
        for (var i = _inFlight.Count - 1; i >= 0; i--)
        {
            if (_inFlight[i].IsAlive())
            {
                Destroy(_inFlight[i].SceneObject);
            }
        }
        _inFlight.Clear();
    }
}
