using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// A swung weapon. From the start of an attack until it is finished it sweeps, every physics step, the quadrilateral
/// its blade has covered since the step before, and damages each object of the other side in it once per attack.
/// </summary>
public class MeleeWeapon : Weapon
{
    public enum AttackTypes
    {
        Slashing = 10,
        Piercing = 20,
    }

    /// <summary>Speed of the push a melee hit carries, along the swing from the wielder to the contact point.</summary>
    public const float PUSH_SPEED = 10f;

    private static readonly AttackTypes[] _declared = [AttackTypes.Slashing, AttackTypes.Piercing];

    public DamageType Type = DamageType.Physical;
    public float PushCoefficient = 1f;

    /// <summary>Bit mask over the declared order of <see cref="AttackTypes"/>: bit 0 slashing, bit 1 piercing.</summary>
    public int AttackType = -1;

    public SpriteRenderer? BloodSprite;
    public Transform? CollisionCheckStartPoint;
    public Transform? CollisionCheckEndPoint;
    public float DamageCoefficient = 1f;

    [NotCloned]
    public Vector3 ContactPoint;

    [NotCloned]
    public DamageInfo? _customDamageInfo;

    [NotCloned]
    private PolygonCollider2D? _collisionCollider;

    [NotCloned]
    private bool _attackInProgress;

    [NotCloned]
    private Vector2 _previousCheckStart;

    [NotCloned]
    private Vector2 _previousCheckEnd;

    [NotCloned]
    private int _collideLayers;

    [NotCloned]
    private readonly List<RaycastHit2D> _hitResults = [];

    [NotCloned]
    private readonly HashSet<SceneObject> _affectedObjects = [];

    [NotCloned]
    private readonly Vector2[] _quad = new Vector2[4];

    [NotCloned]
    private bool _attackRaised;

    [NotCloned]
    private readonly DamageInfoLender _records = new();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _collideLayers = Layers.GetMask("Characters");
        var parent = GetComponentInParent<SpriteRenderer>(true);
        var child = GetComponentInChildren<SpriteRenderer>(true);
        if (parent is not null && child is not null)
        {
            child.SortingOrder = parent.SortingOrder < 0 ? parent.SortingOrder + 650 : parent.SortingOrder - 50;
            if (BloodSprite is not null)
            {
                BloodSprite.SortingOrder = child.SortingOrder + 10;
            }
        }
    }

    public void Fire()
    {
        PrepareFire();
        MakeFire();
        AfterFire();
    }

    public void FinishAttack()
    {
        if (_collisionCollider is not null)
        {
            _collisionCollider.Enabled = false;
        }
        _attackInProgress = false;
        _attackRaised = false;
        _affectedObjects.Clear();
        _customDamageInfo = null;
    }

    public void SetCustomDamageInfo(DamageInfo info) => _customDamageInfo = info;

    public void SetCustomCollision(Transform? start, Transform? end)
    {
        if (start is null || end is null)
        {
            return;
        }
        CollisionCheckStartPoint = start;
        CollisionCheckEndPoint = end;
    }

    public List<AttackTypes> GetAttackTypes()
    {
        var list = new List<AttackTypes>();
        for (var i = 0; i < _declared.Length; i++)
        {
            if ((AttackType & (1 << i)) != 0)
            {
                list.Add(_declared[i]);
            }
        }
        return list;
    }

    /// <summary>Whether the weapon strikes in this way: <see cref="GetAttackTypes"/> without the list.</summary>
    public bool HasAttackType(AttackTypes type)
    {
        var i = Array.IndexOf(_declared, type);
        return i >= 0 && (AttackType & (1 << i)) != 0;
    }

    public virtual void PrepareFire()
    {
        if (_collisionCollider is null)
        {
            _collisionCollider = SceneObject.AddComponent<PolygonCollider2D>();
            SceneObject.Layer = Layers.NameToLayer("IgnoreAll");
            _collisionCollider.IsTrigger = true;
        }
        if (!_attackInProgress)
        {
            _attackInProgress = true;
            _collisionCollider.Enabled = true;
            _previousCheckStart = Flat(CollisionCheckStartPoint);
            _previousCheckEnd = Flat(CollisionCheckEndPoint);
        }
        SetColliderPoints();
    }

    private Vector2 Flat(Transform? t)
    {
        var p = (t ?? Transform).Position;
        return new Vector2(p.X, p.Y);
    }

    private void SetColliderPoints()
    {
        var start = Flat(CollisionCheckStartPoint);
        var end = Flat(CollisionCheckEndPoint);
        _quad[0] = Local(start);
        _quad[1] = Local(end);
        _quad[2] = Local(_previousCheckEnd);
        _quad[3] = Local(_previousCheckStart);
        _collisionCollider!.SetPath(_quad);
        _previousCheckStart = start;
        _previousCheckEnd = end;
    }

    private Vector2 Local(Vector2 world)
    {
        var p = Transform.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    public virtual void MakeFire()
    {
        HitCheck();
        // One attack, one attack event: the sweeps that follow in later steps are the same swing.
        if (!_attackRaised && Character is { } character)
        {
            _attackRaised = true;
            character.Events?.EventOnAttackInvoke();
        }
    }

    public virtual void AfterFire() { }

    protected override void OnFixedTick()
    {
        if (!_attackInProgress)
        {
            return;
        }
        PrepareFire();
        MakeFire();
        AfterFire();
    }

    private void HitCheck()
    {
        ContactPoint = Transform.Position;
        var count = _collisionCollider!.Cast(Vector2.Zero, float.PositiveInfinity, _hitResults, _collideLayers, true, true);
        for (var i = 0; i < count && i < _hitResults.Count; i++)
        {
            var hit = _hitResults[i];
            if (hit.Collider.SceneObject.Tag == SceneObject.Tag)
            {
                continue;
            }
            ProceedHit(hit.Collider, new Vector3(hit.Point.X, hit.Point.Y, 0f));
        }
    }

    public virtual bool ProceedHit(Collider2D collider, Vector3 point)
    {
        var target = collider.AttachedBody?.SceneObject ?? collider.SceneObject;
        var damagable = target.GetComponentInParent<IDamagable>(true);
        if (damagable is null || damagable is not (Bodypart or IMeleeDamagable))
        {
            return false;
        }
        var affected = damagable.AffectedSceneObject;
        if (affected is not null && _affectedObjects.Contains(affected))
        {
            return false;
        }
        ContactPoint = point;
        if (ProceedDamage(target, damagable) && affected is not null)
        {
            _affectedObjects.Add(affected);
        }
        if (target.GetComponent<ColliderMaterial>() is { } material)
        {
            material.InstantinateImpactEffect(collider.Transform.Position, null, null);
            ToggleBloodOnWeapon(material);
        }
        return true;
    }

    /// <summary>Deals the blow to the receiver in a record lent for the length of the hit; true when it took damage.</summary>
    public bool ProceedDamage(SceneObject target, IDamagable damagable)
    {
        var lent = _customDamageInfo is { } custom ? _records.LendCopy(custom) : _records.Lend();
        WriteDamageInfo(lent, _customDamageInfo is not null);
        var damaged = damagable.TakeDamage(lent);
        _records.TakeBack(lent);
        return damaged;
    }

    private void ToggleBloodOnWeapon(ColliderMaterial material)
    {
        if (material.Type == ColliderMaterialType.Flesh && BloodSprite is not null)
        {
            BloodSprite.SceneObject.SetActive(true);
        }
    }

    /// <summary>A new record of this weapon's blow, the caller's to keep; the same record a blow lends.</summary>
    // Not virtual: a blow lends its record through WriteDamageInfo, so an override here would not reach blows.
    public DamageInfo GetDamageInfo()
    {
        var info = _customDamageInfo is { } custom ? new DamageInfo(custom) : new DamageInfo();
        WriteDamageInfo(info, _customDamageInfo is not null);
        return info;
    }

    // Onto a copy of the custom record, or onto a blank one.
    private void WriteDamageInfo(DamageInfo info, bool custom)
    {
        if (!custom)
        {
            info.Type = Type;
            info.PushCoefficient = PushCoefficient;
        }
        info.Owner = Character;
        info.Damage = Character?.Damage ?? _customDamageInfo?.Damage ?? info.Damage;
        info.DamageCoefficient = DamageCoefficient;
        info.Position = ContactPoint;
        info.Velocity = PushVelocity();
    }

    // Body parts push by Velocity × PushCoefficient, so the record carries a velocity along the swing, not a point.
    private Vector3 PushVelocity()
    {
        var from = Character?.Transform.Position ?? Transform.Position;
        var d = ContactPoint - from;
        d.Z = 0f;
        return d.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(d) * PUSH_SPEED;
    }
}
