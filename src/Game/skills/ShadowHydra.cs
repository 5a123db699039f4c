using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// A shadow shooter that fights for its owner with a share of the owner's damage; it cannot be hurt, and when it is
/// put down it sinks away in its own death clip instead of falling apart.
/// </summary>
public class ShadowHydra : CharacterShooter, IOwnable
{
    public const string DAMAGE_KEY = "damage";

    private static readonly int _specialDeath = Animator.StringToHash("SpecialDeath");

    public float DamageCoefficient = 1f;
    public ParticleSystem? BaseParticle;
    public ParticleSystem? DeathParticle;

    [NotCloned] private Character? _owner;

    public Character? Owner
    {
        get => _owner;
        set => _owner = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsImmune = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (_owner.IsAlive())
        {
            // Taken once: the owner's later damage changes do not reach the hydra, its elemental ones do.
            BaseDamage.AddIncreaser(DAMAGE_KEY, _owner!.Damage * DamageCoefficient);
            ElementalDamagePercent = _owner.ElementalDamagePercent;
        }
        Equipment?.ChangeEquipment(null);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        // The base death stops the animator; the sinking clip needs it running.
        if (Animator is { } animator)
        {
            animator.Enabled = true;
            animator.SetBool(_specialDeath, true);
        }
        BaseParticle?.Stop(true);
        DeathParticle?.Play();
    }
}
