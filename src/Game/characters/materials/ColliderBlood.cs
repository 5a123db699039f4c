/*
 * Turns a hit into blood effects taken from BloodPool. SpawnBlood filters the hit by material,
 * projectile and damage type, then places a regular effect and, for a spear, a second one. Orient
 * turns each along the hit's velocity and tints it. When the pool gives no effect, that blood is
 * skipped.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Characters.Materials;

/// <summary>Bleeds pooled blood on hits of its flesh collider.</summary>
public class ColliderBlood : SceneComponent
{
    /// <summary>The start colour of every blood particle it spawns.</summary>
    public MinMaxColor BloodColor = new Color(0.86f, 0.1f, 0.12f, 1f);

    public ColliderMaterial? ColliderMaterial;

    protected override void OnCreate()
    {
        // A material already assigned or found keeps its type, so only a newly added one is made
        // flesh.
        ColliderMaterial ??= GetComponent<ColliderMaterial>();
        if (ColliderMaterial is null)
        {
            ColliderMaterial = SceneObject.AddComponent<ColliderMaterial>();
            ColliderMaterial.Type = ColliderMaterialType.Flesh;
        }
    }

    public void SpawnBlood(DamageInfo damageInfo)
    {
        if (!damageInfo.SpawnBlood || ColliderMaterial?.Type != ColliderMaterialType.Flesh)
        {
            return;
        }
        // A fireball draws blood only when its damage type is Shadow.
        if (damageInfo.Projectile is FireballController && damageInfo.Type != DamageType.Shadow)
        {
            return;
        }
        if (damageInfo.Type is DamageType.Fire or DamageType.Poison or DamageType.Lightning or DamageType.Blackhole or DamageType.DeadlyFire)
        {
            return;
        }
        if (BloodPool.GetBloodRegular is { } blood)
        {
            blood.Transform.SetParent(Transform, true);
            // A position within 0.00001 of the origin counts as not set, and the collider's own
            // position is used.
            blood.Transform.Position = damageInfo.Position.LengthSquared() < 1e-10f ? Transform.Position : damageInfo.Position;
            Orient(blood, damageInfo.Velocity);
        }
        if (damageInfo.Projectile is SpearController spear && BloodPool.GetBloodSpear is { } spearBlood)
        {
            spearBlood.Transform.Position = spear.Col?.Transform.Position ?? spear.Transform.Position;
            Orient(spearBlood, damageInfo.Velocity);
        }
    }

    private void Orient(BloodPoolItem item, Vector3 velocity)
    {
        // A near-zero velocity has no direction to normalize, so the effect keeps its rotation.
        if (velocity.LengthSquared() > 1e-10f)
        {
            item.Transform.Up = Vector3.Normalize(velocity);
        }
        for (var i = 0; i < item.Particles.Count; i++)
        {
            item.Particles[i].StartColor = BloodColor;
        }
    }
}
