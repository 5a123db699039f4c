using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies;

/// <summary>
/// The enemies in the air: the flier (bat wings, a violet hood, dropping rocks from spot to spot), the flying melee
/// (crimson bat wings and a spear, diving beside the hero to stab) and the evader (white feather wings and goggles,
/// cyan, throwing shurikens and hopping out of the way of shots).
/// </summary>
public static class FlyingEnemies
{
    public static readonly Color FlierHue = new(0.6f, 0.35f, 0.85f);
    public static readonly Color FlyingMeleeHue = new(0.85f, 0.15f, 0.3f);
    public static readonly Color EvaderHue = new(0.2f, 0.8f, 0.85f);

    public static SceneObject Flier()
    {
        var (root, flier) = EnemyKit.Figure<CharacterFlying>(EnemyTemplates.FLIER, CharacterKind.Archer, StickmanArt.Hood, FlierHue,
            new Vector3(-0.02f, -0.05f, 0f));
        flier.StartShootDelay = 0.5f;
        flier.MinShootDelay = 0.8f;
        flier.MaxShootDelay = 1.6f;
        EnemyKit.Equip(root);
        EnemyKit.Wings(root, EnemyArt.BatWing, FlierHue);
        flier.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", Vector3.Zero);
        Flight(root, FlyingPath.Arc, 1.2f);
        var shooter = root.AddComponent<Shooter>();
        shooter.Projectiles.Add(ProjectileTemplates.Rock());
        shooter.ShootPoints.Add(flier.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(5f, 20f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        EnemyKit.Animate(root, EnemyClips.FlyingThrower(EnemyTemplates.FLIER));
        return root;
    }

    public static SceneObject FlyingMelee()
    {
        var (root, _) = EnemyKit.Figure<CharacterWalker>(EnemyTemplates.FLYING_MELEE, CharacterKind.Walker, EnemyArt.Horns, FlyingMeleeHue,
            new Vector3(0f, 0.1f, 0f));
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Spear", EnemyArt.Spear, 2f);
        EnemyKit.Wings(root, EnemyArt.BatWing, FlyingMeleeHue);
        var flying = root.AddComponent<FlyingMelee>();
        flying.FlyPath = FlyingPath.Direct;
        flying.FlyType = FlyingType.Linear;
        flying.FlySpeed = 4f;
        flying.FlyCooldown = 0f;
        flying.StopDistance = 1.6f;
        flying.StopHeight = 0.4f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        EnemyKit.Blows(root, EnemySounds.Swing);
        EnemyKit.Animate(root, EnemyClips.FlyingStriker(EnemyTemplates.FLYING_MELEE));
        return root;
    }

    public static SceneObject Evader()
    {
        var (root, evader) = EnemyKit.Figure<CharacterFlying>(EnemyTemplates.EVADER, CharacterKind.Archer, EnemyArt.Goggles, EvaderHue,
            new Vector3(0.05f, 0.05f, 0f));
        evader.StartShootDelay = 0.5f;
        evader.MinShootDelay = 1f;
        evader.MaxShootDelay = 2f;
        EnemyKit.Equip(root);
        EnemyKit.Wings(root, EnemyArt.FeatherWing, Color.White);
        evader.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", Vector3.Zero);
        Flight(root, FlyingPath.Wave, 1.5f);
        var evading = root.AddComponent<Evading>();
        // A hop of more than its own height, so a shot at its body goes clear over or under it.
        evading.EvadeSpeed = 12f;
        evading.EvadeDistance = 3f;
        evading.EvadeOffsetY = 0.3f;
        evading.EvadeCooldown = new Core.Extensions.RangedFloat(0.3f, 0.8f);
        evading.MinY = 0.5f;
        evading.MaxY = 6f;
        var shooter = root.AddComponent<Shooter>();
        shooter.Projectiles.Add(ThrownTemplates.Shuriken());
        shooter.ShootPoints.Add(evader.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(5f, 15f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        EnemyKit.ShotWarning(root, 5f, evader, nameof(CharacterFlying.Evade)).NeedToCollideWithCharacter = false;
        EnemyKit.Animate(root, EnemyClips.FlyingThrower(EnemyTemplates.EVADER));
        return root;
    }

    internal static Flying Flight(SceneObject root, FlyingPath path, float cooldown)
    {
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = path;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = 5f;
        flying.FlyCooldown = cooldown;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        // Over the field right of the hero, low enough that the whole figure stays in view.
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (0f, 8f, 2f, 5f);
        return flying;
    }
}
