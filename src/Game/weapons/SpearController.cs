/*
 * Makes a thrown spear sink into its target, with depth, blood and mask placement depending on
 * whether the material is flesh. Stack runs the base sticking first, then shows the blood and
 * moves the mask. SetStackPoint sets the depth, measured from the flight collider. The class also
 * changes how hard a hit pushes, by what was struck, and leaves debris when a giant spear breaks
 * in a collision.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A thrown spear: sinks deep into flesh with blood on its shaft, its buried part masked.</summary>
public class SpearController : ArrowController
{
    public SpriteRenderer? Blood;
    public Transform? Mask;
    public SortingGroup? FrontSortingGroup;
    public bool IsGiantSpear;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        // Blood stays hidden until SetBlood finds that the spear has hit flesh.
        Blood?.SceneObject.SetActive(false);
    }

    public override void SwitchCollider()
    {
        base.SwitchCollider();
        ColliderSwitch.ToFlightCollider(this);
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material)
    {
        if (IgnoreDamage || IsOnBrokenShield(target))
        {
            return;
        }
        base.Stack(target, spriteRenderer, point, material);
        SetBlood(target, material);
        // Read after the base call; a spear marked as pierced keeps its mask where it was.
        if (!_pierced)
        {
            MoveMask(point, material);
        }
    }

    public virtual void SetBlood(SceneObject target, ColliderMaterial? material)
    {
        if (!BloodTint.IsFlesh(material) || Blood is null)
        {
            return;
        }
        Blood.Color = BloodTint.Of(target);
        Blood.SceneObject.SetActive(true);
    }

    public virtual void MoveMask(Vector3 point, ColliderMaterial? material)
    {
        if (Mask is null)
        {
            return;
        }
        Mask.Position = point;
        // In flesh the mask always goes past the contact point; elsewhere a negative draw can
        // leave it up to 0.15 short.
        var d = BloodTint.IsFlesh(material) ? GameRandom.Range(0.1f, 0.3f) : GameRandom.Range(-0.15f, 0.07f);
        Mask.Position += Mask.Right * Facing * d;
        var local = Mask.LocalPosition;
        // The contact point may lie off the shaft, so local Y is put back to zero to keep the mask
        // on its parent's axis.
        Mask.LocalPosition = new Vector3(local.X, 0f, local.Z);
    }

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        BuildStackPoint(target, point);
        if (!_isColliderSwitched)
        {
            SwitchCollider();
            // Pulls the spear back by the distance between its origin and its collider, so that
            // the depth below is counted from the collider. With d 1.2, Right (1, 0, 0) and Facing
            // 1, LocalPosition becomes (-1.2, 0, 0). Col must be read after SwitchCollider, which
            // may change it.
            var d = Col is null ? 0f : Vector3.Distance(Transform.Position, Col.Transform.Position);
            Transform.LocalPosition = -d * Transform.Right * Facing;
        }
        var depth = BloodTint.IsFlesh(material) ? GameRandom.Range(1.4f, 1.55f) : GameRandom.Range(0.4f, 0.5f);
        Transform.Position += Transform.Right * Facing * depth;
        AddMarker();
    }

    public override void MoveAndOrderSprites(SpriteRenderer? spriteRenderer)
    {
        if (spriteRenderer is not null && FrontSortingGroup is not null)
        {
            FrontSortingGroup.SortingLayerName = spriteRenderer.SortingLayerName;
            FrontSortingGroup.SortingOrder = spriteRenderer.SortingOrder + 200;
        }
    }

    public override void Deflect(SceneObject target, Vector3 point)
    {
        if (IgnoreDamage)
        {
            return;
        }
        base.Deflect(target, point);
        // A hit on a shield part gives a spin value of 500, five times that of other surfaces.
        DropSpinning(target.GetComponent<Characters.Shields.ShieldPartController>() is not null ? 500f : 100f);
    }

    protected override DamageInfo ChangeDamageInfo(SceneObject target, DamageInfo info)
    {
        // Checked first, because a frozen character gets a flat push of 1, whatever came in and
        // whichever part was hit.
        if (target.GetComponentInParent<Character>(true) is { IsFrozen: true })
        {
            info.PushCoefficient = 1f;
            return info;
        }
        // The factors multiply: an incoming 2 becomes 3 in general, 9 on the body (1.5 * 3) and
        // 1.5 on a helmet (1.5 * 0.5).
        info.PushCoefficient *= 1.5f;
        if (target.GetComponent<Bodypart>() is { Type: BodypartType.Body })
        {
            info.PushCoefficient *= 3f;
        }
        else if (target.GetComponent<HelmetController>() is not null)
        {
            info.PushCoefficient *= 0.5f;
        }
        return info;
    }

    public override void DestroyProjectile(bool withCollision, bool forceDestroy)
    {
        base.DestroyProjectile(withCollision, forceDestroy);
        if (withCollision && IsGiantSpear && TemplatesManager.IsReady() && TemplatesManager.DestroySpearTemplate is { } debris)
        {
            // Switched before the debris is placed, so it appears at the flight collider's
            // position; without a collider the spear's own position is used.
            SwitchCollider();
            Instantiate(debris, Col?.Transform.Position ?? Transform.Position, Transform.Rotation);
        }
    }
}
