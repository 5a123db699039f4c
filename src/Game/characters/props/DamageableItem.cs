/*
 * Counts the damage an item has taken and breaks it when the total reaches its durability.
 * TakeDamage is the entry: it checks the owner's immunity, adds the hit, calls BreakPart if the
 * limit is reached, then notifies the projectile and the OnDamaged listeners. BreakPart runs its
 * effects once, guarded by IsBroken, and subclasses override it to break in another way while
 * reusing AnnounceBreak.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.Characters.Props;

/// <summary>A breakable thing that is not a character: worn pieces, barrels, towers, blocks, boss props.</summary>
public class DamageableItem : SceneComponent, IOwnable, IDamagable
{
    /// <summary>Hits are taken but never counted.</summary>
    public bool Unbreakable;

    /// <summary>Every hit counts 1 instead of its damage.</summary>
    public bool HitsInsteadOfDamage;

    public float Durability = 100f;
    public bool ShowDamage;
    public bool DestroyOnBreak = true;
    public AudioEvent? OnBreakSound;
    public SceneObject? OnBreakParticle;
    public UIEvent OnDie = new();

    /// <summary>
    /// Grows with each counted hit and is not capped at Durability; CurrentDurability does the
    /// clamping.
    /// </summary>
    protected float _damageTaken;

    public virtual Character? Owner { get; set; }

    public bool IsBroken { get; protected set; }

    public event Action<DamageableItem>? OnBroken;
    public event Action<DamageInfo>? OnDamaged;

    public virtual SceneObject AffectedSceneObject => SceneObject;

    /// <summary>
    /// With durability 100 and 130 damage taken this gives 0. The inner Max keeps the upper bound
    /// from going below the lower one, for which Math.Clamp throws.
    /// </summary>
    public float CurrentDurability => Math.Clamp(Durability - _damageTaken, 0f, Math.Max(0f, Durability));

    /// <summary>
    /// A fraction rather than a percentage: 25 damage on a durability of 100 gives 0.75.
    /// </summary>
    public float DurabilityPercent => CurrentDurability / Durability;

    protected override void OnCreate() => Owner = GetComponentInParent<Character>(true);

    protected override void OnFirstFrame()
    {
        // Copies this item's tag to the objects that carry its colliders, inactive ones included,
        // so a lookup by tag on the struck collider gives the item's tag.
        foreach (var collider in GetComponentsInChildren<Collider2D>(true))
        {
            collider.SceneObject.Tag = Tag;
        }
    }

    /// <summary>
    /// Returns false only when an immune owner refuses the hit; an unbreakable item still returns
    /// true.
    /// </summary>
    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        var owner = Owner;
        if (owner.IsAlive() && owner.IsImmune)
        {
            return false;
        }
        ColliderMaterial.PassToWearer(this, owner, damageInfo);
        if (Unbreakable)
        {
            // Leaves before the count, the projectile's MakeDamage and OnDamaged, so listeners do
            // not hear of hits on an unbreakable item.
            return true;
        }
        if (HitsInsteadOfDamage)
        {
            _damageTaken += 1f;
        }
        else
        {
            var amount = damageInfo.IsCritical ? damageInfo.CriticalDamageAmount : damageInfo.DamageAmount;
            _damageTaken += amount;
            if (ShowDamage)
            {
                ShowDamagePopup(damageInfo, amount, 1f, 1f, false);
            }
            else if (Settings.DebugCharacterStats)
            {
                // Debug numbers are fainter and smaller, and appear only for items that do not
                // show their damage anyway.
                ShowDamagePopup(damageInfo, amount, 0.5f, 0.75f, true);
            }
        }
        if (_damageTaken >= Durability)
        {
            // Runs before OnDamaged, so listeners already see IsBroken on the breaking hit;
            // DamageableBlock relies on this to skip its shake. Later hits reach this call again
            // and stop at the guard in BreakPart.
            BreakPart(damageInfo);
        }
        damageInfo.Projectile?.MakeDamage(Owner, null);
        OnDamaged?.Invoke(damageInfo);
        return true;
    }

    public void BreakPart() => BreakPart(null);

    public virtual void BreakPart(DamageInfo? damageInfo)
    {
        if (IsBroken)
        {
            return;
        }
        // Set before the events are raised, so a handler that calls BreakPart again returns at the
        // guard.
        IsBroken = true;
        AnnounceBreak();
        if (DestroyOnBreak)
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>Sound, particle and the break events.</summary>
    protected void AnnounceBreak()
    {
        OnBreakSound?.Play(false);
        if (OnBreakParticle is not null)
        {
            Instantiate(OnBreakParticle, Transform.Position, Quaternion.Identity, Transform.Parent);
        }
        // Raised before BreakPart destroys the object, so handlers receive an item that still
        // exists.
        OnBroken?.Invoke(this);
        OnDie.Invoke();
    }

    /// <summary>
    /// Moves the limit but keeps the damage taken: with 60 taken, going from 100 to 200 leaves 140.
    /// The break check runs only in TakeDamage.
    /// </summary>
    public void SetDurability(float value) => Durability = value;

    public void DisableColliders()
    {
        foreach (var collider in GetComponentsInChildren<Collider2D>(true))
        {
            collider.Enabled = false;
        }
    }

    /// <summary>A floating damage number at the hit, drifting along it; larger and reddish for critical hits.</summary>
    public static void ShowDamagePopup(DamageInfo damageInfo, float finalAmount, float alpha, float size, bool isDebug)
    {
        if (!damageInfo.ShowPopup)
        {
            return;
        }
        // A damage of 12 reads "-12", or "»-12«" as a debug number.
        var text = (isDebug ? "»" : "") + "-" + finalAmount.ToString("F0", CultureInfo.InvariantCulture) + (isDebug ? "«" : "");
        var color = new Color(1f, 1f, 1f, alpha);
        if (damageInfo.IsCritical)
        {
            color = new Color(1f, 0.45f, 0.45f, alpha);
            size *= 1.5f;
        }
        PopupsManager.ShowDamage(text, damageInfo.Position, damageInfo.Velocity, color, size);
    }
}
