/*
 * Builds the skills and projectiles of the blood mages, plus a row of shield bubbles, as
 * templates. Each public factory creates or borrows an object, fills one main component with
 * numbers, art and sounds, and returns that component so a character template can store it.
 * Private helpers hold the common parts: Summon serves both summoning skills, BeamOrb both beams
 * and ShieldRowPart the bubbles. Some factories build on others, as LesserBeam starts from Beam
 * and Link takes its charge from Drop. The class keeps no state, and the fighting itself is done
 * by the components it configures.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies.BloodMage;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The blood mages' skills and what they throw: volleys, the mega ball, the link and its charges, the ring of blood, the beam.</summary>
internal static class BloodMageSkillTemplates
{
    /// <summary>
    /// Starts from the general fireball and overrides its damage type and picture. The sprite goes
    /// on the first renderer found under the object, so the fireball has to bring one; without it
    /// the swap fails on a null reference.
    /// </summary>
    public static FireballController Orb(string name, Color color, float size)
    {
        var orb = BlastTemplates.Fireball(name, color, size);
        orb.Type = DamageType.Physical;
        orb.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = BloodMageArt.Orb;
        return orb;
    }

    /// <summary>Blood orbs one after another, homing on points near the player.</summary>
    public static SkillChaoticFireballs Volley(string name, int count, float delay, float cooldown)
    {
        var o = SceneObject.CreateTemplate(name);
        var skill = o.AddComponent<SkillChaoticFireballs>();
        // The generic overload makes the ball a HomingProjectile. Orb can't be reused for this
        // because it builds the plain controller, so the physical type and the orb sprite are set
        // again here.
        var ball = BlastTemplates.Fireball<HomingProjectile>(name + "Orb", BloodMageArt.BloodLight, 0.45f);
        ball.Type = DamageType.Physical;
        ball.Speed = 14f;
        ball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = BloodMageArt.Orb;
        skill.Projectile = ball;
        skill.ProjectileCount = count;
        skill.LaunchDelay = delay;
        skill.HitChance = 0.6f;
        skill.Cooldown = cooldown;
        skill.SoundEvent = BloodMageSounds.Cast;
        skill.DestroyOnFinish = true;
        return skill;
    }

    /// <summary>Three shadows of the mage over its fly region, one after another.</summary>
    public static SkillSummonEnemies ShadowCopies()
    {
        // The spawn box, x 3 to 10 and y 1 to 4, lies inside the 2 to 10 by 1 to 4 region that
        // BloodMageTemplates.Flight allows, so a copy appears where it may fly. Keep the two in
        // step.
        var skill = Summon("BloodShadowCopies", BloodMageEnemies.BLOOD_MAGE_SHADOW, EnemyType.Flying, new Vector2(3f, 1f), new Vector2(10f, 4f), 3, 0.4f);
        skill.IsWave = true;
        skill.SoundEvent = BloodMageSounds.Cast;
        return skill;
    }

    /// <summary>Two zombies on foot that come with each shield; their blood heals the mage.</summary>
    public static SkillSummonEnemies Minions()
    {
        // Both corners share the height -9.74, so only x varies, between 9 and 14, and the zombies
        // start on one level.
        var skill = Summon("BloodMinions", EnemyTemplates.SWORDSMAN, EnemyType.Swordsman, new Vector2(9f, -9.74f), new Vector2(14f, -9.74f), 2, 0.6f);
        skill.IsWave = true;
        return skill;
    }

    /// <summary>
    /// Adds one spawner entry per enemy, all with the same data, box and delay, so the count is
    /// simply the length of the list. A count of zero leaves the skill with no entries added.
    /// </summary>
    private static SkillSummonEnemies Summon(string name, string enemy, EnemyType type, Vector2 min, Vector2 max, int count, float delay)
    {
        var o = SceneObject.CreateTemplate(name);
        var skill = o.AddComponent<SkillSummonEnemies>();
        skill.DestroyOnFinish = true;
        skill.Duration = 0.4f;
        skill.SpawnParticle = ImpactTemplates.ShadowPoof();
        // The asset key is the enemies prefix joined to the id, so the id passed in must be one
        // that enemies are registered under. The one wrapper is handed to every entry.
        var data = new SpawnWrapperSO
        {
            ID = enemy,
            Type = type,
            EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + enemy },
        };
        for (var i = 0; i < count; i++)
        {
            // Minimum and maximum delay are the same number, which narrows the random range to a
            // fixed wait, such as 0.4 for a shadow copy.
            skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = enemy,
                EnemyData = data,
                SpawnPositionMin = min,
                SpawnPositionMax = max,
                SpawnDelay = new RangedFloat(delay, delay),
            });
        }
        return skill;
    }

    /// <summary>A blood drop that flies to a point on a weaving path.</summary>
    public static HomingParticle Drop(string name, float speed)
    {
        var o = SceneObject.CreateTemplate(name);
        var picture = new SceneObject("Picture", o.Transform);
        // The scale sits on the child and not on the root, so the picture shrinks to 0.3 while the
        // trail, which hangs on the root, keeps its own sizes.
        picture.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = BloodMageArt.Orb;
        r.SortingLayerName = ParticleKit.LAYER;
        r.SortingOrder = 40;
        ParticleKit.Stream(o, "Trail", 30f, EffectArt.Glow, MinMaxColor.Between(BloodMageArt.Blood, BloodMageArt.BloodLight), new MinMaxValue(0f, 0.2f),
            new MinMaxValue(0.2f, 0.4f), new MinMaxValue(0.1f, 0.2f), 0f, 0.05f, 180f);
        var drop = o.AddComponent<HomingParticle>();
        // Only the speed differs between uses: 9 for a link's charge and 14 for the mage's blood
        // drop. The weave below is the same for both.
        drop.Speed = speed;
        drop.Amplitude = 0.4f;
        drop.Frequency = 1.5f;
        return drop;
    }

    /// <summary>
    /// Pairs a tapering, slightly transparent line with the charge that travels along with it. The
    /// line gets its looks here but no end positions.
    /// </summary>
    public static BloodLink Link()
    {
        var o = SceneObject.CreateTemplate("BloodLink");
        var line = o.AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.06f;
        line.StartColor = new Color(0.6f, 0.02f, 0.08f, 0.9f);
        line.EndColor = new Color(1f, 0.3f, 0.35f, 0.7f);
        line.SortingLayerName = ParticleKit.LAYER;
        // Lower than the 40 that Drop uses on the same sorting layer, so charges are drawn over
        // the line.
        line.SortingOrder = 20;
        var link = o.AddComponent<BloodLink>();
        link.HomingParticle = Drop("LinkCharge", 9f);
        return link;
    }

    /// <summary>The ball held in the core and thrown on an arc once enough charges have come.</summary>
    public static SkillThrowProjectile MegaBall()
    {
        var o = SceneObject.CreateTemplate("BloodMegaBall");
        var skill = o.AddComponent<SkillThrowProjectile>();
        // With automatic shooting off and a custom shoot point, the skill neither throws by itself
        // nor picks its own origin; the mage's code has to supply the point and trigger the throw.
        // That is also why a cooldown of zero is enough below.
        skill.AutoShoot = false;
        skill.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.Custom;
        var ball = BlastTemplates.Fireball("MegaBall", BloodMageArt.Blood, 1.4f);
        ball.Type = DamageType.Physical;
        ball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = BloodMageArt.MegaBall;
        BlastTemplates.Explosive(ball, 3f);
        skill.Projectile = ball;
        skill.ProjectileArc = new Vector2(5f, 15f);
        skill.HitChance = 0.8f;
        skill.ProjectileLaunchSound = BloodMageSounds.MegaThrow;
        skill.Cooldown = 0f;
        skill.DestroyOnFinish = true;
        return skill;
    }

    /// <summary>A ring of blood crystals that stops shots while it turns round the mage.</summary>
    public static SkillRotatingShield Shield()
    {
        var o = SceneObject.CreateTemplate("BloodRing");
        var skill = o.AddComponent<SkillRotatingShield>();
        var crystal = SceneObject.CreateTemplate("BloodCrystal");
        // The layer decides what the crystal's collider can meet, so changing it can let shots
        // through the ring.
        crystal.Layer = Layers.NameToLayer("Default");
        var r = crystal.AddComponent<SpriteRenderer>();
        r.Sprite = BloodMageArt.Barrier;
        r.SortingLayerName = ParticleKit.LAYER;
        r.SortingOrder = 30;
        crystal.AddComponent(new CircleCollider2D { Radius = 0.4f });
        // One template is enough, since the count below repeats it. Spread evenly, six crystals
        // stand 60 degrees apart, which at distance 1.8 also puts neighbouring centres 1.8 apart
        // and leaves gaps between them. At 120 degrees a second the ring makes two full turns in
        // its 6 seconds.
        skill.Templates = [crystal];
        skill.Count = 6;
        skill.Distance = 1.8f;
        skill.Scale = 0.9f;
        skill.RotateSpeed = 120f;
        skill.Duration = 6f;
        skill.Cooldown = 10f;
        skill.SoundEvent = BloodMageSounds.Cast;
        skill.DestroyOnFinish = true;
        return skill;
    }

    /// <summary>The beam, with three blood orbs the player must break to end it.</summary>
    public static SkillLightningBeam Beam()
    {
        var o = SceneObject.CreateTemplate("BloodBeam");
        var beam = o.AddComponent<SkillLightningBeam>();
        beam.Lightning = LightningTemplates.Bolt("BloodBolt", new Color(1f, 0.85f, 0.85f), new Color(0.9f, 0.1f, 0.15f, 0.6f), 0.22f, 0f);
        beam.Item = BeamOrb();
        beam.HitParticle = ProjectileTemplates.Impact("BeamSpark", BloodMageArt.BloodLight);
        beam.ProjectileDestroyParticle = ProjectileTemplates.Impact("BeamBurn", Palette.Lightning);
        beam.SoundEvent = BloodMageSounds.Beam;
        beam.FinishSound = BehaviourSounds.Zap;
        beam.ProjectileDestroySound = BehaviourSounds.Zap;
        beam.Duration = 4f;
        // Four hits a second over 4 seconds make at most 16 hits; at a coefficient of 0.5 each,
        // that is 8 times the base damage for a target held in the beam throughout.
        beam.HitsPerSecond = 4f;
        beam.DamageInfo = new DamageInfo { Type = DamageType.Lightning, DamageCoefficient = 0.5f };
        beam.DestroyOnFinish = true;
        // Ends the beam with its caster, so it does not burn on after the mage has died.
        beam.FinishOnDeath = true;
        return beam;
    }

    /// <summary>
    /// The lesser mage's beam: a slower sweep, so its orbs drift slowly enough to be shot as they go down with the arm,
    /// a weaker burn and orbs that break at a hit.
    /// </summary>
    public static SkillLightningBeam LesserBeam()
    {
        // Keeps the art, sounds and hit rate of the full beam and overrides the rest. Over 25
        // seconds the rate of 4 gives up to 100 hits at 0.1, so 0.4 of base damage a second
        // against 2 for the full beam.
        var beam = Beam();
        beam.Duration = 25f;
        // Beam creates a new DamageInfo on each call, so this change does not reach the full
        // mage's beam.
        beam.DamageInfo.DamageCoefficient = 0.1f;
        beam.Item = BeamOrb(1f);
        return beam;
    }

    /// <summary>
    /// Builds three levels: the root holds the controller, Stage holds the collider and the
    /// breakable part, and Picture holds only the sprite. Scaling Picture therefore leaves the hit
    /// radius of 0.5 alone.
    /// </summary>
    private static DamageableItemController BeamOrb(float durability = 3f)
    {
        var o = SceneObject.CreateTemplate("BeamOrb");
        var item = o.AddComponent<DamageableItemController>();
        var stage = new SceneObject("Stage", o.Transform) { Layer = Layers.NameToLayer("Characters") };
        var picture = new SceneObject("Picture", stage.Transform);
        picture.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        var r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = BloodMageArt.Orb;
        r.SortingLayerName = ParticleKit.LAYER;
        r.SortingOrder = 30;
        stage.AddComponent(new CircleCollider2D { Radius = 0.5f });
        stage.AddComponent<LightningBeamOrb>();
        var part = stage.AddComponent<DamageableItem>();
        part.Durability = durability;
        // Makes durability a number of hits whatever their damage: the default 3 takes three hits,
        // and the lesser beam's 1 breaks at the first.
        part.HitsInsteadOfDamage = true;
        part.OnBreakParticle = ProjectileTemplates.Impact("BeamOrbBreak", BloodMageArt.BloodLight);
        part.OnBreakSound = BloodMageSounds.Absorb;
        return item;
    }

    /// <summary>A row of three bubbles set up before the caster; the row breaks when its middle, gold one has been shot through.</summary>
    public static SkillEnergyShieldMultiple ShieldRow()
    {
        var o = SceneObject.CreateTemplate("EnemyShieldRow");
        var row = o.AddComponent(new SkillEnergyShieldMultiple { InitialDistance = 2.5f, Distance = 1.6f, Duration = 6f, Cooldown = 9f, DestroyOnFinish = true });
        var outer = ShieldRowPart(Skills.HeroSkillTemplates.Bubble("RowOuter", Skills.HeroSkillTemplates.BubbleColor, false, 0.7f), 60f);
        var middle = ShieldRowPart(Skills.HeroSkillTemplates.Bubble("RowMiddle", Palette.Gold, false, 0.9f), 120f);
        // The outer part serves both ends, and the middle one has twice its health, 120 against
        // 60. Offsets rise by 1 in y, so the bubbles stand at 1, 2 and 3. The middle entry leaves
        // IsImportant at its default, which sets it apart from the ends.
        row.EnergyShields =
        [
            new() { Name = "RowOuter", Shield = outer, Offset = new Vector2(0f, 1f), IsImportant = false },
            new() { Name = "RowMiddle", Shield = middle, Offset = new Vector2(0f, 2f) },
            new() { Name = "RowOuter", Shield = outer, Offset = new Vector2(0f, 3f), IsImportant = false },
        ];
        return row;
    }

    // A part of the row is the bubble's field, which wears down and breaks.
    private static EnergyShieldPart ShieldRowPart(SceneObject bubble, float health)
    {
        // The search includes inactive children, so the field is found even if the bubble starts
        // switched off. The health goes on the field's own object, not on the bubble's root.
        var part = bubble.GetComponentInChildren<EnergyShieldPart>(true)!;
        part.SceneObject.AddComponent<EnergyShieldHealth>().Health = health;
        return part;
    }
}
