using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Templates;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class Projectile
{
    // Shared by every projectile: checks never nest, so one buffer of each kind is enough and nothing allocates.
    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly List<RaycastHit2D> _preHits = [];
    private static RaycastHit2D[] _ordered = new RaycastHit2D[32];
    private static float[] _orderKeys = new float[32];
    private bool _reflected;
    [NotCloned]
    private readonly List<(Collider2D Own, Collider2D Friend)> _passedFriends = [];

    /// <summary>Casts the collider along the next nominal step and processes what it meets, nearest z first.</summary>
    public virtual void CheckTargetAtLine()
    {
        if (!IsLaunched || IsStack || Col is null || !Col.IsAlive())
        {
            return;
        }
        var rb = RB;
        var v = rb?.Velocity ?? Vector2.Zero;
        var next = NextVelocity();
        var dir = next.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(next);
        var distance = v.Length() * STEP;
        var mask = Settings.HitCheckMask;

        if (Col is PolygonCollider2D && !PolygonPreCheck(dir, distance, mask))
        {
            return;
        }
        var count = Col.Cast(dir, distance, _hits, mask, true, true);
        if (count == 0)
        {
            ContactPoint = null;
            return;
        }
        var n = OrderByZ(count);
        var remembered = Transform.Position;
        for (var i = 0; i < n; i++)
        {
            var hit = _ordered[i];
            _ordered[i] = default;
            if (IsStack)
            {
                continue;
            }
            var hitCol = hit.Collider;
            // A collider already hit is refused by the hit processing anyway; refusing it first keeps a crowded
            // flight cheap and leaves the transform untouched.
            if (!hitCol.IsAlive() || _affectedColliders.Contains(hitCol) || CameraController.IsPointOutsideView(new Vector3(hit.Point, 0f), true)
                || !Physics2D.LayersCollide(Col.SceneObject.Layer, hitCol.SceneObject.Layer))
            {
                continue;
            }
            if (SkipFriendlyTargets && hitCol.SceneObject.Tag == SceneObject.Tag)
            {
                PassFriend(hitCol);
                continue;
            }
            var p = Transform.Position;
            Transform.Position = new Vector3(hit.Centroid, p.Z);
            if (!ProceedHit(hitCol, new Vector3(hit.Point, p.Z)))
            {
                Transform.Position = remembered;
            }
            else if (!_isDestroyed && !_reflected)
            {
                Collide();
            }
            // Reflect has already collided for this hit: a second collision would play the sound and effect and
            // raise the event twice for one impact.
            _reflected = false;
        }
        ContactPoint = null;
    }

    // Its own side is passed through: a body of it lying in the way (a corpse) must not knock the projectile off its
    // path either. The step is cast ahead, so the pair is let go before the bodies touch; triggers never push.
    private void PassFriend(Collider2D friend)
    {
        if (friend.IsTrigger || Col!.IsTrigger || Physics2D.GetIgnoreCollision(Col, friend) || OwnersOwn(friend))
        {
            return;
        }
        Physics2D.IgnoreCollision(Col, friend);
        _passedFriends.Add((Col, friend));
    }

    // The owner's own body is left as it was: only a throw authored to pass it does (PassOwnerBody).
    private bool OwnersOwn(Collider2D friend) => Owner.IsAlive() && friend.Transform.IsChildOf(Owner!.Transform);

    // A reused projectile may fly for another side next time.
    private void ForgetPassedFriends()
    {
        for (var i = 0; i < _passedFriends.Count; i++)
        {
            var (own, friend) = _passedFriends[i];
            if (own.IsAlive() && friend.IsAlive())
            {
                Physics2D.IgnoreCollision(own, friend, false);
            }
        }
        _passedFriends.Clear();
    }

    private bool PolygonPreCheck(Vector2 dir, float distance, int mask)
    {
        var bounds = Col!.Bounds;
        var count = Physics2D.BoxCast(Flat(Col.Transform.Position), bounds.Size, 0f, dir, distance, _preHits, mask, true);
        var kept = false;
        for (var i = 0; i < count && !kept; i++)
        {
            var c = _preHits[i].Collider;
            kept = c != Col && Physics2D.LayersCollide(Col.SceneObject.Layer, c.SceneObject.Layer)
                && !Physics2D.GetIgnoreCollision(Col, c) && !(SkipFriendlyTargets && c.SceneObject.Tag == SceneObject.Tag);
        }
        _preHits.Clear();
        return kept;
    }

    // A stable insertion sort by z rounded to thousandths: ties keep the cast's nearest-first order.
    private static int OrderByZ(int count)
    {
        if (_ordered.Length < count)
        {
            _ordered = new RaycastHit2D[count * 2];
            _orderKeys = new float[count * 2];
        }
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            var key = MathF.Round(hit.Collider.Transform.Position.Z, 3, MidpointRounding.ToEven);
            var j = i - 1;
            while (j >= 0 && _orderKeys[j] > key)
            {
                _ordered[j + 1] = _ordered[j];
                _orderKeys[j + 1] = _orderKeys[j];
                j--;
            }
            _ordered[j + 1] = hit;
            _orderKeys[j + 1] = key;
        }
        _hits.Clear();
        return count;
    }

    /// <summary>Processes one hit; true when it counts (the projectile then collides).</summary>
    protected virtual bool ProceedHit(Collider2D hitCollider, Vector3 point)
    {
        if (IsStack)
        {
            return false;
        }
        var hitObject = hitCollider.SceneObject;
        var receiver = hitObject.GetComponentInParent<IDamagable>(true);
        if (receiver is null || CheckIfDamagableBelongsToOwnerOfProjectile(receiver, hitObject)
            || _affectedColliders.Contains(hitCollider))
        {
            return false;
        }
        AddAffectedCollider(hitCollider);
        var affected = receiver.AffectedSceneObject;
        if (affected is not null && _affectedObjects.Contains(affected))
        {
            return false;
        }
        ContactPoint = point;
        if (receiver is Projectile other)
        {
            HandleProjectileCollision(other);
            return false;
        }
        var damaged = ProceedDamage(hitObject, receiver, point);
        var character = affected?.GetComponentInParent<Character>(true);
        if (character is not null)
        {
            OnHitCharacter?.Invoke(this, character);
        }
        if (damaged && affected is not null)
        {
            AddAffectedTarget(affected);
        }
        else if (!damaged && character is { IsImmune: true })
        {
            return false;
        }
        var material = hitObject.GetComponentInParent<ColliderMaterial>(true);
        if (!HandleStack(hitObject, receiver, material))
        {
            return false;
        }
        material!.InstantinateImpactEffect(point, hitObject, material.ImpactReadsDamage ? GetDamageInfo() : null);
        OnHit?.Invoke(this, hitObject, Flat(point));
        return true;
    }

    protected bool CheckIfDamagableBelongsToOwnerOfProjectile(IDamagable receiver, SceneObject hitObject)
    {
        var owner = Owner;
        if (!owner.IsAlive())
        {
            return false;
        }
        var holder = hitObject.GetComponentInParent<Character>(true);
        if (holder is not null && (holder == owner || owner.Transform.IsChildOf(holder.Transform)))
        {
            return true;
        }
        var affected = receiver.AffectedSceneObject;
        return affected is not null && (affected == owner.SceneObject || affected.Transform.IsChildOf(owner.Transform));
    }

    /// <summary>The material rules: false lets the projectile pass on, true counts the hit.</summary>
    protected virtual bool HandleStack(SceneObject hitObject, IDamagable receiver, ColliderMaterial? material)
    {
        if (material is null || material.Type is ColliderMaterialType.ForceField or ColliderMaterialType.Transparent)
        {
            return false;
        }
        var shadowLike = Type is DamageType.Shadow or DamageType.Blackhole;
        if (material.Type == ColliderMaterialType.Shadow)
        {
            if (shadowLike)
            {
                DestroyProjectile(true, false);
                return true;
            }
            if (_affectedByShadow.Add(hitObject) && TemplatesManager.PhantomTemplate is { } phantom)
            {
                Instantiate(phantom, ContactPoint ?? Transform.Position, Transform.Rotation);
            }
            return false;
        }
        if (shadowLike && material.BlockShadow)
        {
            DestroyProjectile(true, false);
            return true;
        }
        if (Type == DamageType.Shadow)
        {
            return true;
        }
        var point = ContactPoint ?? Transform.Position;
        if (material.IsMaterialDestructive)
        {
            Destruct(hitObject, point);
        }
        else if (material.IsMaterialReflective)
        {
            Reflect(receiver);
        }
        else if (material.IsMaterialDeflective)
        {
            Deflect(hitObject, point);
        }
        else
        {
            Stack(hitObject, hitObject.GetComponentInParent<SpriteRenderer>(true), point, material);
        }
        return true;
    }
}
