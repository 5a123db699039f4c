using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A bomb an enemy carries in its hand, throws at a point or drops from above, and lets fall when it dies.</summary>
public class BombController : FireballController, IDroppable
{
    public bool DropItemOnDeath = true;

    [NotCloned]
    private Character? _carrier;

    public bool DropOnDeath { get => DropItemOnDeath; set => DropItemOnDeath = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Init(GetComponentInParent<Character>(true), null);
    }

    protected override void OnFirstFrame()
    {
        if (RB is { } rb)
        {
            rb.Simulated = true;
            rb.BodyType = BodyType2D.Kinematic;
        }
        if (Col is not null)
        {
            Col.Enabled = true;
        }
        IsStack = false;
        _carrier = Owner;
        if (_carrier.IsAlive())
        {
            Damage = _carrier!.Damage;
            if (_carrier.Events is { } events)
            {
                events.OnDie += OwnerDied;
            }
        }
    }

    private void OwnerDied(Character? character)
    {
        if (DropOnDeath)
        {
            Drop();
        }
    }

    private void Unsubscribe()
    {
        if (_carrier.IsAlive() && _carrier!.Events is { } events)
        {
            events.OnDie -= OwnerDied;
        }
        _carrier = null;
    }

    public override void Launch(Vector3 force, bool isImpulse)
    {
        base.Launch(force, isImpulse);
        Unsubscribe();
    }

    public void ThrowTo(Vector3 point, float height)
    {
        Launch(Vector3.Zero, true);
        if (RB is { } rb)
        {
            var d = point - Transform.Position;
            rb.AddForce(new Vector2(d.X * 1.3f, (d.Y * 1.3f) + (4.2f * height)), ForceMode2D.Impulse);
            rb.AddTorque(5f, ForceMode2D.Impulse);
        }
    }

    public void DropTo(Vector3 point)
    {
        Launch(Vector3.Zero, true);
        if (RB is { } rb)
        {
            var d = point + new Vector3(0f, 7f, 0f) - Transform.Position;
            rb.AddForce(new Vector2(d.X, d.Y) * 4.05f, ForceMode2D.Impulse);
            rb.AddTorque(5f, ForceMode2D.Impulse);
        }
    }

    public virtual void Drop()
    {
        if (IsLaunched || RB is not { } rb)
        {
            return;
        }
        var carrierBody = Transform.Parent?.SceneObject.GetComponentInParent<Body2D>(true);
        rb.BodyType = BodyType2D.Dynamic;
        if (Owner.IsAlive())
        {
            Transform.SetParent(Owner!.Transform.Root, true);
        }
        IsLaunched = true;
        if (carrierBody is not null && carrierBody != rb)
        {
            rb.Velocity = carrierBody.Velocity;
        }
        // No launch ran, so nothing else would check its fall: without this it would never burst on what it lands on.
        ProjectileFlightSystem.Current.Add(this);
    }

    // Its flight is pure physics: it neither turns to its motion nor checks a target.
    protected override void OnFixedTick() { }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Unsubscribe();
    }
}
