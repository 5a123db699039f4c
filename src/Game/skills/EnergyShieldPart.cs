/*
 * TakeDamage sorts each hit: a projectile of the shield's own side or of a kind its type lets
 * through is refused, and other projectiles are destroyed or reflected before OnDamageTaken is
 * raised. The side is the scene tag, copied on creation from the character found among the
 * parents, so the shield has to be created beneath its owner. End closes the shield once and tells
 * listeners, which do the actual breaking.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression.Quests;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A hittable barrier: hostile projectiles that strike it are stopped there, or sent back for its side when it is
/// reflective. Which ones it lets through depends on its <see cref="Type"/>.
/// </summary>
public class EnergyShieldPart : SceneComponent, IDamagable
{
    public enum ShieldType
    {
        Normal = 10,
        Enhanced = 20,
        Ultimate = 999,
    }

    public const float PUNCH_TIME = 0.2f;

    public ShieldType Type = ShieldType.Normal;
    public bool IsReflective;
    public bool BounceOnCollision = true;
    public SceneObject? CollideParticles;
    public AudioEvent? CollideSound;

    /// <summary>
    /// True while a bounce plays, so that hits arriving meanwhile don't start another.
    /// </summary>
    [NotCloned] private bool _isBouncing;

    /// <summary>Raised for every hit the shield takes.</summary>
    public event Action<DamageInfo>? OnDamageTaken;

    /// <summary>Raised once, when the shield ends.</summary>
    public event Action<EnergyShieldPart>? OnEnd;

    public Character? Owner { get; private set; }
    public Collider2D? Collider { get; private set; }
    public bool IsActive { get; private set; } = true;

    public virtual SceneObject AffectedSceneObject => SceneObject;

    protected override void OnCreate()
    {
        Owner = GetComponentInParent<Character>(true);
        Collider = GetComponentInChildren<Collider2D>(true);
        if (Owner is not null)
        {
            SceneObject.Tag = Owner.SceneObject.Tag;
        }
    }

    // Only the depth moves: the shield is still growing in, and its x and y stay where its holder put them.
    protected override void OnFirstFrame()
    {
        var local = Transform.LocalPosition;
        // Cancels the world depth and leaves -0.03, given parents without depth scaling or tilt:
        // local z 0.5 at world z 2 becomes -1.53 locally, a shift of -2.03.
        Transform.LocalPosition = new Vector3(local.X, local.Y, local.Z - 0.03f - Transform.Position.Z);
    }

    /// <summary>
    /// Returns false only when a projectile is let through, and then OnDamageTaken is not raised,
    /// so the hit costs no health. Hits without a projectile, or from one with IsStack set, skip
    /// the projectile handling and go straight to the event.
    /// </summary>
    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        if (damageInfo.Projectile is { IsStack: false } projectile)
        {
            if (projectile.SceneObject.CompareTag(SceneObject.Tag) || Passes(projectile, damageInfo))
            {
                return false;
            }
            if (CollideParticles is not null)
            {
                var effect = Instantiate(CollideParticles, damageInfo.Position, Quaternion.Identity);
                if (projectile is SpearController)
                {
                    effect.Transform.LocalScale *= 2f;
                }
                // The effect faces back along the projectile's path, towards where it came from.
                var back = -damageInfo.Velocity;
                effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(back.Y, back.X));
                CollideSound?.Play();
            }
            projectile.AddAffectedTarget(SceneObject);
            // Raised before the projectile is destroyed or reflected, so listeners still see its
            // former owner and tag.
            projectile.OnHitInvoke(SceneObject, new Vector2(damageInfo.Position.X, damageInfo.Position.Y));
            // Even a reflective shield destroys giant spears and projectiles that ignore damage;
            // the rest are sent back.
            if (projectile is SpearController { IsGiantSpear: true } || !IsReflective || projectile.IgnoreDamage)
            {
                projectile.DestroyProjectile();
            }
            else
            {
                Reflect(projectile);
            }
            PlayCollideEffect(damageInfo.Position);
        }
        OnDamageTaken?.Invoke(damageInfo);
        return true;
    }

    /// <summary>
    /// Enhanced lets a hit through if either the hit or its projectile is of shadow type; Ultimate
    /// falls to the default and lets nothing through.
    /// </summary>
    private bool Passes(Projectile projectile, DamageInfo damageInfo) => Type switch
    {
        ShieldType.Enhanced => damageInfo.Type == DamageType.Shadow || projectile.Type == DamageType.Shadow,
        ShieldType.Normal => projectile is ShieldProjectile or FireballController,
        _ => false,
    };

    private void Reflect(Projectile projectile)
    {
        projectile.Collide();
        QuestManager.IncreaseProgress(QuestManager.QuestType.ReflectProjectiles);
        if (projectile.RB is { } rb)
        {
            // The negative factor turns the flight around with a slight change of speed: (10, 0)
            // comes out between (-9, 0) and (-11, 0).
            rb.Velocity *= -Engine.Loop.GameRandom.Range(0.9f, 1.1f);
            rb.AngularVelocity = -rb.AngularVelocity;
        }
        var s = projectile.Transform.LocalScale;
        projectile.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        // The new tag and owner move the projectile to the shield's side, so shields carrying the
        // same tag now let it pass.
        projectile.SceneObject.Tag = SceneObject.Tag;
        projectile.IsClone = true;
        projectile.Owner = Owner;
    }

    /// <summary>The shield's answer to a hit: a short bounce of its scale.</summary>
    public virtual void PlayCollideEffect(Vector3 position)
    {
        if (!BounceOnCollision || _isBouncing)
        {
            return;
        }
        _isBouncing = true;
        // The punch is sized from the current scale, so one started in the middle of another would
        // build on an already distorted scale.
        Transform.PunchScale(Transform.LocalScale * 0.5f, PUNCH_TIME, 10, 1f).OnComplete(() => _isBouncing = false).LinkTo(SceneObject);
    }

    /// <summary>Ends the shield once; later calls do nothing.</summary>
    public void End()
    {
        if (!IsActive)
        {
            return;
        }
        // Cleared before the event, so a handler that calls End again returns at once.
        IsActive = false;
        OnEnd?.Invoke(this);
    }
}
