/*
 * Builds the storm hoplite as a scene template: a scaled figure with shield and javelin, an aiming
 * component, a landing marker and a set of skills. Hoplite does the assembly, and the helpers
 * below each make one piece for it. Teleport serves twice, once for the hoplite's own skill and
 * once inside the reactive dodge. The archer entry and both summoned waves describe their enemies
 * through Definition.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies.Hoplite;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The storm hoplite: a big bronze-helmed spearman with a blue plume, a round bronze shield with a bolt on it and a
/// javelin it aims and throws; it comes and goes by lightning.
/// </summary>
internal static class HopliteTemplates
{
    /// <summary>
    /// The bolt's two colours, both passed to the lightning that Teleport makes; the glow is partly
    /// see-through, with an alpha of 0.6.
    /// </summary>
    public static readonly Color Bolt = new(0.85f, 0.92f, 1f);
    public static readonly Color BoltGlow = new(0.45f, 0.65f, 1f, 0.6f);

    public static SceneObject Hoplite()
    {
        var (root, hoplite) = EnemyKit.Figure<StickmanHopliteZeus>(HopliteEnemies.HOPLITE, CharacterKind.Throwr, HopliteArt.Helm, Color.White,
            new Vector3(0.02f, -0.2f, 0f));
        // The scale sits on the root, so offsets of its children are written unscaled: the
        // marker's height of 1.4 comes out as 1.4 * 1.35 = 1.89.
        root.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1f);
        hoplite.HP.Base = 80f;
        hoplite.StartShootDelay = 1.5f;
        hoplite.MinShootDelay = 2f;
        hoplite.MaxShootDelay = 3f;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Kilt", HopliteArt.Kilt, HopliteArt.Plume, 5, new Vector3(0f, 0.15f, 0f));
        var equipment = EnemyKit.Equip(root);
        StickmanFigure.Attach(equipment.SecondHand!, "Shield", HopliteArt.Shield, Color.White, 1, new Vector3(0f, -0.1f, 0f))
            .Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        var javelin = SceneObject.Instantiate(HeldWeaponTemplates.Throwable(), equipment.MainHand);
        javelin.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        javelin.ShootSound = HopliteSounds.Javelin;
        // Both points are children of the javelin and turn with it: after the -90 turn, 0.4 along
        // its x axis lies 0.4 down the hand's y axis. They share a spot but are separate objects,
        // so move them together if the throw and its drawn path are to start at one place.
        hoplite.ShootPoint = EnemyKit.Point(javelin.Transform, "ShootPoint", new Vector3(0.4f, 0f, 0f));
        hoplite.TrajectoryPoint = EnemyKit.Point(javelin.Transform, "TrajectoryPoint", new Vector3(0.4f, 0f, 0f));
        var aim = root.AddComponent<ShooterAimEnemy>();
        aim.AimSpreadUp = 6f;
        aim.AimSpreadDown = -6f;
        Marker(root);
        hoplite.SkillLightningTeleport = Teleport("HopliteLightningTeleport", true);
        hoplite.AutoSkillLightningTeleport = Reactive();
        hoplite.ArcherSO = Definition(EnemyTemplates.ARCHER, EnemyType.Archer);
        hoplite.SkillSummonEnemiesWaveOne = Wave("HopliteWaveOne", EnemyTemplates.SWORDSMAN, EnemyType.Swordsman, 3);
        // The identifier picks the template and the type is given separately, so these shielders
        // are filed under Swordsman.
        hoplite.SkillSummonEnemiesWaveTwo = Wave("HopliteWaveTwo", EnemyTemplates.SHIELDER, EnemyType.Swordsman, 3);
        // The storm's own volley, and a phalanx of bubbles raised before it.
        EnemyKit.Casts(root, "Tesla fireballs", Skills.StormSkillTemplates.TeslaFireballs(), new Core.Extensions.RangedFloat(4f, 6f));
        EnemyKit.Casts(root, "Shield row", BloodMageSkillTemplates.ShieldRow(), new Core.Extensions.RangedFloat(8f, 10f));
        EnemyKit.Animate(root, StickmanClips.Shooter(HopliteEnemies.HOPLITE));
        return root;
    }

    // How much room it needs where it lands.
    private static void Marker(SceneObject root)
    {
        // A trigger collider reports overlaps without pushing bodies, so the marker can measure
        // room without blocking anything.
        var o = new SceneObject("RadiusMarker", root.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        o.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        o.AddComponent(new CircleCollider2D { Radius = 1.2f, IsTrigger = true });
        o.AddComponent<TargetRadiusCollider>();
    }

    /// <summary>Gone in a bolt, back in another at a free spot of the right half.</summary>
    public static SkillLightningTeleport Teleport(string name, bool destroyOnFinish)
    {
        // The name also names the bolt: "HopliteDodge" gives "HopliteDodgeBolt". A distinct name
        // for each call keeps the templates apart.
        var o = SceneObject.CreateTemplate(name);
        var skill = o.AddComponent<SkillLightningTeleport>();
        skill.Lightning = LightningTemplates.Bolt(name + "Bolt", Bolt, BoltGlow, 0.3f, 0.3f);
        skill.Effect = ImpactTemplates.Spark();
        skill.ParticleOrigin = SkillTeleportRegion.ParticleOriginType.Body;
        skill.SoundEvent = HopliteSounds.Thunder;
        skill.Duration = 0.6f;
        skill.Cooldown = 0f;
        // This distance must fit the region set below, 8 wide and 5 high. From its centre (8, 2.5)
        // the farthest corner is about 4.7 away, so a spot 4 away exists from anywhere inside; a
        // minimum above 4.7 would leave the centre without one.
        skill.MinTeleportDistance = 4f;
        (skill.MinX, skill.MaxX, skill.MinY, skill.MaxY) = (4f, 12f, 0f, 5f);
        skill.DestroyOnFinish = destroyOnFinish;
        return skill;
    }

    // Watches for shots about to hit and slips away by lightning.
    private static AutoSkillCustom Reactive()
    {
        var o = SceneObject.CreateTemplate("HopliteReactiveTeleport");
        o.Layer = Layers.NameToLayer("ProjectilesTriggers");
        // The circle is centred 1.5 above the object's origin, so it reaches from 2.5 below that
        // origin to 5.5 above it.
        o.AddComponent(new CircleCollider2D { Radius = 4f, IsTrigger = true, Offset = new Vector2(0f, 1.5f) });
        var auto = o.AddComponent<AutoSkillCustom>();
        auto.Skill = Teleport("HopliteDodge", true);
        auto.Duration = 0.6f;
        // The wait between dodges is set here, since the teleport it wraps has a cooldown of 0.
        // The wrapper's duration equals the teleport's 0.6, so change the two together.
        auto.Cooldown = 4f;
        auto.DoAnimation = false;
        return auto;
    }

    /// <summary>
    /// The asset key is the enemies prefix joined to the identifier, so a misspelt identifier
    /// compiles and yields a key for another or no template.
    /// </summary>
    private static SpawnWrapperSO Definition(string enemy, EnemyType type) => new()
    {
        ID = enemy,
        Type = type,
        EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + enemy },
    };

    /// <summary>
    /// Makes a summoning skill with count entries of the same enemy; a count of zero leaves its
    /// list as it was created.
    /// </summary>
    private static SkillSummonEnemies Wave(string name, string enemy, EnemyType type, int count)
    {
        var o = SceneObject.CreateTemplate(name);
        var skill = o.AddComponent<SkillSummonEnemies>();
        skill.IsWave = true;
        skill.DestroyOnFinish = true;
        skill.Duration = 0.4f;
        skill.SpawnParticle = ImpactTemplates.Spark();
        skill.SoundEvent = HopliteSounds.Thunder;
        // One definition is shared by the whole wave, so a change to it reaches every entry.
        var data = Definition(enemy, type);
        for (var i = 0; i < count; i++)
        {
            // The two corners have the same y, so only x varies, between 8 and 15, and the wave
            // appears along one level line.
            skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = enemy,
                EnemyData = data,
                SpawnPositionMin = new Vector2(8f, -9.74f),
                SpawnPositionMax = new Vector2(15f, -9.74f),
                SpawnDelay = new RangedFloat(0.5f, 0.8f),
            });
        }
        return skill;
    }
}
