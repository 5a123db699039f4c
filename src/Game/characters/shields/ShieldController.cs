/*
 * Runs a shield made of pieces through its life: worn, then broken or fallen. OnCreate collects
 * the pieces and OnFirstFrame ties them to the owner, so that damage reported by a piece arrives
 * in HandleDamage, which adds it up and calls BreakShield once the durability is used up. The
 * owner's death leads to Drop instead, where the pieces fall together. Either way a shield with
 * pieces is detached and destroyed after five seconds, and a fallen one can still be broken by
 * further hits.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Progression.Quests;

namespace Varnhold.Characters.Shields;

/// <summary>
/// A breakable shield held in front of a character, built from pieces. Hits on the pieces count against its
/// durability; when it runs out the pieces fly off. When the owner dies the shield falls.
/// </summary>
public class ShieldController : SceneComponent, IEquipable, IDroppable
{
    public float Durability = 500f;
    public bool FallOnDeath = true;
    public bool AutoBreak = true;
    public bool ShowWhenDamaged = true;
    public bool KeepColliderOnBreak = true;

    /// <summary>While set every hit on the shield is ignored and it does not break.</summary>
    public bool IsIndestructible;

    /// <summary>
    /// Grows with each counted hit and isn't capped, so it can pass Durability; CurrentDurability
    /// does the clamping.
    /// </summary>
    private float _damageTaken;

    [NotCloned]
    private List<ShieldPartController> _partsControllers = [];

    [NotCloned]
    private SpriteRenderer? _mainSprite;

    [NotCloned]
    private Body2D? _mainRB;

    [NotCloned]
    private Character? _character;

    [NotCloned]
    private bool _subscribed;

    public event Action? OnShieldBreak;
    public event Action? OnDamaged;

    public bool IsEquipped { get; set; }
    public bool IsBroken { get; protected set; }
    public bool IsFallen { get; private set; }

    public bool IsUnbreakable
    {
        get => IsIndestructible;
        set => IsIndestructible = value;
    }

    public bool DropOnDeath
    {
        get => FallOnDeath;
        set => FallOnDeath = value;
    }

    public Character? Owner
    {
        // Looked up among the parents on first use and then kept, so the owner stays known after
        // the shield has been detached.
        get => _character ??= GetComponentInParent<Character>(true);
        set => _character = value;
    }

    public IReadOnlyList<ShieldPartController> Parts => _partsControllers;

    public int Facing => Transform.LossyScale.X < 0f ? -1 : 1;

    /// <summary>
    /// With 500 durability and 620 damage taken this gives 0. The inner Max keeps the upper bound
    /// from going below the lower one, on which Math.Clamp throws.
    /// </summary>
    public float CurrentDurability => Math.Clamp(Durability - _damageTaken, 0f, Math.Max(0f, Durability));

    public float DurabilityPercent => CurrentDurability / Durability;

    protected override void OnCreate()
    {
        _mainSprite = GetComponentInChildren<SpriteRenderer>(true);
        _partsControllers = GetComponentsInChildren<ShieldPartController>(true);
    }

    protected override void OnFirstFrame()
    {
        var owner = Owner;
        // Without an owner the pieces are not hooked up and the shield isn't marked as equipped.
        if (owner is null)
        {
            return;
        }
        foreach (var part in _partsControllers)
        {
            var p = part.Transform.LocalPosition;
            part.Transform.LocalPosition = p with { Z = -0.01f };
            part.Owner = owner;
            part.SceneObject.Tag = owner.Tag;
            SetSprite(part.SpriteRenderer, false);
            part.AffectedSceneObject = SceneObject;
            part.OnDamageTaken += HandleDamage;
            part.OnPartDestroyed += () => _partsControllers.Remove(part);
        }
        // Each pair is visited once, for three pieces 0-1, 0-2 and 1-2, so the pieces don't
        // collide with one another.
        for (var i = 0; i < _partsControllers.Count; i++)
        {
            for (var j = i + 1; j < _partsControllers.Count; j++)
            {
                if (_partsControllers[i].Collider is { } a && _partsControllers[j].Collider is { } b)
                {
                    Physics2D.IgnoreCollision(a, b);
                }
            }
        }
        SetSprite(_mainSprite, true);
        if (owner.Events is { } events)
        {
            events.OnDie += CharacterDieHandle;
            _subscribed = true;
        }
        IsEquipped = true;
    }

    protected override void OnDestroyed()
    {
        foreach (var part in _partsControllers)
        {
            part.OnDamageTaken -= HandleDamage;
        }
        UnsubscribeOwner();
    }

    private void UnsubscribeOwner()
    {
        // Reads the field and not Owner, so no parent search is started while tearing down.
        if (_subscribed && _character.IsAlive() && _character.Events is { } events)
        {
            events.OnDie -= CharacterDieHandle;
        }
        _subscribed = false;
    }

    /// <summary>One hit on a piece: counted against the durability, passed through for smash and conducted lightning.</summary>
    public void HandleDamage(DamageInfo damageInfo, ShieldPartController affectedPartController)
    {
        if (IsIndestructible)
        {
            return;
        }
        // A hit without a projectile, such as a burn tick, counts at its plain amount; 40 damage
        // with a coefficient of 1.5 counts as 60.
        _damageTaken += damageInfo.DamageAmount * (damageInfo.Projectile?.ShldsDamageCoef ?? 1f);
        OnDamaged?.Invoke();
        var owner = Owner;
        if (!IsFallen)
        {
            ColliderMaterial.PassToWearer(this, owner, damageInfo);
        }
        if (!IsBroken && !IsFallen && damageInfo.Projectile is { } projectile)
        {
            projectile.MakeDamage(owner, affectedPartController.AffectedSceneObject);
        }
        // With AutoBreak off the damage keeps adding up and the shield stays in place until
        // BreakShield is called directly.
        if (Durability - _damageTaken <= 0f)
        {
            if (AutoBreak)
            {
                BreakShield();
            }
        }
        else if (_partsControllers.Count > 1 && damageInfo.Projectile is not null)
        {
            AlternateFirstPieceLayer();
        }
        // Past half the durability, above 250 of 500, the whole-shield sprite gives way to those
        // of the pieces.
        if (ShowWhenDamaged && _damageTaken > Durability * 0.5f)
        {
            SetSprite(_mainSprite, false);
            foreach (var part in _partsControllers)
            {
                SetSprite(part.SpriteRenderer, true);
                part.Transform.SetParent(Transform, true);
            }
        }
    }

    // A two-piece shield lets every other projectile through the gap of its first piece.
    private void AlternateFirstPieceLayer()
    {
        if (_partsControllers[0].Collider is not { } collider)
        {
            return;
        }
        var characters = Layers.NameToLayer("Characters");
        var o = collider.SceneObject;
        o.Layer = o.Layer == characters ? Layers.NameToLayer("CharactersAndProjectilesIgnore") : characters;
    }

    public void BreakShield()
    {
        // Set before the break event goes out, this flag keeps a second call from throwing the
        // pieces and counting the quest again.
        if (IsBroken)
        {
            return;
        }
        IsEquipped = false;
        IsBroken = true;
        SetSprite(_mainSprite, false);
        foreach (var part in _partsControllers)
        {
            // Loose pieces can still be hit or burn, but no longer add to the damage taken.
            part.OnDamageTaken -= HandleDamage;
            SetSprite(part.SpriteRenderer, true);
            part.Transform.SetParent(Transform, true);
        }
        if (_partsControllers.Count == 1)
        {
            _partsControllers[0].Break(Vector3.Zero, KeepColliderOnBreak);
        }
        else if (_partsControllers.Count >= 2)
        {
            // The first two pieces are pushed apart, the first towards the facing side and the
            // second away from it; a single piece gets no push.
            _partsControllers[0].Break(new Vector3(Facing, 0f, 0f), KeepColliderOnBreak);
            _partsControllers[1].Break(new Vector3(-Facing, 0f, 0f), KeepColliderOnBreak);
        }
        PlaySound.BreakShield();
        OnShieldBreak?.Invoke();
        // This body exists only after Drop; with it gone the pieces move by their own bodies.
        if (_mainRB is not null)
        {
            Destroy(_mainRB);
        }
        // The owner is read before the shield is detached, since a first lookup searches the
        // parents.
        var owner = Owner;
        if (owner is not null)
        {
            // A broken shield must not react to the owner's death by dropping as well.
            UnsubscribeOwner();
            if (owner.Type == CharacterType.EnemyAI)
            {
                QuestManager.IncreaseProgress(QuestManager.QuestType.BreakShields);
            }
        }
        Transform.SetParent(null, true);
        Destroy(SceneObject, 5f);
    }

    private void CharacterDieHandle(Character? _)
    {
        if (FallOnDeath)
        {
            Drop();
        }
    }

    public void Drop()
    {
        if (IsFallen)
        {
            return;
        }
        IsFallen = true;
        IsEquipped = false;
        if (_partsControllers.Count == 0)
        {
            return;
        }
        foreach (var part in _partsControllers)
        {
            if (part.Collider is not null)
            {
                part.Collider.Enabled = KeepColliderOnBreak;
            }
        }
        var first = _partsControllers[0];
        if (first.Rigidbody is not null)
        {
            first.Rigidbody.BodyType = BodyType2D.Dynamic;
        }
        // Goes backwards because SetParent takes the child out of this list and would shift the
        // ones still to come.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i);
            if (child != first.Transform)
            {
                child.SetParent(first.Transform, true);
            }
        }
        _mainRB = SceneObject.AddComponent<Body2D>();
        _mainRB.Mass = 2f;
        _mainRB.GravityScale = 4f;
        Transform.SetParent(null, true);
        Destroy(SceneObject, 5f);
    }

    private static void SetSprite(SpriteRenderer? sprite, bool visible)
    {
        if (sprite is not null)
        {
            sprite.Enabled = visible;
        }
    }
}
