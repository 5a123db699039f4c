/*
 * Takes hits for one piece of a shield and reports them through OnDamageTaken; the piece keeps no
 * durability of its own. TakeDamage raises the event for the hit itself and, for fire on wood,
 * starts Burn, which raises it again tick by tick. Break throws the piece off, and its destruction
 * is announced so that the shield controller can drop it from its list.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Core.Templates;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Shields;

/// <summary>One piece of a shield: projectiles hit it instead of the body; a wooden piece burns.</summary>
public class ShieldPartController : SceneComponent, IDamagable
{
    private const float BURN_TICK = 0.25f;

    public SpriteRenderer? SpriteRenderer;
    public Body2D? Rigidbody;
    public Collider2D? Collider;
    public ColliderMaterial? Material;

    [NotCloned]
    private TweenHandle _burnTween;

    public event Action<DamageInfo, ShieldPartController>? OnDamageTaken;
    /// <summary>Raised when the piece is destroyed.</summary>
    public event Action? OnPartDestroyed;

    public SceneObject AffectedSceneObject { get; set; } = null!;

    public Character? Owner { get; set; }

    protected override void OnCreate()
    {
        // Components already assigned are kept; the rest are looked up on this object.
        SpriteRenderer ??= GetComponent<SpriteRenderer>();
        Rigidbody ??= GetComponent<Body2D>();
        Collider ??= GetComponent<Collider2D>();
        Material ??= GetComponent<ColliderMaterial>();
        AffectedSceneObject ??= SceneObject;
    }

    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        // With an immune owner the piece reports no damage and doesn't catch fire; false tells the
        // caller the hit was refused.
        if (Owner.IsAlive() && Owner.IsImmune)
        {
            return false;
        }
        OnDamageTaken?.Invoke(damageInfo, this);
        if (Material?.Type == ColliderMaterialType.Wood && damageInfo.Type == DamageType.Fire)
        {
            Burn(damageInfo.EffectDamageAmount, damageInfo.EffectDuration);
            ShowBurn(damageInfo);
        }
        return true;
    }

    /// <summary>A tick of a quarter of the damage now, then every quarter second until the duration is used up.</summary>
    public void Burn(float damage, float duration)
    {
        // A new burn replaces the rest of the old one, so burns don't stack.
        _burnTween.Kill();
        // Raised directly and not through TakeDamage, which would start the burn anew each tick.
        // Burn(8, 0.5) reports 2 now, 2 after 0.25 s and 2 after 0.5 s, then stops.
        OnDamageTaken?.Invoke(new DamageInfo { Type = DamageType.Fire, Damage = 0.25f * damage }, this);
        if (duration > 0f)
        {
            _burnTween = Tweens.DelayedCall(BURN_TICK, () => Burn(damage, duration - BURN_TICK)).LinkTo(SceneObject);
        }
    }

    private void ShowBurn(DamageInfo info)
    {
        if (TemplatesManager.SmallBurnTemplate is not { } template)
        {
            return;
        }
        var burn = Instantiate(template, Transform);
        var ps = burn.GetComponentInChildren<ParticleSystem>(true);
        ps?.Stop();
        ps?.Clear();
        if (ps is not null)
        {
            // Duration is set while the system is stopped and cleared, so the Play below starts
            // afresh with the new length.
            ps.Duration = info.EffectDuration;
        }
        burn.Transform.Position = info.Position;
        // A velocity near zero has no usable direction, and normalizing a zero vector gives NaN.
        if (info.Velocity.LengthSquared() > 1e-10f)
        {
            burn.Transform.Right = Vector3.Normalize(info.Velocity);
        }
        ps?.Play();
    }

    /// <summary>Flies off in the direction; the collider comes back half a second later when kept.</summary>
    public void Break(Vector3 direction, bool keepCollider)
    {
        if (Collider is not null)
        {
            Collider.Enabled = false;
            if (keepCollider)
            {
                var collider = Collider;
                Tweens.DelayedCall(0.5f, () => collider.Enabled = true).LinkTo(SceneObject);
            }
        }
        if (Rigidbody is not null)
        {
            Rigidbody.BodyType = BodyType2D.Dynamic;
            Rigidbody.AddForce(new Vector2(direction.X, direction.Y) * 5f, ForceMode2D.Impulse);
        }
        Destroy(SceneObject, 5f);
    }

    protected override void OnDestroyed() => OnPartDestroyed?.Invoke();
}
