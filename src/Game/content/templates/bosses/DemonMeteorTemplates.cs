/*
 * Builds the melee and the ranged meteor demon on one shared body. Hulk makes the figure, its
 * colours and glows, the equipment, shooter, caster, particles and shot timing; Melee and Range
 * then add what sets them apart, the matching animator and the root scale. The melee demon refers
 * to the ranged one through its form identifier. MoltenRock and Summon supply the projectile and
 * the guard skill, which the ranged demon alone uses.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The meteor demons: charcoal-black hulks veined with glowing magma, horned, their fists smouldering; the melee one
/// is broad and heavy-fisted, the ranged one leaner, hurling molten rocks. Enraged, their hands blaze white-hot.
/// </summary>
internal static class DemonMeteorTemplates
{
    public const float MELEE_SCALE = 2.8f;
    public const float RANGE_SCALE = 2.3f;

    public static readonly Color Charcoal = new(0.22f, 0.16f, 0.16f);
    public static readonly Color Magma = new(1f, 0.42f, 0.05f);

    public static SceneObject Melee()
    {
        var (root, demon) = Hulk<DemonMeteorMelee>(DemonBosses.METEOR_MELEE);
        // Hulk has already equipped the figure, so the equipment is fetched here and not added a
        // second time.
        var equipment = root.GetComponent<Varnhold.Characters.Gear.EquipmentEnemy>()!;
        EnemyKit.Melee(equipment.MainHand!, "Fist", EffectArt.Glow, 1.8f).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var walker = EnemyKit.Walk(root, 3.2f, false);
        // The speeds are set on the walker that Walk hands back, so they have to follow that call.
        walker.WalkSpeed = 5f;
        walker.RunSpeed = 12f;
        demon.DemonMeteorRange = DemonBosses.Form(DemonBosses.METEOR_RANGE);
        demon.RoarSound = InfernalSounds.Roar;
        root.AddComponent<Varnhold.Bosses.GiantFootStomper>();
        // The flag picks the smash; Range passes false and gets the bolt. A mismatch would leave
        // the ranged demon without the clip that raises ReleaseAttack.
        EnemyKit.Animate(root, DemonMeteorClips.Meteor(DemonBosses.METEOR_MELEE, true));
        root.Transform.LocalScale = new Vector3(MELEE_SCALE, MELEE_SCALE, 1f);
        return root;
    }

    public static SceneObject Range()
    {
        var (root, demon) = Hulk<DemonMeteorRange>(DemonBosses.METEOR_RANGE);
        var shooter = root.GetComponent<ShooterEnemy>()!;
        // Hulk gives the shooter its shoot point but no projectile; the ranged demon fills that
        // list here.
        shooter.Projectiles.Add(MoltenRock());
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 25f);
        shooter.ProjectileLaunchSound = InfernalSounds.Flame;
        demon.GuardHPThreshold = 0.5f;
        // The guard lasts as long as the summoning skill's own Duration of 5 in Summon, so change
        // the two together.
        demon.GuardDuration = 5f;
        demon.EnrageProjectileCount = 3;
        demon.SkillSummonEnemies = Summon();
        demon.SkillSpawnDemonSound = InfernalSounds.ShadowHiss;
        EnemyKit.Animate(root, DemonMeteorClips.Meteor(DemonBosses.METEOR_RANGE, false));
        root.Transform.LocalScale = new Vector3(RANGE_SCALE, RANGE_SCALE, 1f);
        return root;
    }

    /// <summary>
    /// The constraint to DemonMeteor lets this method set the fields both demons share, while
    /// returning T lets each caller set those of its own class without a cast.
    /// </summary>
    private static (SceneObject Root, T Demon) Hulk<T>(string id) where T : DemonMeteor, new()
    {
        var (root, demon) = EnemyKit.Figure<T>(id, CharacterKind.Wizard, EnemyArt.Horns, Magma, new Vector3(0f, 0.15f, 0f));
        demon.StartShootDelay = 1f;
        demon.MinShootDelay = 1.5f;
        demon.MaxShootDelay = 3f;
        demon.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        // Charred limbs, cracked with glowing veins.
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // The figure was tinted Magma, and this pass turns all but the sash and headgear to
            // charcoal. It must run before the veins, heat, eye and hand glows are attached, or
            // they would be blackened too.
            if (sprite.SceneObject.Name is not ("Sash" or "Headgear"))
            {
                sprite.Color = Charcoal;
            }
        }
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Veins", EffectArt.Shard, Magma, 8, new Vector3(0f, 0.45f, 0f)).Transform.LocalScale = new Vector3(0.6f, 1.1f, 1f);
        // A faint halo at a quarter opacity, sorted at -2, well beneath the veins at 8.
        StickmanFigure.Attach(body, "Heat", EffectArt.Glow, Magma.WithAlpha(0.25f), -2, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale =
            new Vector3(2.6f, 3f, 1f);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, Palette.Fire, 12, new Vector3(0.16f, 0.05f, 0f)).Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
        var equipment = EnemyKit.Equip(root);
        // The left hand's glow goes on the back hand and the right hand's on the front one. Both
        // are children of the hands and so follow every swing.
        demon.EnragedHand_L = Blaze(root.Transform.Find(EnemyKit.BACK_HAND)!, "EnragedHand_L");
        demon.EnragedHand_R = Blaze(root.Transform.Find(EnemyKit.FRONT_HAND)!, "EnragedHand_R");
        // One point serves both the demon and the shooter below, so shots start at the main hand
        // whichever of them is asked.
        demon.ShootPoint = EnemyKit.Point(equipment.MainHand!, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.ShootPoints.Add(demon.ShootPoint);
        root.AddComponent<CasterEnemy>();
        demon.GroundSparksParticle = ParticleKit.Burst(root, "GroundSparks", 40, EffectArt.Sparkle, MinMaxColor.Between(Magma, Palette.Fire),
            new MinMaxValue(4f, 10f), new MinMaxValue(0.4f, 0.9f), new MinMaxValue(0.15f, 0.35f), 1f, 1f);
        // Neither burst plays on creation, so the demon does not appear in a shower of sparks;
        // each waits until it is played.
        demon.GroundSparksParticle.PlayOnCreate = false;
        demon.EnrageParticle = ParticleKit.Burst(body.SceneObject, "EnrageFlare", 24, EffectArt.Flame, MinMaxColor.Between(Palette.Fire, Palette.White),
            new MinMaxValue(1f, 3f), new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.3f, 0.6f), -0.3f, 0.6f);
        demon.EnrageParticle.PlayOnCreate = false;
        demon.CrashSound = InfernalSounds.Crash;
        demon.CustomDeathScream = InfernalSounds.Roar;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        return (root, demon);
    }

    // A white-hot glow over the fist, unseen until the demon is enraged.
    private static SpriteRenderer Blaze(Transform hand, string name)
    {
        // The colour is already the bright one and only its alpha is 0, so raising the alpha is
        // enough to light the fist.
        var glow = StickmanFigure.Attach(hand, name, EffectArt.Glow, Palette.Light(Palette.Fire, 0.5f).WithAlpha(0f), 15, Vector3.Zero);
        glow.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        return glow;
    }

    private static Varnhold.Weapons.Projectile MoltenRock()
    {
        // The rock is a fireball with another picture: the first sprite renderer found is given
        // the rock sprite, and the rest of the projectile stays as BlastTemplates made it.
        var rock = BlastTemplates.Fireball("MoltenRock", Magma, 0.8f);
        rock.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = ProjectileArt.Rock;
        return rock;
    }

    // Fliers called down during the guard; the wave never waits for them.
    private static SkillSummonEnemies Summon()
    {
        var skill = SceneObject.CreateTemplate("MeteorGuardSummon").AddComponent<SkillSummonEnemies>();
        skill.Duration = 5f;
        skill.Cooldown = 0f;
        skill.DestroyOnFinish = true;
        skill.SpawnCount = new RangedInt(2, 3);
        skill.SpawnParticle = FlyerKit.Puff("MeteorSummonPuff", Magma, 1.2f);
        skill.SpawnSound = InfernalSounds.ShadowHiss;
        // The definition is built in code, with one text as both name and identifier. The flier
        // itself is reached through an asset key made of the enemies prefix and the FLYING_SLAVE
        // identifier.
        var minion = new SpawnWrapperSO
        {
            Name = "MeteorCalledFlier",
            ID = "MeteorCalledFlier",
            Type = EnemyType.Flying,
            EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + DemonBosses.FLYING_SLAVE },
            KillReward = 2,
            ExcludeFromWaves = true,
            MinAttackDelay = 2f,
            MaxAttackDelay = 4f,
        };
        // The fliers come from a single entry whose spawn box is 8 wide and 4 high, from x 4 to 12
        // and y 2 to 6, with a varying delay so that they need not appear at once.
        skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
        {
            Name = minion.ID,
            EnemyData = minion,
            SpawnPositionMin = new Vector2(4f, 2f),
            SpawnPositionMax = new Vector2(12f, 6f),
            SpawnDelay = new RangedFloat(0.3f, 0.8f),
        });
        return skill;
    }
}
