/*
 * Builds skill components with their projectiles, trails and particles already attached. Create
 * turns an item identifier into one of the hero skills, whose factories start from Make for the
 * object, the clean-up flag and the sound, and then fill in their own numbers. ChargedMeteors and
 * FloatingFireball take no identifier and set up their objects themselves. Meteor is shared by
 * three skills, which differ in the size they pass, so a change to it shows in all of them.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Skills;

/// <summary>The skills that rain projectiles or raise them around the caster: meteors, the asteroid, the arrow storm,
/// falling swords, the dagger ring, the fireball column and the staff's floating fireballs.</summary>
public static class RainSkillTemplates
{
    /// <summary>The hero skills of this family by item identifier, in the order the skills scene shows them.</summary>
    public static readonly string[] Ids = ["SkillMeteors", "SkillAsteroid", "SkillArrowStorm", "SkillFallingSwords", "SkillPoisonDaggers", "SkillFireballWall"];

    /// <summary>
    /// Matching is exact, including case, and an unknown identifier gives null, so callers must
    /// check. The identifier also becomes the name of the template object. A new skill needs an arm
    /// here as well as an entry in Ids.
    /// </summary>
    public static Skill? Create(string id) => id switch
    {
        "SkillMeteors" => Meteors(id),
        "SkillAsteroid" => Asteroid(id),
        "SkillArrowStorm" => ArrowStorm(id),
        "SkillFallingSwords" => FallingSwords(id),
        "SkillPoisonDaggers" => PoisonDaggers(id),
        "SkillFireballWall" => FireballWall(id),
        _ => null,
    };

    /// <summary>A burning rock with a tail of flame and smoke.</summary>
    public static FireballController Meteor(string name, float size)
    {
        // Size drives the whole rock: at 1.2 the smoke runs from 0.48 to 1.08, the blast gets 0.96
        // and Explosive gets 1.8. Resizing through this parameter keeps them in proportion.
        var meteor = BlastTemplates.Fireball(name, Palette.Fire, size);
        // Takes over the picture the fireball already has, so the fireball must contain a
        // SpriteRenderer. White replaces the fire tint and lets the rock's own colours show.
        var picture = meteor.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        picture.Sprite = StrikeSkillArt.Meteor;
        picture.Color = Color.White;
        var tail = new SceneObject("Tail", meteor.Transform);
        ParticleKit.Stream(tail, "Smoke", 30f, EffectArt.Smoke, MinMaxColor.Between(Palette.StoneDark, Palette.Stone), new MinMaxValue(0.2f, 0.8f),
            new MinMaxValue(0.4f, 0.8f), new MinMaxValue(size * 0.4f, size * 0.9f), -0.1f, size * 0.3f, 180f);
        meteor.CollisionTemplate = BlastTemplates.Burst(name + "Blast", Palette.Fire, Palette.Gold, size * 0.8f);
        BlastTemplates.Explosive(meteor, size * 1.5f);
        meteor.LaunchSound = StrikeSkillSounds.Meteor;
        return meteor;
    }

    public static SkillMeteors Meteors(string id)
    {
        var skill = Make<SkillMeteors>(id, StrikeSkillSounds.Meteor);
        skill.Projectile = Meteor("Meteor", 1.2f);
        return skill;
    }

    /// <summary>The bow's charged meteors: one per charge on the enemies' weak points.</summary>
    public static SkillChargedMeteors ChargedMeteors()
    {
        // Made without the shared helper, so DestroyOnFinish is not set here and keeps the
        // component's own default.
        var skill = SceneObject.CreateTemplate("SkillChargedMeteors").AddComponent<SkillChargedMeteors>();
        skill.MaxCharges = 3;
        skill.SoundEvent = StrikeSkillSounds.Meteor;
        skill.Projectile = Meteor("ChargedMeteor", 1f);
        return skill;
    }

    /// <summary>
    /// Uses the same rock as Meteors at 2.4 instead of 1.2, which doubles its blast and explosion
    /// values, and adds a burning patch as its trail.
    /// </summary>
    public static SkillAsteroid Asteroid(string id)
    {
        var skill = Make<SkillAsteroid>(id, StrikeSkillSounds.Meteor);
        skill.Projectile = Meteor("Asteroid", 2.4f);
        skill.TrailDuration = 4f;
        skill.Trail = FireTrail();
        return skill;
    }

    /// <summary>A patch of burning ground that sets whoever stands in it alight.</summary>
    public static GroundTrail FireTrail()
    {
        var o = SceneObject.CreateTemplate("BurningGround");
        // Raised by half its height, the box covers y from 0 to 1.5, so the object's origin
        // belongs on the ground.
        o.AddComponent(new BoxCollider2D { Size = new Vector2(5f, 1.5f), Offset = new Vector2(0f, 0.75f), IsTrigger = true });
        var trail = o.AddComponent(new GroundTrail { ApplyToEnemies = true, ParticleDisappearTime = 0.5f });
        trail.Buffs = [BuffTemplates.Burning(4f)];
        var flames = new SceneObject("Flames", o.Transform);
        ParticleKit.Stream(flames, "Fire", 60f, EffectArt.Flame, MinMaxColor.Between(Palette.Fire, Palette.Gold), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.4f, 1f), -0.5f, 2.5f, 10f);
        return trail;
    }

    /// <summary>
    /// Holds only the numbers of the storm; the arrow is the common one from ProjectileTemplates,
    /// so changes to that arrow show up here too.
    /// </summary>
    public static SkillArrowStorm ArrowStorm(string id)
    {
        var skill = Make<SkillArrowStorm>(id, ProjectileSounds.Whoosh);
        skill.ProjectilesCount = 8;
        skill.SpawnDelay = 0.12f;
        skill.Distance = 1.6f;
        skill.Angle = 2f;
        skill.ProjectileTemplate = ProjectileTemplates.Arrow();
        return skill;
    }

    public static SkillFallingSwords FallingSwords(string id)
    {
        // No general sound is passed, because this skill plays its sound through FallingSoundEvent
        // instead.
        var skill = Make<SkillFallingSwords>(id, null);
        skill.LaunchDelay = 0.6f;
        skill.DelayBetweenHits = 0.2f;
        skill.DamageCoefficient = 1.5f;
        skill.FallingSoundEvent = StrikeSkillSounds.SwordsFall;
        var sword = ProjectileTemplates.Make<ArrowController>("FallingSword", StrikeSkillArt.Sword, new Vector3(2.4f, 0.6f, 1f), new Vector2(2.2f, 0.3f),
            Palette.Steel, null, ProjectileSounds.Thud, 1f);
        // Turning by -90 degrees swings the sword's right-hand direction from (1, 0) to (0, -1),
        // so its long side of 2.4 stands upright with the front facing down.
        sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        skill.ProjectileTemplate = sword;
        // The two particle objects carry their height in their own local position: this one sits
        // 1.5 up, around the body, and the sky glow 14 up, where the swords come from.
        var aura = SceneObject.CreateTemplate("SwordsAura");
        aura.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        ParticleKit.Stream(aura, "Glint", 25f, EffectArt.Sparkle, Palette.Steel, new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.3f, 0.6f),
            new MinMaxValue(0.2f, 0.4f), -0.2f, 0.8f, 40f);
        skill.CharacterParticles = aura;
        var sky = SceneObject.CreateTemplate("SwordsSky");
        sky.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        ParticleKit.Stream(sky, "Glow", 20f, EffectArt.Glow, Palette.Steel.WithAlpha(0.4f), new MinMaxValue(0.2f, 0.8f), new MinMaxValue(0.6f, 1.2f),
            new MinMaxValue(1f, 2f), 0f, 6f, 5f);
        skill.BackgroundParticles = sky;
        skill.GroundHitParticle = ProjectileTemplates.Impact("SwordLanding", Palette.Steel);
        return skill;
    }

    public static SkillPoisonDaggers PoisonDaggers(string id)
    {
        // Make switches DestroyOnFinish on, so the line that switches it off has to come after
        // this call.
        var skill = Make<SkillPoisonDaggers>(id, ProjectileSounds.Whoosh);
        // The daggers wait on the skill's own object until they fly, so it stays until the ring is gone.
        skill.DestroyOnFinish = false;
        skill.ProjectilesCount = 6;
        skill.ProjectilesMax = 8;
        skill.ProjectilesOpposite = 1;
        skill.SpawnOffset = new Vector3(0f, 2f, 0f);
        skill.SpawnRadius = 2f;
        skill.SpawnTimeInterval = 0.12f;
        skill.LaunchDelay = 0.5f;
        skill.Speed = 20f;
        var dagger = ThrownTemplates.Dagger();
        dagger.Type = DamageType.Poison;
        // The tint multiplies the picture, keeping all of the green while cutting red to 0.75 and
        // blue to 0.7, which marks the dagger as poisoned.
        dagger.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = new Color(0.75f, 1f, 0.7f);
        // The daggers hang in their ring before launch, and gravity would pull them out of it. A
        // dagger without a body is left as it is.
        if (dagger.RB is { } rb)
        {
            rb.GravityScale = 0f;
        }
        skill.ProjectileTemplate = dagger;
        return skill;
    }

    /// <summary>
    /// Builds a column of explosive fireballs without gravity, so they keep a straight course at
    /// speed 18. Unlike a meteor, the ball's explosion value is a fixed 1.5 and does not follow its
    /// size.
    /// </summary>
    public static SkillFireballWall FireballWall(string id)
    {
        var skill = Make<SkillFireballWall>(id, ProjectileSkillSounds.GrowIn);
        skill.ProjectilesCount = 4;
        skill.SpawnDistance = 2f;
        skill.SpawnInterval = 0.2f;
        skill.SpawnOffset = new Vector3(3f, 8f, 0f);
        skill.Speed = 18f;
        var ball = BlastTemplates.Fireball("WallFireball", Palette.Fire, 1f);
        if (ball.RB is { } rb)
        {
            rb.GravityScale = 0f;
        }
        BlastTemplates.Explosive(ball, 1.5f);
        skill.ProjectileTemplate = ball;
        skill.SpawnParticle = ProjectileTemplates.Impact("WallSpark", Palette.Fire);
        return skill;
    }

    /// <summary>The staff's floating fireballs: small orbs that hunt, and burning bolts when the staff lets them go.</summary>
    public static SkillFloatingFireball FloatingFireball()
    {
        var skill = SceneObject.CreateTemplate("SkillFloatingFireball").AddComponent<SkillFloatingFireball>();
        skill.MaxCharges = 3;
        // Each turn adds one hunting orb and one released bolt, so the two lists stay equally
        // long, with three entries to match MaxCharges. Change the count and MaxCharges together.
        for (var i = 0; i < 3; i++)
        {
            var orb = BlastTemplates.Fireball<HomingProjectile>("FloatingFireball", Palette.Fire, 0.5f);
            orb.Speed = 16f;
            if (orb.RB is { } rb)
            {
                rb.GravityScale = 0f;
            }
            skill.ProjectileTemplate.Add(orb);
            // Only this bolt is made explosive, and unlike the orb it keeps the gravity that
            // Fireball gave it.
            var shot = BlastTemplates.Fireball("ReleasedFireball", Palette.Gold, 0.8f);
            BlastTemplates.Explosive(shot, 1.5f);
            skill.AltProjectileTemplate.Add(shot);
        }
        skill.Particle = ProjectileTemplates.Impact("FireballVanish", Palette.Fire);
        return skill;
    }

    /// <summary>
    /// Common start for the skills that Create can return. The sound may be null for a skill that
    /// handles its own, and whatever is set here can be overridden by the caller afterwards.
    /// </summary>
    private static T Make<T>(string id, Core.Sound.AudioEvent? sound) where T : Skill, new()
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent<T>();
        skill.DestroyOnFinish = true;
        skill.SoundEvent = sound;
        return skill;
    }
}
