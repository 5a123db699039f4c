/*
 * Builds the templates of the skills that strike from overhead, and maps item ids to them through
 * Ids and Create. Most builders start from Make, which creates the root object and its common
 * settings, then fill in numbers, projectiles and effects; SpearsRain instead adapts a skill built
 * by BlastSkillTemplates. SpearsOfJustice gets its portal from JusticePortal. Projectiles and
 * effects are built along with the skill that uses them, and nothing is cached between calls.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Skills;

/// <summary>The skills that come down from above: projectile, spear and poison rains, star fall, storm orbs and the
/// spears of justice.</summary>
public static class SkySkillTemplates
{
    /// <summary>
    /// Keep in step with the switch in Create: an id listed only here would come back from it as
    /// null.
    /// </summary>
    public static readonly string[] Ids =
        ["SkillProjectilesRain", "SkillSpearsRainHero", "SkillPoisonRain", "SkillStarFall", "SkillStormOrbs", "SkillSpearsOfJustice"];

    /// <summary>
    /// The id is passed on so that the template's root bears the name it was asked for by. The
    /// match is exact and case-sensitive, and an unknown id gives null, which callers must handle.
    /// </summary>
    public static Skill? Create(string id) => id switch
    {
        "SkillProjectilesRain" => ProjectilesRain(id),
        "SkillSpearsRainHero" => SpearsRain(id),
        "SkillPoisonRain" => PoisonRain(id, 6f),
        "SkillStarFall" => StarFall(id),
        "SkillStormOrbs" => StormOrbs(id),
        "SkillSpearsOfJustice" => SpearsOfJustice(id),
        _ => null,
    };

    /// <summary>A volley of arrows thrown in from high up behind the caster.</summary>
    public static SkillProjectilesRain ProjectilesRain(string id = "SkillProjectilesRain")
    {
        var skill = Make<SkillProjectilesRain>(id, ProjectileSounds.Whoosh);
        skill.ProjectilesCount = 12;
        var arrow = ProjectileTemplates.FireArrow();
        // The throw is a fixed push from x -30..9 high above the field: a light arrow sails on past the view, where
        // nothing is struck. A heavy one falls steeply and lands from behind the hero to the field's far edge.
        if (arrow.RB is { } rb)
        {
            // Under a fixed push, launch speed falls as mass grows: at mass 10 the arrow leaves at
            // a tenth of the speed it would have at mass 1. GravityScale bends the path whatever
            // the mass, so the two are tuned together.
            rb.Mass = 10f;
            rb.GravityScale = 1.3f;
        }
        skill.ProjectileTemplate = arrow;
        return skill;
    }

    /// <summary>
    /// Does not go through Make, so the sound and finishing behaviour are those BlastSkillTemplates
    /// set. That builder takes no id, hence the renaming here.
    /// </summary>
    public static SkillSpearsRain SpearsRain(string id)
    {
        var skill = BlastSkillTemplates.SpearsRain();
        skill.SceneObject.Name = id;
        skill.ProjectilesCount = 5;
        return skill;
    }

    /// <summary>A green cloud at the top of the view whose rain poisons every enemy in sight.</summary>
    public static SkillPoisonRain PoisonRain(string id, float duration)
    {
        // No start sound is given, because the looping RainSound built at the end is this skill's
        // sound.
        var skill = Make<SkillPoisonRain>(id, null);
        skill.Duration = duration;
        skill.Cooldown = 12f;
        skill.EffectCoefficient = 0.5f;
        var o = skill.SceneObject;
        var cloud = new SceneObject("Cloud", o.Transform);
        // Offsets are downward from the skill's own position at the top of the view: the cloud
        // hangs 1.5 below it and the rain starts at 2.5, one unit under the cloud's centre.
        cloud.Transform.LocalPosition = new Vector3(0f, -1.5f, 0f);
        var sky = cloud.AddComponent<SpriteRenderer>();
        sky.Sprite = GuardSkillArt.Cloud;
        sky.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sky.SortingOrder = 48;
        cloud.Transform.LocalScale = new Vector3(16f, 4f, 1f);
        skill.CloudParticles = ParticleKit.Stream(cloud, "Puffs", 25f, EffectArt.Smoke, MinMaxColor.Between(Palette.Poison.WithAlpha(0.6f), Palette.Dark(Palette.Poison, 0.4f).WithAlpha(0.6f)),
            new MinMaxValue(0.1f, 0.4f), new MinMaxValue(1f, 2f), new MinMaxValue(1.5f, 3f), 0f, 1.2f, 180f);
        skill.CloudParticles.Shape.Radius = 1.2f;
        // The rain hangs from the skill's root, not from the cloud, whose scale of 16 by 4 would
        // otherwise be passed down to it.
        var rain = new SceneObject("Rain", o.Transform);
        rain.Transform.LocalPosition = new Vector3(0f, -2.5f, 0f);
        skill.RainParticles = ParticleKit.Stream(rain, "Drops", 90f, EffectArt.Shard, Palette.Light(Palette.Poison, 0.2f).WithAlpha(0.8f),
            new MinMaxValue(12f, 18f), new MinMaxValue(1.2f, 1.8f), new MinMaxValue(0.15f, 0.3f), 0f, 14f, 3f).Pointing(-Vector2.UnitY);
        var sound = new SceneObject("RainSound", o.Transform);
        // Kept on its own object so the loop can fade over 0.6 s when stopped, rather than being
        // cut off.
        skill.RainSound = sound.AddComponent(new SFXController { Sound = GuardSkillSounds.Rain, IsLoop = true, FadeToStopTime = 0.6f });
        return skill;
    }

    /// <summary>Golden stars falling on enemies in view, each paid for with mana.</summary>
    public static SkillStarFall StarFall(string id = "SkillStarFall")
    {
        var skill = Make<SkillStarFall>(id, SkillSounds.Chime);
        // These three numbers set the price of a star. A full run of 6 s at 0.25 s apart allows
        // about 24 launches and costs 6 × 4 = 24 mana, roughly one mana each; changing one of them
        // alone shifts that price.
        skill.Duration = 6f;
        skill.DelayBetweenLaunches = 0.25f;
        skill.ManaCostPerSecond = 4f;
        var star = BlastTemplates.Fireball<HomingProjectile>("FallingStar", Palette.Gold, 0.5f);
        var picture = star.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        picture.Sprite = GuardSkillArt.FallingStar;
        // Fireball tinted its picture gold for the flame; white lets the star's own colours show
        // unchanged.
        picture.Color = Color.White;
        // The star and its explosion each carry a damage type. Both are set to fire, since the
        // blast made below is what does the striking.
        star.Type = DamageType.Fire;
        star.Speed = 24f;
        star.Amplitude = 1f;
        star.TargetType = HomingProjectile.TargetingType.Bodypart;
        // The star flies with its collider off and strikes by bursting where it arrives.
        BlastTemplates.Explosive(star, 1.2f).Type = DamageType.Fire;
        skill.Projectile = star;
        return skill;
    }

    /// <summary>A row of storm orbs ahead of the caster, each throwing one bolt straight down.</summary>
    public static SkillStormOrbs StormOrbs(string id = "SkillStormOrbs")
    {
        var skill = Make<SkillStormOrbs>(id, GuardSkillSounds.Zap);
        skill.Cooldown = 10f;
        // The orbs strike in turn, not together, 0.15 s from one to the next, so a longer row also
        // takes longer to finish.
        skill.DelayBetweenHits = 0.15f;
        skill.HitRadius = 1.2f;
        skill.DamageInfo = new DamageInfo { Type = DamageType.Lightning, DamageCoefficient = 1.5f };
        skill.LoopSound = GuardSkillSounds.Storm;
        skill.HitSound = StrikeSkillSounds.Thunder;
        skill.Lightning = LightningTemplates.Bolt(id + "Bolt", Color.White, GuardSkillArt.Storm, 0.35f, 0.3f);
        var orb = ParticleKit.Root(id + "Orb", 0.6f);
        // The picture is a child of its own so that its 1.6 scale enlarges the orb alone and
        // leaves the sparks on the root at their size.
        var picture = new SceneObject("Orb", orb.Transform);
        picture.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = GuardSkillArt.Orb;
        sprite.SortingLayerName = ParticleKit.LAYER;
        sprite.SortingOrder = 48;
        ParticleKit.Burst(orb, "Sparks", 8, EffectArt.Sparkle, GuardSkillArt.Storm, new MinMaxValue(1f, 3f), new MinMaxValue(0.2f, 0.5f),
            new MinMaxValue(0.15f, 0.3f));
        // The two effects mark the ends of a bolt: the orb where it starts, and the burst of
        // sparks below where it lands.
        skill.EffectStart = orb;
        var land = ParticleKit.Root(id + "Land", 0.6f);
        ParticleKit.Burst(land, "Sparks", 14, EffectArt.Sparkle, Palette.Lightning, new MinMaxValue(3f, 7f), new MinMaxValue(0.2f, 0.4f),
            new MinMaxValue(0.15f, 0.35f));
        skill.EffectEnd = land;
        return skill;
    }

    /// <summary>Golden portals open above the caster one after another, each hurling a spear of light.</summary>
    public static SkillSpearsOfJustice SpearsOfJustice(string id = "SkillSpearsOfJustice")
    {
        var skill = Make<SkillSpearsOfJustice>(id, GuardSkillSounds.Portal);
        skill.Cooldown = 12f;
        skill.SpawnCount = 4;
        // Four portals 0.4 s apart put the last one 1.2 s after the first.
        skill.SpawnDelay = 0.4f;
        // Together the ranges span a box 7 wide and 5 high above the caster. Portals claim a
        // circle of radius 1.2 each, so their centres need 2.4 between them; raising SpawnCount or
        // shrinking the box makes free places scarcer.
        skill.RandomPositionX = new Vector2(-3f, 4f);
        skill.RandomPositionY = new Vector2(7f, 12f);
        skill.PortalTemplate = JusticePortal(id + "Portal");
        return skill;
    }

    /// <summary>
    /// Uses the same PortalWithProjectile component as the shadow portal, but returns the root
    /// object because PortalTemplate takes a SceneObject.
    /// </summary>
    private static SceneObject JusticePortal(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        var portal = root.AddComponent<PortalWithProjectile>();
        var picture = new SceneObject("Particle", root.Transform);
        // Only the picture is enlarged. Scaling the root instead would also stretch the Room
        // circle and with it the spacing between portals.
        picture.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = GuardSkillArt.Portal;
        sprite.SortingLayerName = ParticleKit.LAYER;
        sprite.SortingOrder = 47;
        ParticleKit.Stream(picture, "Glints", 20f, EffectArt.Sparkle, GuardSkillArt.Justice, new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.3f, 0.6f),
            new MinMaxValue(0.1f, 0.25f), 0f, 0.5f, 180f);
        portal.Particle = picture.Transform;
        portal.ShootPoint = new SceneObject("ShootPoint", root.Transform).Transform;
        portal.OpenSound = GuardSkillSounds.Portal;
        var spear = ThrownTemplates.Spear();
        // Relies on the spear having a sprite renderer on itself or a child; the tint turns the
        // ordinary thrown spear into one of light.
        spear.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = GuardSkillArt.Justice;
        spear.DamageCoefficient = 2f;
        portal.ProjectileTemplate = spear;
        portal.AngleRange = new Vector2(-55f, -35f);
        portal.BackwardsOffset = 0.6f;
        portal.ForwardOffset = 1.2f;
        portal.LaunchDelay = 0.3f;
        // The room a portal needs, so two never open on top of each other.
        var room = new SceneObject("Room", root.Transform);
        // A trigger, so it marks the space taken without pushing anything that touches it. Its
        // radius governs how close portals may open.
        room.AddComponent(new CircleCollider2D { Radius = 1.2f, IsTrigger = true });
        room.AddComponent<TargetRadiusCollider>();
        return root;
    }

    /// <summary>
    /// Sets only what the skills here share. Duration, cooldown and the rest keep the skill class's
    /// defaults unless the caller fills them in, as ProjectilesRain leaves both. A null sound is
    /// allowed, and PoisonRain passes one.
    /// </summary>
    private static T Make<T>(string id, AudioEvent? sound) where T : Skill, new()
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent<T>();
        skill.DestroyOnFinish = true;
        skill.SoundEvent = sound;
        return skill;
    }
}
