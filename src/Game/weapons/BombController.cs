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

    // Both throws reach their point after mass / k seconds whatever its distance, and land on it only where gravity
    // times the squared mass matches the arc: a bomb template takes its gravity scale from these.
    private const float THROW_K = 1.3f;
    private const float THROW_LIFT = 4.2f;
    private const float DROP_K = 4.05f;
    private const float DROP_RISE = 7f;

    /// <summary>The gravity scale at which <see cref="ThrowTo"/> with this height lands a bomb of this mass on its point.</summary>
    public static float ThrowGravityScale(float height, float mass) =>
        2f * THROW_LIFT * height * THROW_K / (mass * mass * -Physics2D.Gravity.Y);

    /// <summary>The gravity scale at which <see cref="DropTo"/> lands a bomb of this mass on its point.</summary>
    public static float DropGravityScale(float mass) => 2f * DROP_RISE * DROP_K * DROP_K / (mass * mass * -Physics2D.Gravity.Y);

    public void ThrowTo(Vector3 point, float height)
    {
        PassOwnerBody();
        Launch(Vector3.Zero, true);
        if (RB is { } rb)
        {
            var d = point - Transform.Position;
            rb.AddForce(new Vector2(d.X * THROW_K, (d.Y * THROW_K) + (THROW_LIFT * height)), ForceMode2D.Impulse);
            rb.AddTorque(5f, ForceMode2D.Impulse);
        }
    }

    public void DropTo(Vector3 point)
    {
        PassOwnerBody();
        Launch(Vector3.Zero, true);
        if (RB is { } rb)
        {
            var d = point + new Vector3(0f, DROP_RISE, 0f) - Transform.Position;
            rb.AddForce(new Vector2(d.X, d.Y) * DROP_K, ForceMode2D.Impulse);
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
