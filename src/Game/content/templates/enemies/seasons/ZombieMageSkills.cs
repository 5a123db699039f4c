/*
 * Assembles the zombie mages' and the green light's skills as scene-object templates. Most
 * factories follow one path: Skill<T> makes the object and its skill component, the factory fills
 * in projectiles, sounds and particles, and the component is returned. Summoning skills add Minion
 * definitions wrapped by Entry, while the portal skills nest further, with an outer skill holding
 * a portal that holds an inner skill. The class keeps no state, so these helpers build fresh
 * objects on each call, and two users share a template only where a factory passes the same one
 * twice.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Components;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The skill templates of the zombie mages and the green light, with the projectiles, trails, particles and summoned
/// enemies they need. Summoned enemies are regular ones, each under its own spawn definition with its own kill reward.
/// </summary>
public static class ZombieMageSkills
{
    /// <summary>A glob of poison thrown on an arc; it poisons what it hits.</summary>
    public static Projectile ToxicGlob()
    {
        var glob = ProjectileTemplates.Make<Projectile>("ToxicGlob", ProjectileArt.Orb, new Vector3(0.5f, 0.5f, 1f), new Vector2(0.4f, 0.4f),
            ZombieMageArt.Toxic, ProjectileSounds.Whoosh, ProjectileSounds.Burst, 1f);
        // Make takes the toxic colour too, but the orb sprite itself is tinted here. The
        // projectile must have a SpriteRenderer on itself or a child, or this line throws.
        glob.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = ZombieMageArt.Toxic;
        glob.Type = DamageType.Poison;
        glob.EffectCoefficient = 0.2f;
        glob.EffectDuration = 3f;
        return glob;
    }

    /// <summary>The fat mage's rolling skull: big, slow and poisonous.</summary>
    public static SkillBigSkull BigSkull()
    {
        var skill = Skill<SkillBigSkull>("SkillBigSkull", 0.4f, 6f);
        var skull = ProjectileTemplates.Make<Projectile>("BigSkull", ZombieMageArt.Skull, new Vector3(1.8f, 1.8f, 1f), new Vector2(1.5f, 1.5f),
            ZombieMageArt.Toxic, ZombieMageSounds.Summon, ProjectileSounds.Burst, 1f);
        skull.Type = DamageType.Poison;
        skull.DamageCoefficient = 2f;
        skill.Projectile = skull;
        skill.ProjectileSpeed = 11f;
        // The skull's trail is a separate template with its own duration of 10, longer than this
        // skill's cooldown of 6, so the trail of one cast may still lie there when the next one
        // starts.
        skill.Trail = Trail();
        return skill;
    }

    /// <summary>Zombies climbing out of the poison trail, one after another.</summary>
    public static SkillSummonEnemies TrailSummon()
    {
        var skill = Skill<SkillSummonEnemies>("SkillSummonInTrail", 0.8f, 6f);
        skill.SpawnCount = new RangedInt(2, 3);
        skill.SpawnParticle = Puff("TrailRise", ZombieMageArt.Toxic);
        skill.SpawnSound = ZombieMageSounds.Rise;
        // Both position corners are zero, which leaves no spread: the only variation is in the
        // delay, which Entry turns from 0.5 into a range of 0.3 to 0.7.
        skill.Enemies.Add(Entry(Minion("ZombieTrailWalker", ZombieEnemies.ZOMBIE, EnemyType.Swordsman, 2), Vector2.Zero, Vector2.Zero, 0.5f));
        return skill;
    }

    /// <summary>A flight of shooting skulls over the field.</summary>
    public static SkillSummonEnemies ShootingSkulls()
    {
        var skill = Skill<SkillSummonEnemies>("SkillShootingSkulls", 0.6f, 8f);
        skill.IsWave = true;
        skill.SpawnParticle = Puff("SkullsArrive", ZombieMageArt.Ghost);
        skill.SpawnSound = ZombieMageSounds.Summon;
        var flier = Minion("ZombieSkullFlier", FlyingZombieEnemies.SKULL, EnemyType.Flying, 2);
        // Three entries share one flier definition, so a change to its reward or attack delays
        // reaches all three. Each entry still holds its own position range and a delay range of
        // 0.18 to 0.42.
        for (var i = 0; i < 3; i++)
        {
            skill.Enemies.Add(Entry(flier, new Vector2(1f, 2f), new Vector2(8f, 6f), 0.3f));
        }
        return skill;
    }

    /// <summary>The green cloud over the field whose rain poisons the hero's side while it lasts.</summary>
    public static SkillPoisonRain PoisonRain()
    {
        // The sky skill is built by its own factory and not by Skill<T>, so settings such as
        // DestroyOnFinish are decided there. The values below must be assigned after the call, as
        // they replace what it returned.
        var skill = Skills.SkySkillTemplates.PoisonRain("SkillPoisonRain", 6f);
        skill.Cooldown = 10f;
        skill.EffectCoefficient = 0.2f;
        return skill;
    }

    /// <summary>A green bubble around the body that renews itself every few seconds.</summary>
    public static AutoCastSkill AutoEnergyShield()
    {
        var auto = Skill<AutoCastSkill>("SkillAutoEnergyShield", 0f, 9f);
        // The shield is a complete skill of its own, which the outer one refers to through
        // SkillToCast. The outer skill has a duration of 0 and the shield carries the 5; both have
        // a cooldown of 9.
        var shield = Skill<SkillEnergyShield>("SkillEnergyShield", 5f, 9f);
        shield.ShieldScale = 1f;
        shield.SpawnOnBody = true;
        shield.Template = Bubble();
        auto.SkillToCast = shield;
        return auto;
    }

    /// <summary>A hex flying at the hero that leaves it weakened or open to harm.</summary>
    public static SkillCurse Curse()
    {
        var skill = Skill<SkillCurse>("SkillCurse", 0.2f, 4f);
        skill.SoundEvent = ZombieMageSounds.Hex;
        // Both curses point to this one wisp, so they look alike in flight, and a change to it
        // changes both. They differ in the debuff and in its aura, which is darker for Doom.
        var particle = Wisp("CurseWisp", ZombieMageArt.Hex, 14f);
        skill.Curses.Add(new SkillCurse.CurseData
        {
            Name = "Weakness",
            HomingParticle = particle,
            Debuff = Debuff("ZombieWeakness", BuffType.DamageReduction, 0.3f, ZombieMageArt.Hex),
        });
        skill.Curses.Add(new SkillCurse.CurseData
        {
            Name = "Doom",
            HomingParticle = particle,
            Debuff = Debuff("ZombieDoom", BuffType.DamageTaken, 0.3f, Palette.Dark(ZombieMageArt.Hex, 0.3f)),
        });
        return skill;
    }

    /// <summary>Armoured flying zombies called down beside the wizard.</summary>
    public static SkillSummonEnemies WizardSummon()
    {
        var skill = Skill<SkillSummonEnemies>("SkillSummonFliers", 0.6f, 8f);
        skill.SpawnCount = new RangedInt(1, 2);
        skill.SpawnParticle = Puff("SummonSmoke", ZombieMageArt.Rot);
        skill.SpawnSound = ZombieMageSounds.Summon;
        // Unlike the trail walkers, these fliers get a real area: offsets from (2, 2) to (8, 5),
        // with a delay of 0.3 to 0.7.
        skill.Enemies.Add(Entry(Minion("ZombieCalledFlier", FlyingZombieEnemies.ARMORED, EnemyType.Flying, 2), new Vector2(2f, 2f), new Vector2(8f, 5f), 0.5f));
        return skill;
    }

    /// <summary>The slash that follows the scythe's point, leaving short-lived walls that swallow shots.</summary>
    public static SkillScytheSlash ScytheSlash()
    {
        var skill = Skill<SkillScytheSlash>("SkillScytheSlash", 1f, 3f);
        skill.SoundEvent = ZombieMageSounds.ScytheHiss;
        var particle = SceneObject.CreateTemplate("ScytheTrail");
        ParticleKit.Stream(particle, "Glow", 60f, EffectArt.Glow, ZombieMageArt.Ghost, new MinMaxValue(0.1f, 0.5f), new MinMaxValue(0.2f, 0.4f),
            new MinMaxValue(0.3f, 0.6f));
        skill.Particle = particle;
        // The wall's trigger circle and ProjectileDestroyer do the blocking, and the glow only
        // makes it visible. No DestroyObjectTimer is added, unlike on the poison trail, so this
        // template does not set how long a wall stays.
        var wall = SceneObject.CreateTemplate("ScytheWall");
        wall.AddComponent(new CircleCollider2D { Radius = 0.7f, IsTrigger = true });
        wall.AddComponent<ProjectileDestroyer>().CollisionParticle = Puff("ScytheBlock", ZombieMageArt.Ghost);
        var glow = wall.AddComponent<SpriteRenderer>();
        glow.Sprite = EffectArt.Glow;
        glow.Color = ZombieMageArt.Ghost.WithAlpha(0.45f);
        glow.SortingLayerName = ParticleKit.LAYER;
        glow.SortingOrder = 40;
        skill.ProjectileDestroyer = wall;
        return skill;
    }

    /// <summary>Portals that open over the field and hurl a skull at the hero.</summary>
    public static SkillSpawnPortals PortalProjectiles()
    {
        // Three levels are nested here: this skill spawns portals, each portal holds a throwing
        // skill, and that skill holds the projectile. The cooldown of 7 belongs to opening
        // portals, the cooldown of 1 to the throw inside.
        var skill = Skill<SkillSpawnPortals>("SkillPortalProjectiles", 0f, 7f);
        skill.SpawnCount = new RangedInt(1, 2);
        var throwing = Skill<SkillThrowProjectile>("PortalThrow", 0.6f, 1f);
        throwing.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.Custom;
        // The portal throws the poison glob, so tuning ToxicGlob also changes this attack. The
        // glob is built anew for this skill.
        throwing.Projectile = ToxicGlob();
        throwing.ProjectileArc = new Vector2(5f, 20f);
        throwing.HitChance = 0.7f;
        throwing.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        var portal = Portal("ThrowingPortal");
        // A portal has a slot for a throwing skill and one for a summoning skill. Filling this one
        // makes it a shooter; PortalEnemies fills the other.
        portal.SkillThrowProjectile = throwing;
        skill.Enemies.Add(new SkillSpawnPortals.EnemySpawner
        {
            Name = "ThrowingPortal",
            EnemyData = portal,
            SpawnPositionMin = new Vector2(1f, 1f),
            SpawnPositionMax = new Vector2(9f, 6f),
            SpawnDelay = new RangedFloat(0.4f, 0.8f),
        });
        return skill;
    }

    /// <summary>Portals that let an armoured flying zombie out.</summary>
    public static SkillSpawnPortals PortalEnemies() => PortalEnemies("ZombiePortalFlier", FlyingZombieEnemies.ARMORED);

    /// <summary>Portals that each let one flier of the given template out.</summary>
    public static SkillSpawnPortals PortalEnemies(string minion, string template)
    {
        // The two string parameters are easy to swap without a compile error: minion becomes the
        // definition's Name and ID, while template is appended to the enemies path to form the
        // asset reference.
        var skill = Skill<SkillSpawnPortals>("SkillPortalEnemies", 0f, 10f);
        var summon = Skill<SkillSummonEnemies>("PortalSummon", 0f, 1f);
        // Zero corners and a zero delay make the flier appear at a single point with no random
        // wait, since 0 * 0.6 and 0 * 1.4 are both 0. The portal's own position range supplies the
        // spread.
        var entry = Entry(Minion(minion, template, EnemyType.Flying, 2), Vector2.Zero, Vector2.Zero, 0f);
        entry.UseCollider = false;
        entry.HasSpawnEffect = false;
        summon.Enemies.Add(entry);
        var portal = Portal("SummoningPortal");
        portal.SkillSummonFlyingEnemies = summon;
        skill.Enemies.Add(new SkillSpawnPortals.EnemySpawner
        {
            Name = "SummoningPortal",
            EnemyData = portal,
            SpawnPositionMin = new Vector2(2f, 2f),
            SpawnPositionMax = new Vector2(9f, 5f),
        });
        return skill;
    }

    /// <summary>A spirit out of the lantern that becomes a flying fighter.</summary>
    public static SkillLanternSpirit LanternSpirit()
    {
        var skill = Skill<SkillLanternSpirit>("SkillLanternSpirit", 0.6f, 1f);
        skill.HomingParticle = Wisp("LanternWisp", ZombieMageArt.Ghost, 10f);
        skill.SpawnParticle = Puff("SpiritLands", ZombieMageArt.Ghost);
        skill.SpawnSound = ZombieMageSounds.Summon;
        // This is the lantern skill's own spawner type, so Entry cannot build it. X is fixed at 0
        // and only the height varies, from 2 to 5; the reward is 3 where the other minions here
        // give 2.
        skill.Enemy = new SkillLanternSpirit.EnemySpawner
        {
            Name = "ZombieLanternSpirit",
            EnemyData = Minion("ZombieLanternSpirit", FlyingZombieEnemies.GHOST, EnemyType.Flying, 3),
            SpawnPositionMin = new Vector2(0f, 2f),
            SpawnPositionMax = new Vector2(0f, 5f),
        };
        return skill;
    }

    /// <summary>A short green splash of toxic bubbles.</summary>
    public static SceneObject Puff(string name, Color color)
    {
        // Callers choose only the name and colour. The numbers are shared, so changing one alters
        // the summoning puffs, the scythe wall's hits and the wisps' bursts together.
        var root = ParticleKit.Root(name, 1.2f);
        ParticleKit.Burst(root, "Bubbles", 18, EffectArt.Bubble, color, new MinMaxValue(1f, 3.5f), new MinMaxValue(0.4f, 0.9f),
            new MinMaxValue(0.15f, 0.4f), -0.3f, 0.4f);
        return root;
    }

    /// <summary>
    /// Creates a template object called name and returns the skill component on it, not the object.
    /// Duration comes before cooldown and both are floats, so swapped arguments would compile
    /// unnoticed.
    /// </summary>
    internal static T Skill<T>(string name, float duration, float cooldown) where T : Skill, new()
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<T>();
        skill.Duration = duration;
        skill.Cooldown = cooldown;
        // Every cast is a new clone: a finished one goes, or a long fight would pile them up under the caster.
        skill.DestroyOnFinish = true;
        return skill;
    }

    /// <summary>
    /// Wraps a definition as a spawn entry and spreads the delay by 40 percent either way: 0.5
    /// gives 0.3 to 0.7, and 0 stays exactly 0. Equal corners give a fixed point. The entry takes
    /// its name from data.ID, so the ID must be set first; min is expected to be the lower corner,
    /// as nothing sorts them.
    /// </summary>
    internal static SkillSummonEnemies.EnemySpawner Entry(SpawnWrapperSO data, Vector2 min, Vector2 max, float delay) => new()
    {
        Name = data.ID,
        EnemyData = data,
        SpawnPositionMin = min,
        SpawnPositionMax = max,
        SpawnDelay = new RangedFloat(delay * 0.6f, delay * 1.4f),
    };

    // A summoned minion: a regular enemy under its own definition and reward, so waves never wait for it.
    internal static SpawnWrapperSO Minion(string id, string template, EnemyType type, int reward) => new()
    {
        Name = id,
        ID = id,
        Type = type,
        EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + template },
        KillReward = reward,
        ExcludeFromWaves = true,
        MinAttackDelay = 2f,
        MaxAttackDelay = 4f,
    };

    private static SceneObject Trail()
    {
        var trail = SceneObject.CreateTemplate("PoisonTrail");
        // A trigger reports who stands in it without blocking their way, so fighters can walk
        // through the puddle.
        trail.AddComponent(new BoxCollider2D { Size = new Vector2(1.5f, 0.6f), IsTrigger = true });
        var ground = trail.AddComponent<GroundTrail>();
        ground.Duration = 10f;
        // Whoever of the other side stands in it is poisoned.
        ground.Buffs = [BuffTemplates.Poisoned()];
        ground.Damage = 4f;
        // The timer copies the duration at this moment, so it must follow the assignment above.
        // Changing GroundTrail's duration later would leave the object's removal at the old value.
        trail.AddComponent<DestroyObjectTimer>().Time = ground.Duration;
        var puddle = trail.AddComponent<SpriteRenderer>();
        puddle.Sprite = ZombieMageArt.Puddle;
        puddle.SortingLayerName = StickmanFigure.SORTING_LAYER;
        // The negative order draws the puddle beneath sprites of the same layer that have a higher
        // order, so figures appear to stand on it.
        puddle.SortingOrder = -3;
        ParticleKit.Stream(trail, "Fumes", 4f, EffectArt.Bubble, ZombieMageArt.Toxic.WithAlpha(0.7f), new MinMaxValue(0.3f, 0.8f),
            new MinMaxValue(0.6f, 1.2f), new MinMaxValue(0.1f, 0.25f), 0f, 0.6f);
        return trail;
    }

    internal static SceneObject Bubble()
    {
        var bubble = SceneObject.CreateTemplate("EnergyBubble");
        var part = new SceneObject("Field", bubble.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        part.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var sprite = part.AddComponent<SpriteRenderer>();
        // The first frame is the starting picture, and the same frames are handed to
        // EnergyShieldBubble below; an empty set would throw here.
        sprite.Sprite = ShieldArt.BubbleFrames[0];
        sprite.Color = ZombieMageArt.Toxic.WithAlpha(0.8f);
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 30;
        // This scales the whole Field object, not just its picture. The collider radius of 0.5
        // becomes 1.7 at a root scale of 1, and the child glow grows with it, so resizing the
        // bubble also resizes what it blocks.
        sprite.Transform.LocalScale = new Vector3(3.4f, 3.4f, 1f);
        var fill = new SceneObject("Glow", part.Transform).AddComponent<SpriteRenderer>();
        fill.Sprite = EffectArt.Glow;
        fill.Color = ZombieMageArt.Toxic.WithAlpha(0.25f);
        fill.SortingLayerName = StickmanFigure.SORTING_LAYER;
        fill.SortingOrder = 29;
        part.AddComponent(new CircleCollider2D { Radius = 0.5f });
        // A kinematic body follows its transform and is not pushed by forces, so hits do not knock
        // the shield away from its bearer.
        part.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        part.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.ForceField;
        part.AddComponent<Varnhold.Skills.EnergyShieldBubble>().AnimationSprites = ShieldArt.BubbleFrames;
        return bubble;
    }

    private static HomingParticle Wisp(string name, Color color, float speed)
    {
        var root = SceneObject.CreateTemplate(name);
        var wisp = root.AddComponent<HomingParticle>();
        wisp.Speed = speed;
        wisp.Amplitude = 0.4f;
        var glow = root.AddComponent<SpriteRenderer>();
        glow.Sprite = EffectArt.Glow;
        glow.Color = color;
        glow.SortingLayerName = ParticleKit.LAYER;
        glow.SortingOrder = 45;
        root.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        ParticleKit.Stream(root, "Tail", 40f, EffectArt.Sparkle, color, new MinMaxValue(0.1f, 0.4f), new MinMaxValue(0.2f, 0.45f),
            new MinMaxValue(0.1f, 0.25f));
        // The burst takes the wisp's colour and a name derived from it, such as CurseWispBurst. It
        // is a separate template, not a child of the wisp, so it does not depend on the wisp's
        // object.
        wisp.ReachParticle = Puff(name + "Burst", color);
        return wisp;
    }

    /// <summary>
    /// Builds a debuff whose id serves as both its name and its identifier, so each needs a
    /// distinct one. It lasts 6 while the curse skill's cooldown is 4, so a second hex can arrive
    /// before the first has worn off.
    /// </summary>
    private static BuffSO Debuff(string id, BuffType type, float amount, Color color)
    {
        var asset = new BuffSO { Name = id, ID = id, Type = type, Duration = 6f, Amount = amount, IsLoopingParticle = true };
        var aura = ParticleKit.Root(id + "Aura", 0f);
        ParticleKit.Stream(aura, "Motes", 10f, EffectArt.Sparkle, color, new MinMaxValue(0.3f, 0.8f), new MinMaxValue(0.5f, 0.9f),
            new MinMaxValue(0.15f, 0.3f), 0f, 0.5f);
        asset.Particle = aura;
        asset.FinalSprite = EffectArt.Star;
        return asset;
    }

    private static PortalSummon Portal(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        // Facing the hero on the left: what comes out moves to smaller x, what waits inside stays hidden on its right.
        root.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var portal = root.AddComponent<PortalSummon>();
        // Picture and swirl sit on their own child, so the portal can act on them through Particle
        // without moving the mask or the shoot point.
        var picture = new SceneObject("Particle", root.Transform);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = ZombieMageArt.Portal;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 600;
        ParticleKit.Stream(picture, "Swirl", 20f, EffectArt.Sparkle, ZombieMageArt.Ghost, new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.3f, 0.7f),
            new MinMaxValue(0.1f, 0.3f), 0f, 0.6f, 180f);
        portal.Particle = picture.Transform;
        var mask = new SceneObject("Mask", root.Transform).AddComponent<SpriteMask>();
        mask.Size = new Vector2(6f, 4f);
        // The mask is 6 wide and centred at local x -3, so it spans -6 to 0. The root's mirrored x
        // turns that into 0 to 6 on the right of the portal, the side where minions wait; changing
        // the width means moving the offset by half as much.
        mask.Offset = new Vector2(-3f, 0f);
        var point = new SceneObject("ShootPoint", root.Transform);
        // Mirroring applies here too: local 0.3 lies 0.3 to the left of the portal's centre, on
        // the hero's side and outside the mask.
        point.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        portal.ShootPoint = point.Transform;
        portal.OpenSound = ZombieMageSounds.PortalOpen;
        portal.CloseSound = ZombieMageSounds.PortalClose;
        // The radius marker has its own child because its layer, IgnoreAll, differs from the rest
        // of the portal. Its circle is a trigger, so it blocks nothing.
        var marker = new SceneObject("Radius", root.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        marker.AddComponent(new CircleCollider2D { Radius = 1.3f, IsTrigger = true });
        marker.AddComponent<TargetRadiusCollider>();
        return portal;
    }
}
