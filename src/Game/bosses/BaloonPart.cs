using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses;

/// <summary>
/// A part of a balloon set piece that takes hits on its own health: each hit reports the damage dealt, and the part
/// reports once that its health is gone.
/// </summary>
public class BaloonPart : SceneComponent, IDamagable
{
    public float FullHealth = 100f;
    public float Health = 100f;

    /// <summary>Hits are ignored while set.</summary>
    public bool Unbreakable;

    /// <summary>After each hit, with the damage dealt (never more than the health it had) and whether it was critical.</summary>
    public event Action<BaloonPart, float, bool>? OnDamaged;

    public event Action<BaloonPart>? OnPartDestroyed;

    public SceneObject AffectedSceneObject => SceneObject;

    public bool IsBroken => Health <= 0f;

    /// <summary>Sets the full health and fills the part up to it.</summary>
    public void SetHealth(float full)
    {
        FullHealth = MathF.Max(1f, full);
        Health = FullHealth;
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
        if (Health <= 0f)
        {
            Health = 0f;
            OnBroken();
            OnPartDestroyed?.Invoke(this);
        }
        return true;
    }

    /// <summary>What the part shows for a hit.</summary>
    protected virtual void OnHit(float amount)
    {
    }

    /// <summary>What the part shows when its health is gone.</summary>
    protected virtual void OnBroken()
    {
    }
}
