/*
 * Takes a helmet from being worn to lying on the ground, using the collider and body found below
 * it. OnCreate finds those parts and the wearer, and OnFirstFrame builds on them: it sets the tags
 * and subscribes to the wearer's OnDie. From there two paths can lead to Drop: TakeDamage adds up
 * damage through CountHit until Break, and OnOwnerDie reacts to the wearer's death. Both share
 * IsFallen, which LeaveHead sets once, so a helmet that breaks before its wearer dies drops a
 * single time.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Core;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression.Quests;
using Varnhold.Weapons;

namespace Varnhold.Characters;

/// <summary>
/// A helmet on a character's head: it takes hits in place of the head, wears down by their damage, breaks when worn
/// through and falls off (or only stops counting as worn, when unbreakable) when it breaks or its wearer dies.
/// </summary>
public class HelmetController : SceneComponent, IDamagable, IEquipable, IOwnable, IDroppable
{
    public float Durability = 1f;
    public bool IgnoreCollisionImmediately;
    public bool Unbreakable;
    public bool FallOnDeath = true;

    /// <summary>
    /// Grows with each counted hit while Durability stays as set; the helmet breaks once this
    /// reaches Durability.
    /// </summary>
    [NotCloned]
    protected float _damageTaken;

    [NotCloned]
    protected Body2D? _rb;

    [NotCloned]
    protected Collider2D? _collider;

    /// <summary>
    /// Takes over from _collider after the fall; it is the same object when no second collider is
    /// found below the first.
    /// </summary>
    [NotCloned]
    protected Collider2D? _fallCollider;

    [NotCloned]
    private Character? _owner;

    [NotCloned]
    private bool _subscribed;

    public event Action? OnHelmetLose;
    public event Action? OnHelmetHit;

    public bool IsFallen { get; protected set; }

    public bool IsEquipped { get; set; }

    public Character? Owner
    {
        get => _owner;
        set => _owner = value;
    }

    public bool DropOnDeath
    {
        get => FallOnDeath;
        set => FallOnDeath = value;
    }

    public bool IsUnbreakable
    {
        get => Unbreakable;
        set => Unbreakable = value;
    }

    /// <summary>
    /// The upper bound is held at 0 or more because Math.Clamp throws when its maximum is below its
    /// minimum. Durability 50 with 70 damage taken gives 0, not -20.
    /// </summary>
    public float CurrentDurability => Math.Clamp(Durability - _damageTaken, 0f, Math.Max(0f, Durability));

    /// <summary>
    /// A fraction from 0 to 1 despite the name: Durability 50 with 20 taken gives 0.6. A Durability
    /// of 0 or less gives 0 and avoids the division.
    /// </summary>
    public float DurabilityPercent => Durability > 0f ? CurrentDurability / Durability : 0f;

    public SceneObject AffectedSceneObject => SceneObject;

    protected override void OnCreate()
    {
        _rb = GetComponentInChildren<Body2D>(true);
        _collider = GetComponentInChildren<Collider2D>(true);
        _fallCollider = _collider;
        if (_collider is not null)
        {
            foreach (var other in _collider.GetComponentsInChildren<Collider2D>(true))
            {
                if (other != _collider)
                {
                    _fallCollider = other;
                    break;
                }
            }
        }
        _owner = Transform.Parent?.SceneObject.GetComponentInParent<Character>(true);
    }

    protected override void OnFirstFrame()
    {
        if (_collider is not null)
        {
            _collider.SceneObject.Tag = SceneObject.Tag;
            if (_fallCollider is not null && _fallCollider != _collider)
            {
                _fallCollider.SceneObject.Tag = SceneObject.Tag;
                // Stays off while the helmet is worn, until SwitchCollider swaps the two.
                _fallCollider.Enabled = false;
            }
        }
        Transform.LocalPosition = Transform.LocalPosition with { Z = -0.01f };
        if (_owner.IsAlive() && _owner.Events is { } events)
        {
            events.OnDie += OnOwnerDie;
            _subscribed = true;
        }
        IsEquipped = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed && _owner.IsAlive() && _owner.Events is { } events)
        {
            events.OnDie -= OnOwnerDie;
        }
        _subscribed = false;
    }

    /// <summary>
    /// A frozen wearer keeps the helmet attached: only the layers change, Drop is not called and
    /// IsFallen is left as it was.
    /// </summary>
    public void OnOwnerDie(Character? character)
    {
        SwitchCollider();
        if (_owner is { IsFrozen: true })
        {
            SetFallLayers();
        }
        else if (FallOnDeath)
        {
            Drop();
        }
    }

    public virtual void SwitchCollider()
    {
        if (_collider is { Enabled: true })
        {
            // With a single collider both fields hold the same object, so it goes off and straight
            // on again and ends enabled. With two, the check above turns a second call into a
            // no-op.
            _collider.Enabled = false;
            if (_fallCollider is not null)
            {
                _fallCollider.Enabled = true;
            }
        }
    }

    public virtual void SetUnequipLayers() => SetColliderLayers("Helmets");

    public virtual void SetFallLayers() => SetColliderLayers("FallenHelmets");

    private void SetColliderLayers(string layer)
    {
        var index = Layers.NameToLayer(layer);
        if (_collider is not null)
        {
            _collider.SceneObject.Layer = index;
        }
        if (_fallCollider is not null)
        {
            _fallCollider.SceneObject.Layer = index;
        }
    }

    public virtual void Drop()
    {
        // LeaveHead is asked first, so a helmet without a body is still marked fallen and reported
        // lost, though nothing moves.
        if (!LeaveHead() || _rb is null)
        {
            return;
        }
        _rb.BodyType = BodyType2D.Dynamic;
        // Looked up before SetParent(null) cuts the path to the wearer's body, whose velocity the
        // helmet then inherits at 80%.
        var carrier = _rb.Transform.Parent?.SceneObject.GetComponentInParent<Body2D>(true);
        _rb.Transform.SetParent(null, true);
        if (carrier is not null && carrier != _rb)
        {
            _rb.Velocity = carrier.Velocity * 0.8f;
        }
        AddSortingGroup(this, _owner);
        SetUnequipLayers();
        if (IgnoreCollisionImmediately)
        {
            SetFallLayers();
        }
        else
        {
            Tweens.DelayedCall(1f, SetFallLayers).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        Destroy(SceneObject, 10f);
    }

    /// <summary>A dropped helmet draws just in front of the figure it fell from.</summary>
    protected static void AddSortingGroup(SceneComponent helmet, Character? wearer)
    {
        var group = helmet.GetComponent<SortingGroup>() ?? helmet.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = "Stickmans";
        // A wearer drawn at order 4 puts the helmet at 5; without a wearer or its group the result
        // is 1.
        group.SortingOrder = (wearer?.GetComponentInChildren<SortingGroup>(true)?.SortingOrder ?? 0) + 1;
    }

    /// <summary>
    /// Returns false just for an immune wearer, before anything has changed. An unbreakable helmet
    /// passes the hit on and returns true without wear or push.
    /// </summary>
    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        if (_owner is { IsImmune: true })
        {
            return false;
        }
        if (!IsFallen)
        {
            ColliderMaterial.PassToWearer(this, _owner, damageInfo);
        }
        if (Unbreakable)
        {
            return true;
        }
        // Read again because, if the wearer dies while the hit is passed on, OnOwnerDie can
        // already have dropped the helmet; the hit then only pushes it.
        if (!IsFallen)
        {
            CountHit(damageInfo);
            if (_damageTaken >= Durability)
            {
                Break();
            }
        }
        if (_rb is not null)
        {
            // A spear pushes twice as hard. Its velocity of (2000, 0) with a PushCoefficient of 1
            // gives 4000, cut to 3000 in the same direction; the upward 30 is added after that
            // cap.
            var factor = (damageInfo.Projectile?.GetComponent<SpearController>() is not null ? 2f : 1f) * damageInfo.PushCoefficient;
            var force = new Vector2(damageInfo.Velocity.X, damageInfo.Velocity.Y) * factor;
            if (force.Length() > 3000f)
            {
                force = Vector2.Normalize(force) * 3000f;
            }
            _rb.AddForce(force, ForceMode2D.Impulse);
            var up = Transform.Up;
            _rb.AddForce(new Vector2(up.X, up.Y) * 30f, ForceMode2D.Impulse);
        }
        return true;
    }

    /// <summary>Counts one hit against the durability and tells the projectile it hit.</summary>
    protected void CountHit(DamageInfo damageInfo)
    {
        // Added before OnHelmetHit, so a listener that reads CurrentDurability sees the value
        // after this hit.
        _damageTaken += damageInfo.DamageAmount;
        OnHelmetHit?.Invoke();
        if (Settings.DebugCharacterStats)
        {
            DamageableItem.ShowDamagePopup(damageInfo, damageInfo.DamageAmount, 0.5f, 0.75f, true);
        }
        damageInfo.Projectile?.MakeDamage(_owner, SceneObject);
    }

    /// <summary>
    /// The part of a drop every helmet shares: once only; an unbreakable one just moves to the fallen layers and
    /// stays worn. True when the helmet has left its wearer and the drop goes on.
    /// </summary>
    protected bool LeaveHead()
    {
        if (IsFallen)
        {
            return false;
        }
        // Set before OnHelmetLose, so a listener that calls Drop again is stopped by the check
        // above. An unbreakable helmet ends with IsFallen and IsEquipped both true, and TakeDamage
        // stops passing hits to its wearer.
        IsFallen = true;
        if (Unbreakable)
        {
            SetFallLayers();
            return false;
        }
        IsEquipped = false;
        OnHelmetLose?.Invoke();
        return true;
    }

    public virtual void Break()
    {
        SwitchCollider();
        Drop();
        if (_owner is { Type: CharacterType.EnemyAI })
        {
            QuestManager.IncreaseProgress(QuestManager.QuestType.BreakHelmets);
        }
        PlaySound.HelmetLoose();
        // The spin follows Drop, which has made the body dynamic by then; its strength scales with
        // the helmet's X scale.
        _rb?.AddTorque(GameRandom.Range(-8f, 8f) * Transform.LossyScale.X, ForceMode2D.Impulse);
    }
}
