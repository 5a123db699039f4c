/*
 * Keeps a link to its owner's death event from Init until launch, so that a stick still in hand
 * falls when the owner dies. Launch, Detach and destruction all drop that link through
 * Unsubscribe, which can be called repeatedly. Once thrown it spins, and both sticking and
 * deflecting destroy it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Dynamite: lit in hand, spins in flight, breaks on contact; drops from a thrower who dies holding it.</summary>
public class DynamiteController : Projectile
{
    public SceneObject? Wick;
    private CharacterEvents? _ownerEvents;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        Wick?.SetActive(false);
        // A second Init must first release the previous owner, or that owner's death would still
        // detach this stick.
        Unsubscribe();
        _ownerEvents = owner?.Events;
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDie += Detach;
        }
    }

    public void Ignite() => Wick?.SetActive(true);

    public override void Launch(Vector3 force, bool isImpulse)
    {
        base.Launch(force, isImpulse);
        Unsubscribe();
    }

    protected override void AfterLaunch(Vector3 shootForce)
    {
        AddTorque();
        base.AfterLaunch(shootForce);
    }

    /// <summary>
    /// The spin follows the facing: 1 gives a torque of -10, -1 gives 10.
    /// </summary>
    public virtual void AddTorque() => RB?.AddTorque(Facing * -10f, ForceMode2D.Impulse);

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Destruct(target, point);

    public override void Deflect(SceneObject target, Vector3 point) => Destruct(target, point);

    private void Detach(Character? _)
    {
        Unsubscribe();
        if (IsLaunched)
        {
            return;
        }
        IsStack = false;
        // The stick is marked as launched without going through Launch, so this path adds no
        // throwing force or torque of its own; it frees the stick from its parent and hands it to
        // physics.
        IsLaunched = true;
        Transform.SetParent(null, true);
        if (RB is { } rb)
        {
            rb.BodyType = BodyType2D.Dynamic;
            rb.Simulated = true;
        }
    }

    private void Unsubscribe()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDie -= Detach;
            _ownerEvents = null;
        }
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }
}
