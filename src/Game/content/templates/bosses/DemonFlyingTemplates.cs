/*
 * Builds the big flying demon, its smaller slaves and its shadow copies. Winged gives the first
 * two their shared body, wings, flight, evasion and shot warning. Shadow assembles a simpler
 * figure with no Flying or Evading component. All three get their hand fire, shoot point and
 * shooter from Arm, which needs the front hand and so runs after Equip. The big demon refers to
 * the other two by DemonBosses id and does not build them itself.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The flying demons: blood-red, horned, on wide dark bat wings, hurling fire bolts; the big one is three times a
/// hero's height, the small ones hero-sized; the big one's shadow copies are its own shape in smoky violet.
/// </summary>
internal static class DemonFlyingTemplates
{
    public const float BIG_SCALE = 2.6f;
    public const float SLAVE_SCALE = 1.1f;

    public static readonly Color Blood = new(0.7f, 0.08f, 0.1f);
    public static readonly Color Shade = new(0.35f, 0.2f, 0.5f);

    public static SceneObject Big()
    {
        var (root, demon) = Winged<DemonFlyingBig>(DemonBosses.FLYING_BIG, Blood, 2.5f);
        demon.SkillShield = DemonShieldTemplates.Bubble("FlyingDemonShield", Blood, 6f, 0f, 1.2f);
        // The shield threshold lies above the one for the clones, 0.7 against 0.4, so falling
        // health reaches the shield's first.
        demon.CastShieldHPThreshold = 0.7f;
        demon.FlyingDemon = DemonBosses.Form(DemonBosses.FLYING_SLAVE);
        demon.FlyingDemonsSpawnInterval = 2.5f;
        demon.ShadowClone = DemonBosses.Form(DemonBosses.FLYING_SHADOW);
        demon.ShadowCloneSpawnHPThreshold = 0.4f;
        demon.ShadowCloneCount = 3;
        demon.ShadowSpawnRadius = 3.5f;
        demon.ShadowSpawnSpeed = 8f;
        demon.ShadowOrbitSpeed = 5f;
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, DemonFlyingClips.Flyer(DemonBosses.FLYING_BIG));
        root.Transform.LocalScale = new Vector3(BIG_SCALE, BIG_SCALE, 1f);
        return root;
    }

    public static SceneObject Slave()
    {
        var (root, demon) = Winged<DemonFlyingSlave>(DemonBosses.FLYING_SLAVE, Palette.Light(Blood, 0.2f), 1.2f);
        demon.SkillShield = DemonShieldTemplates.Bubble("SlaveShield", Blood, 2f, 4f, 1f);
        EnemyKit.Animate(root, DemonFlyingClips.Flyer(DemonBosses.FLYING_SLAVE));
        root.Transform.LocalScale = new Vector3(SLAVE_SCALE, SLAVE_SCALE, 1f);
        return root;
    }

    /// <summary>A copy of the big demon in smoke: it keeps to the path its master sends it on and shoots from there.</summary>
    public static SceneObject Shadow()
    {
        // Built on a plain CharacterShooter instead of a DemonFlying, so it has no evasion of its
        // own and the shot warning is left out.
        var (root, shadow) = EnemyKit.Figure<CharacterShooter>(DemonBosses.FLYING_SHADOW, CharacterKind.Wizard, EnemyArt.Horns, Shade,
            new Vector3(0f, 0.15f, 0f));
        shadow.StartShootDelay = 1.5f;
        shadow.MinShootDelay = 2f;
        shadow.MaxShootDelay = 3.5f;
        EnemyKit.Wings(root, EnemyArt.BatWing, Shade);
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // Replaces each colour outright, so body and wings end up in the same dark violet at
            // alpha 0.6. The loop must stay ahead of Arm, or the hand fire would lose its own
            // colour as well.
            sprite.Color = Palette.Dark(Shade, 0.2f).WithAlpha(0.6f);
        }
        EnemyKit.Equip(root);
        var shooter = Arm(root, shadow, Shade);
        // Set only for the shadow; the demons from Winged keep the component's default.
        shooter.TriggerAttackAtStart = true;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, DemonFlyingClips.Flyer(DemonBosses.FLYING_SHADOW));
        // A little over half the big demon's 2.6, so a copy is clearly smaller than its master.
        root.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        return root;
    }

    private static (SceneObject Root, T Demon) Winged<T>(string id, Color hue, float warning) where T : DemonFlying, new()
    {
        var (root, demon) = EnemyKit.Figure<T>(id, CharacterKind.Wizard, EnemyArt.Horns, hue, new Vector3(0f, 0.15f, 0f));
        demon.StartShootDelay = 1f;
        demon.MinShootDelay = 1.4f;
        demon.MaxShootDelay = 2.6f;
        EnemyKit.Wings(root, EnemyArt.BatWing, Palette.Dark(hue, 0.4f));
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, Palette.Fire, 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale = new Vector3(0.22f, 0.22f, 1f);
        EnemyKit.Equip(root);
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Arc;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = 6f;
        flying.FlyCooldown = 1.2f;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 6f;
        // Flight is bounded by this box, 4 to 15 across and 0 to 6 in height, while a single move
        // covers 2 to 6.
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (4f, 15f, 0f, 6f);
        var evading = root.AddComponent<Evading>();
        evading.EvadeSpeed = 10f;
        evading.EvadeDistance = 2.5f;
        evading.EvadeCooldown = new RangedFloat(0.8f, 1.5f);
        // The evasion band reaches one unit past the flight band at either end, -1 to 7 against 0
        // to 6, so a dodge can leave the normal heights.
        evading.MinY = -1f;
        evading.MaxY = 7f;
        Arm(root, demon, hue);
        // The evade method is passed by name. Using nameof keeps that string in step if
        // DemonFlying.Evade is renamed.
        EnemyKit.ShotWarning(root, warning, demon, nameof(DemonFlying.Evade)).NeedToCollideWithCharacter = false;
        demon.CustomDeathScream = InfernalSounds.Roar;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        return (root, demon);
    }

    private static ShooterEnemy Arm(SceneObject root, CharacterShooter demon, Color hue)
    {
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "HandFire", EffectArt.Flame, Palette.Fire, 14, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale =
            new Vector3(0.45f, 0.45f, 1f);
        // Placed at the flame's own offset, so bolts start where the fire is seen. The same point
        // goes to both the character and the shooter below.
        demon.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        // The bolt's name comes from the demon's scene object, so that object must already carry
        // its name when Arm is called. The tint is the demon's hue, lightened by 0.3.
        shooter.Projectiles.Add(BlastTemplates.Fireball(demon.SceneObject.Name + "Bolt", Palette.Light(hue, 0.3f), 0.6f));
        shooter.ShootPoints.Add(demon.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(5f, 20f);
        shooter.ProjectileLaunchSound = InfernalSounds.Flame;
        return shooter;
    }
}
