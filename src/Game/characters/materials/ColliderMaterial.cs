using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>
/// The surface of a collider: it picks the impact effect and sound of a hit and tells projectiles and lightning
/// what the surface does with them.
/// </summary>
public class ColliderMaterial : SceneComponent
{
    public ColliderMaterialType Type;

    /// <summary>Replaces the material's sound when set.</summary>
    public AudioEvent? CustomImpactSound;

    /// <summary>Replaces the material's impact effect when set.</summary>
    public SceneObject? CustomImpactParticle;

    public bool IsDestructible;
    public bool IsDeflective;
    public bool IsReflective;
    public bool BlockShadow;

    /// <summary>Every active material.</summary>
    public static List<ColliderMaterial> AllMaterialsOnScene { get; } = [];

    public bool IsMaterialConductive => Type == ColliderMaterialType.Iron;

    public bool IsMaterialAttractLightning => Type is ColliderMaterialType.Flesh or ColliderMaterialType.Iron or ColliderMaterialType.Fruit
        or ColliderMaterialType.Bones or ColliderMaterialType.Glass or ColliderMaterialType.Magma or ColliderMaterialType.Plasma
        or ColliderMaterialType.Void or ColliderMaterialType.ShadowNormal;

    public bool IsMaterialDestructive
    {
        get => IsDestructible || Type is ColliderMaterialType.Magma or ColliderMaterialType.Plasma or ColliderMaterialType.Void
            or ColliderMaterialType.ShadowNormal;
        set => IsDestructible = value;
    }

    public bool IsMaterialDeflective
    {
        get => IsDeflective || Type is ColliderMaterialType.Iron or ColliderMaterialType.Bones or ColliderMaterialType.Glass;
        set => IsDeflective = value;
    }

    public bool IsMaterialReflective
    {
        get => IsReflective;
        set => IsReflective = value;
    }

    public bool IsMaterialShadowBlocker
    {
        get => BlockShadow;
        set => BlockShadow = value;
    }

    /// <summary>
    /// Worn things (shields, items) hand smash hits, and lightning when they conduct, on to the body part wearing
    /// them, as a copy without the projectile; nothing for a wearer immune to the type.
    /// </summary>
    public static void PassToWearer(SceneComponent worn, Character? wearer, DamageInfo damageInfo)
    {
        if (!wearer.IsAlive() || wearer.IsImmuneToDamageType(damageInfo) || !PassesThrough(worn, damageInfo.Type))
        {
            return;
        }
        worn.GetComponentInParent<Bodypart>(true)?.TakeDamage(new DamageInfo(damageInfo) { Projectile = null });
    }

    private static bool PassesThrough(SceneComponent worn, DamageType type)
    {
        if (type == DamageType.Smash)
        {
            return true;
        }
        if (type != DamageType.Lightning)
        {
            return false;
        }
        foreach (var material in worn.GetComponentsInChildren<ColliderMaterial>(true))
        {
            if (material.IsMaterialConductive)
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnActivated() => AllMaterialsOnScene.Add(this);

    protected override void OnDeactivated() => AllMaterialsOnScene.Remove(this);

    /// <summary>Only a leaking balloon reads the hit; other impacts need no record made for them.</summary>
    public bool ImpactReadsDamage => CustomImpactParticle is null && Type == ColliderMaterialType.Balloon;

    /// <summary>The impact effect and sound of a hit at the point; target and record may be missing.</summary>

    public void InstantinateImpactEffect(Vector3 collisionPoint, SceneObject? target, DamageInfo? damageInfo)
    {
        if (CustomImpactParticle is not null)
        {
            BloodPool.Spawn(CustomImpactParticle, collisionPoint, Quaternion.Identity);
        }
        else if (Type == ColliderMaterialType.Balloon)
        {
            if (target is not null && damageInfo is not null)
            {
                if (damageInfo.IsExplosion)
                {
                    return;
                }
                Leak(collisionPoint, target, damageInfo);
            }
        }
        else if (ImpactTemplate(Type) is { } template)
        {
            BloodPool.Spawn(template, collisionPoint, Quaternion.Identity);
        }
        if (CustomImpactSound is not null)
        {
            CustomImpactSound.Play(false);
        }
        else
        {
            PlaySound.ImpactMaterial(Type);
        }
    }

    /// <summary>The effect template of a material without custom particle; none for the quiet surfaces.</summary>
    public static SceneObject? ImpactTemplate(ColliderMaterialType type) => type switch
    {
        ColliderMaterialType.None or ColliderMaterialType.Flesh or ColliderMaterialType.Fruit or ColliderMaterialType.ForceField
            or ColliderMaterialType.Transparent or ColliderMaterialType.Shadow or ColliderMaterialType.Jelly
            or ColliderMaterialType.Balloon => null,
        ColliderMaterialType.Wood => TemplatesManager.WoodenChipsTemplate,
        ColliderMaterialType.Iron => TemplatesManager.SparkTemplate,
        ColliderMaterialType.Bones => TemplatesManager.BoneSparkTemplate,
        ColliderMaterialType.Glass => TemplatesManager.GlassChipsTemplate,
        ColliderMaterialType.Magma => TemplatesManager.MagmaTemplate,
        ColliderMaterialType.Plasma => TemplatesManager.PlasmaTemplate,
        ColliderMaterialType.Void => TemplatesManager.VoidTemplate,
        ColliderMaterialType.ShadowNormal => TemplatesManager.ShadowTemplate,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown collider material"),
    };

    private static void Leak(Vector3 point, SceneObject target, DamageInfo info)
    {
        if (TemplatesManager.LeakingAirTemplate is not { } template)
        {
            return;
        }
        var leak = Instantiate(template, point, Quaternion.Identity, target.Transform);
        leak.Transform.Position = point;
        if (info.Velocity.LengthSquared() > 1e-10f)
        {
            leak.Transform.Right = Vector3.Normalize(info.Velocity);
        }
        var group = leak.GetComponent<SortingGroup>() ?? leak.AddComponent<SortingGroup>();
        if (target.GetComponentInParent<SpriteRenderer>(true) is { } renderer)
        {
            group.SortingLayerName = renderer.SortingLayerName;
            group.SortingOrder = renderer.SortingOrder + 50;
        }
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        AllMaterialsOnScene.Clear();
    }
}
