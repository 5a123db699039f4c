using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses;

/// <summary>
/// A part of a balloon set piece that takes hits on its own health: each hit reports the damage dealt, and the part
/// reports once that its health is gone. Hits on it count as hits on the character it belongs to.
/// </summary>
public class BaloonPart : SceneComponent, IDamagable
{
    /// <summary>The part's health as a multiple of its character's full health; 0 keeps the authored health.</summary>
    public float HealthCoefficient = 1f;

    public float FullHealth = 100f;
    public float Health = 100f;

    /// <summary>Hits are ignored while set.</summary>
    public bool Unbreakable;

    [NotCloned]
    private Character? _parentCharacter;

    /// <summary>After each hit, with the damage dealt (never more than the health it had) and whether it was critical.</summary>
    public event Action<BaloonPart, float, bool>? OnDamaged;

    public event Action<BaloonPart>? OnPartDestroyed;

    public SceneObject AffectedSceneObject => ParentCharacter is { } character ? character.SceneObject : SceneObject;

    /// <summary>The character among the part's parents (the balloon).</summary>
    public Character? ParentCharacter => _parentCharacter.IsAlive() ? _parentCharacter : _parentCharacter = GetComponentInParent<Character>(true);

    public bool IsBroken => Health <= 0f;

    /// <summary>Sets the full health and fills the part up to it.</summary>
    public void SetHealth(float full)
    {
        FullHealth = MathF.Max(1f, full);
        Health = FullHealth;
    }

    // The character's health is set on its own first frame, so the part reads it a frame later.
    protected override void OnFirstFrame() => this.InvokeNextFrame(SetUp);

    private void SetUp()
    {
        if (HealthCoefficient > 0f && ParentCharacter is { } character)
        {
            SetHealth(character.HP.Full * HealthCoefficient);
        }
        Init();
    }

    /// <summary>Caches what the kind of part needs once its health is set.</summary>
    protected virtual void Init()
    {
    }

    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        if (Unbreakable || Health <= 0f)
        {
            return false;
        }
        var raw = damageInfo.IsCritical ? damageInfo.CriticalDamageAmount : damageInfo.DamageAmount;
        var amount = MathF.Min(Health, MathF.Round(MathF.Max(0f, raw), MidpointRounding.ToEven));
        Health -= amount;
        OnHit(amount);
        OnDamaged?.Invoke(this, amount, damageInfo.IsCritical);
        damageInfo.Projectile?.MakeDamage(ParentCharacter, null);
        if (Health <= 0f)
        {
            Health = 0f;
            OnBroken(damageInfo);
            OnPartDestroyed?.Invoke(this);
        }
        return true;
    }

    /// <summary>What the part shows for a hit.</summary>
    protected virtual void OnHit(float amount)
    {
    }

    /// <summary>What the part does when its health is gone, with the hit that took the last of it.</summary>
    protected virtual void OnBroken(DamageInfo damageInfo)
    {
    }
}
