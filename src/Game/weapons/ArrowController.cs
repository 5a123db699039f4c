/*
 * Adds arrow behaviour to the projectile's launch, flight, hit and sticking steps. ProceedDamage
 * decides whether a piercing arrow goes through its victim and records it in _pierced, which
 * Collide and Stack then read, so damage must be settled before them for the same hit. Stack
 * filters out the cases where the arrow should not stay and hands the rest to StickInto, which
 * attaches it and sorts its sprites around the target. Init must run first, since it finds those
 * sprites.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Shields;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Arrows and bolts: fly point first and stick with the head behind the target and the shaft in front.</summary>
public class ArrowController : Projectile
{
    /// <summary>
    /// Scratch list shared by all arrows to spare an allocation per launch; it is emptied after use
    /// so that it keeps no particle systems referenced.
    /// </summary>
    private static readonly List<ParticleSystem> _particles = [];

    [StaticReset]
    internal static void ResetScratch() => _particles.Clear();

    public bool BreakThroughShields;
    public bool Piercing;
    public SceneObject? PiercingTemplate;
    public SceneObject? ArrowHand;
    public SceneObject? ArrowHead;
    protected SpriteRenderer? _arrowHandSR;
    protected SpriteRenderer? _arrowHeadSR;
    protected bool _pierced;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        _arrowHandSR = ArrowHand?.GetComponentInChildren<SpriteRenderer>(true);
        _arrowHeadSR = ArrowHead?.GetComponentInChildren<SpriteRenderer>(true);
    }

    protected override void PrepareLaunch()
    {
        base.PrepareLaunch();
        SceneObject.GetComponentsInChildren(_particles, true);
        for (var i = 0; i < _particles.Count; i++)
        {
            _particles[i].GravityModifier = 0f;
        }
        _particles.Clear();
    }

    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        VelocityAlignment.Align(this);
    }

    protected override void HandleProjectileCollision(Projectile other)
    {
        if (IsBreakable(other))
        {
            base.HandleProjectileCollision(other);
        }
    }

    protected override bool ProceedDamage(SceneObject target, IDamagable receiver, Vector3 contactPoint)
    {
        var damaged = base.ProceedDamage(target, receiver, contactPoint);
        if (Piercing)
        {
            // Read after the base call, so IsDead already includes this hit. A hit that leaves the
            // victim alive, or lands on a material other than flesh, gives false and the arrow
            // sticks as usual.
            _pierced = damaged && receiver is Bodypart part && part.GetComponentInParent<Character>(true) is { IsDead: true }
                && part.GetComponentInParent<ColliderMaterial>(true) is { Type: ColliderMaterialType.Flesh };
        }
        return damaged;
    }

    public override void Collide()
    {
        // Keeps a contact point that is already set and otherwise takes the arrow's own position,
        // so the Value reads below have something to return.
        ContactPoint ??= Transform.Position;
        PlayCollisionSound();
        if (CollisionTemplate is not null)
        {
            BloodPool.Spawn(CollisionTemplate, ContactPoint.Value, Transform.Rotation);
        }
        // Sound and hit effect have already played; a shadow or piercing hit withholds just the
        // collide notification.
        if (Type != DamageType.Shadow && !_pierced)
        {
            OnCollideInvoke(Flat(ContactPoint.Value));
        }
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material)
    {
        if (IgnoreDamage)
        {
            return;
        }
        // Tested before the shield rule: a piercing arrow leaves its effect at the contact point
        // and is not attached.
        if (_pierced)
        {
            if (PiercingTemplate is not null)
            {
                Instantiate(PiercingTemplate, ContactPoint ?? point, Transform.Rotation);
            }
            return;
        }
        if (BreakThroughShields && IsOnBrokenShield(target))
        {
            return;
        }
        StickInto(target, spriteRenderer, point, material);
    }

    /// <summary>
    /// Attaches without the checks made in Stack, so a subclass calling it directly must decide for
    /// itself whether the arrow may stay.
    /// </summary>
    protected void StickInto(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material)
    {
        base.Stack(target, spriteRenderer, point, material);
        MoveAndOrderSprites(spriteRenderer);
        ClearComponents();
        if (Type == DamageType.Fire && TemplatesManager.IsReady() && TemplatesManager.ArrowBurnTemplate is { } burn)
        {
            // Parented to the arrow, so the flame moves along with it.
            Instantiate(burn, point, Quaternion.Identity, Transform);
        }
    }

    protected static bool IsOnBrokenShield(SceneObject target) =>
        target.GetComponent<ShieldPartController>() is { } part && part.GetComponentInParent<ShieldController>(true) is { IsBroken: true };

    public virtual void MoveAndOrderSprites(SpriteRenderer? spriteRenderer)
    {
        if (spriteRenderer is null)
        {
            return;
        }
        // Orders compare within one sorting layer, so the layer is copied too. A target at order
        // 20 puts the head at -80 and the shaft at 120.
        if (_arrowHeadSR is not null)
        {
            _arrowHeadSR.SortingLayerName = spriteRenderer.SortingLayerName;
            _arrowHeadSR.SortingOrder = spriteRenderer.SortingOrder - 100;
        }
        if (_arrowHandSR is not null)
        {
            _arrowHandSR.SortingLayerName = spriteRenderer.SortingLayerName;
            _arrowHandSR.SortingOrder = spriteRenderer.SortingOrder + 100;
        }
    }

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material) => SinkInto(target, point, 0.25f);

    /// <summary>Puts the collider on the point and a share of its width further in.</summary>
    protected void SinkInto(SceneObject target, Vector3 point, float widthShare)
    {
        BuildStackPoint(target, point);
        if (Col is not null)
        {
            // The collider may sit away from the pivot, so the offset is subtracted to bring the
            // collider, not the pivot, to the point. With offset 1, width 0.4, share 0.25 and a
            // hit at x = 10 facing right, the pivot lands at 9.1 and the collider at 10.1.
            var offset = Col.Transform.Position - Transform.Position;
            var width = Col.Bounds.Size.X;
            Transform.Position = point - offset + Transform.Right * Facing * (widthShare * width);
        }
        AddMarker();
    }

    public override void Deflect(SceneObject target, Vector3 point)
    {
        if (!IgnoreDamage)
        {
            base.Deflect(target, point);
        }
        // Runs even when IgnoreDamage skips the base deflection, so the arrow still loses its
        // speed and tumbles.
        DropSpinning(500f);
    }

    protected void DropSpinning(float torque)
    {
        if (RB is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            // The range spans both signs, so the spin can go either way.
            rb.AddTorque(Engine.Loop.GameRandom.Range(-torque, torque));
        }
    }
}
