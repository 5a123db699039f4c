using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Characters;

/// <summary>
/// One piece of a stick figure, and the door every hit goes through into its character: it decides whether the
/// hit is taken, passes smashes and conducted lightning up the limb, hands the hit to the character and pushes itself.
/// </summary>
public class Bodypart : SceneComponent, IDamagable
{
    [NotCloned]
    private Character? _character;

    [NotCloned]
    private bool _unregistered;

    [NotCloned]
    private readonly DamageInfoLender _copies = new();

    public BodypartType Type;

    public BodypartInfo Info = new();

    /// <summary>The part passes damage to its character.</summary>
    public bool Damagable = true;

    /// <summary>Hits push the part's body.</summary>
    public bool Pushable = true;

    public ColliderMaterial? ColliderMaterial;

    /// <summary>Raised with every hit this part accepts (not those it passes up).</summary>
    public event Action<DamageInfo>? OnHit;

    /// <summary>Raised after the character took a hit with some damage through this part.</summary>
    public event Action<DamageInfo>? OnDamaged;

    /// <summary>Raised before the character takes such a hit.</summary>
    public event Action<DamageInfo>? PreDamaged;

    /// <summary>The owning character; none once the part left the registry.</summary>
    public Character? Character
    {
        get
        {
            if (_unregistered)
            {
                return null;
            }
            return _character.IsAlive() ? _character : _character = GetComponentInParent<Character>(true);
        }
        set
        {
            _character = value;
            _unregistered = value is null;
        }
    }

    public SceneObject AffectedSceneObject => Character?.SceneObject!;

    protected override void OnCreate()
    {
        ColliderMaterial ??= GetComponent<ColliderMaterial>();
        Info.RigidBody ??= GetComponent<Body2D>();
        Info.Collider ??= GetComponent<Collider2D>();
        Info.Sprite ??= GetComponent<SpriteRenderer>();
    }

    public bool IsCriticalPoint() => GetComponent<CriticalPointMarker>() is not null;

    /// <summary>A shadow body shrugs off everything but black hole, shadow and deadly fire.</summary>
    public bool SkipShadowBodypart(DamageInfo info)
    {
        var root = this;
        while (root.Info.PartOwner is { } owner && owner != root)
        {
            root = owner;
        }
        return root.ColliderMaterial is { Type: ColliderMaterialType.Shadow }
            && info.Type is not (DamageType.Blackhole or DamageType.Shadow or DamageType.DeadlyFire);
    }

    public virtual bool TakeDamage(DamageInfo damageInfo)
    {
        var character = Character;
        if (character is null || (character.IsImmune && damageInfo.Type != DamageType.DeadlyFire))
        {
            return false;
        }
        var copy = _copies.LendCopy(damageInfo);
        var taken = TakeCopy(character, copy, damageInfo);
        _copies.TakeBack(copy);
        return taken;
    }

    // The part's own copy, lent for this hit: what the hit does here may change it, not the caller's record.
    private bool TakeCopy(Character character, DamageInfo copy, DamageInfo damageInfo)
    {
        var isRoot = Info.PartOwner is null;
        if (isRoot)
        {
            if (!character.IsImmuneToDamageType(copy) && (copy.Type == DamageType.Smash
                || (copy.Type == DamageType.Lightning && ColliderMaterial is { IsMaterialConductive: true })))
            {
                var parent = Transform.Parent?.SceneObject.GetComponentInParent<Bodypart>(true);
                if (parent is not null)
                {
                    return parent.TakeDamage(copy);
                }
            }
            OnHit?.Invoke(copy);
            copy.Projectile?.MakeDamage(character, SceneObject);
            character.Events?.EventOnGetHitInvoke();
            if (Damagable && !DamageCharacter(character, copy))
            {
                return false;
            }
        }
        Push(copy);
        return isRoot ? Damagable : Info.PartOwner!.TakeDamage(damageInfo);
    }

    private bool DamageCharacter(Character character, DamageInfo copy)
    {
        if (SkipShadowBodypart(copy))
        {
            copy.Damage = 1f;
            copy.DamageCoefficient = copy.Projectile is not null || copy.DamageCoefficient > 0f ? 1f : 0f;
            copy.PushCoefficient = 0f;
            if (copy.Projectile is not null)
            {
                copy.ReactOnDamage = false;
            }
        }
        var damaging = copy.DamageAmount > 0f;
        if (damaging)
        {
            PreDamaged?.Invoke(copy);
            // A handler may have taken the part away from its character (a boss dropping its head).
            if (Character != character)
            {
                return false;
            }
        }
        character.ReceiveDamageFromBodypart(this, copy);
        if (damaging)
        {
            OnDamaged?.Invoke(copy);
        }
        return true;
    }

    private void Push(DamageInfo copy)
    {
        if (!Pushable || Info.RigidBody is not { } body || !body.IsAlive())
        {
            return;
        }
        var push = new Vector2(copy.Velocity.X, copy.Velocity.Y) * copy.PushCoefficient;
        if (copy.Type == DamageType.Blackhole)
        {
            push = -push;
        }
        else if (copy.Type == DamageType.Shadow)
        {
            push *= 0.1f;
        }
        body.AddForce(push, ForceMode2D.Impulse);
    }

    /// <summary>Blood on a hit of flesh; clears the record's blood flag when none is shed.</summary>
    public void SpawnBlood(DamageInfo info)
    {
        if (!info.SpawnBlood)
        {
            return;
        }
        var character = Character;
        if (character is null || character.IsFrozen || ColliderMaterial is { Type: not ColliderMaterialType.Flesh }
            || (info.Projectile is FireballController && info.Type != DamageType.Shadow)
            || info.Type is DamageType.Fire or DamageType.Poison or DamageType.Lightning or DamageType.Blackhole or DamageType.DeadlyFire)
        {
            info.SpawnBlood = false;
            return;
        }
        var color = character.StickmanBodyparts?.BloodColor;
        var blood = IsCriticalPoint() ? BloodPool.GetBloodCritical : BloodPool.GetBloodRegular;
        if (blood is not null)
        {
            blood.Transform.SetParent(Transform, true);
            blood.Transform.Position = info.Position;
            if (blood.Transform.Position == Vector3.Zero)
            {
                blood.Transform.Position = Transform.Position;
            }
            Orient(blood, info.Velocity, color);
        }
        if (info.Projectile is SpearController spear && BloodPool.GetBloodSpear is { } spearBlood)
        {
            spearBlood.Transform.Position = spear.Col?.Transform.Position ?? spear.Transform.Position;
            Orient(spearBlood, info.Velocity, color);
        }
    }

    private static void Orient(BloodPoolItem item, Vector3 velocity, MinMaxColor? color)
    {
        if (velocity.LengthSquared() > 1e-10f)
        {
            item.Transform.Up = Vector3.Normalize(velocity);
        }
        if (color is not { } c)
        {
            return;
        }
        for (var i = 0; i < item.Particles.Count; i++)
        {
            item.Particles[i].StartColor = c;
        }
    }

    /// <summary>Fills the part's record from its own object: owner, type, body, collider and sprite.</summary>
    public void Init(Character? character, BodypartType type)
    {
        Character = character;
        Type = type;
        Info = new BodypartInfo
        {
            Collider = GetComponent<Collider2D>(),
            RigidBody = GetComponent<Body2D>(),
            Sprite = GetComponent<SpriteRenderer>(),
            PreviousPartType = Info.PreviousPartType,
            NextPartsTypes = Info.NextPartsTypes,
        };
    }

    /// <summary>A typed part gets its material, flesh unless one is there.</summary>
    public void CreateColliderMaterial()
    {
        if (Type == BodypartType.None)
        {
            return;
        }
        ColliderMaterial = GetComponent<ColliderMaterial>();
        if (ColliderMaterial is null)
        {
            ColliderMaterial = SceneObject.AddComponent<ColliderMaterial>();
            ColliderMaterial.Type = ColliderMaterialType.Flesh;
        }
    }

    protected override void OnDestroyed()
    {
        if (Character is { } character && character.IsAlive())
        {
            character.StickmanBodyparts?.RemoveBodypart(this);
        }
    }
}
