using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Skills;

/// <summary>
/// The skills that launch their own projectiles or act on the whole field: the power spear, spiral balls, restores,
/// the thrower's shield moves, the thunderstorm, the war cry, the fan of projectiles and wooden spikes; the enemies'
/// tesla fireballs, throw and intimidating cry; the weapons' shadow hit, bonus shots and tornado.
/// </summary>
public static class StormSkillTemplates
{
    public const string TRIGGERS = "ProjectilesTriggers";

    /// <summary>The hero skills of this family by item identifier, in the order the skills scene shows them.</summary>
    public static readonly string[] Ids =
    [
        "SkillPowerSpear", "SkillSpiralBalls", "SkillRestoreHealth", "SkillRestoreMana", "ThrowerShieldPush", "ThrowerThrowShield",
        "SkillThunder", "SkillWarCry", "SkillWaveOfProjectiles", "SkillWoodenSpikes",
    ];

    public static Skill? Create(string id) => id switch
    {
        "SkillPowerSpear" => PowerSpear(id),
        "SkillSpiralBalls" => SpiralBalls(id),
        "SkillRestoreHealth" => Restore(id, SkillRestore.RestoreTypeInfo.Health, Palette.Health),
        "SkillRestoreMana" => Restore(id, SkillRestore.RestoreTypeInfo.Mana, Palette.Mana),
        "ThrowerShieldPush" => Plain<SkillShieldPush>(id, SkillSounds.ShieldUp),
        "ThrowerThrowShield" => Plain<SkillShieldThrow>(id, ProjectileSounds.Whoosh),
        "SkillThunder" => Thunder(id),
        "SkillWarCry" => WarCry(id, true),
        "SkillWaveOfProjectiles" => WaveOfProjectiles(id),
        "SkillWoodenSpikes" => WoodenSpikes(id),
        _ => null,
    };

    private static T Plain<T>(string id, Core.Sound.AudioEvent? sound) where T : Skill, new()
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new T());
        skill.SoundEvent = sound;
        skill.DestroyOnFinish = true;
        return skill;
    }

    /// <summary>A spear of light that forms above the hand, follows the aim for a moment and is hurled.</summary>
    public static SkillPowerSpear PowerSpear(string id)
    {
        var skill = Plain<SkillPowerSpear>(id, StormSkillSounds.SpearForm);
        skill.LaunchDelay = 0.8f;
        skill.Speed = 40f;
        skill.DamageCoefficient = 3f;
        skill.ProjecileTemplate = Spear();
        skill.LaunchParticle = Puff("PowerSpearLaunch", Palette.Gold);
        return skill;
    }

    public static SpearController Spear()
    {
        var spear = ProjectileTemplates.Make<SpearController>("PowerSpear", StormSkillArt.PowerSpear, new Vector3(2.6f, 0.35f, 1f), new Vector2(2.4f, 0.2f),
            Palette.Gold, ProjectileSounds.Whoosh, ProjectileSounds.Thud, 0.4f);
        spear.Type = DamageType.Lightning;
        var glow = new SceneObject("Glow", spear.Transform);
        ParticleKit.Stream(glow, "Sparks", 30f, EffectArt.Sparkle, MinMaxColor.Between(Palette.Gold, Color.White), new MinMaxValue(0.2f, 0.8f),
            new MinMaxValue(0.2f, 0.4f), new MinMaxValue(0.15f, 0.3f), 0f, 0.6f, 180f);
        return spear;
    }

    /// <summary>Three glowing balls that wind round one another on their way.</summary>
    public static SkillSpiralBalls SpiralBalls(string id)
    {
        var skill = Plain<SkillSpiralBalls>(id, ProjectileSkillSounds.GrowIn);
        skill.Speed = 16f;
        skill.Amplitude = 0.9f;
        skill.Length = 0.3f;
        skill.Duration = 0.5f;
        skill.DamageCoefficient = 1.2f;
        var ball = Ball("SpiralBall", StormSkillArt.SpiralBall, Palette.Plasma, 0.7f);
        ball.Type = DamageType.Lightning;
        skill.Projectiles = [ball, ball, ball];
        return skill;
    }

    private static Projectile Ball(string name, Sprite sprite, Color color, float size)
    {
        var ball = ProjectileTemplates.Make<Projectile>(name, sprite, new Vector3(size, size, 1f), new Vector2(size * 0.7f, size * 0.7f), color,
            ProjectileSounds.Hum, ProjectileSounds.Burst, 0f);
        var glow = new SceneObject("Glow", ball.Transform);
        ParticleKit.Stream(glow, "Glow", 30f, EffectArt.Glow, MinMaxColor.Between(color, Palette.Light(color, 0.5f)), new MinMaxValue(0.2f, 0.6f),
            new MinMaxValue(0.15f, 0.3f), new MinMaxValue(size * 0.3f, size * 0.6f), 0f, size * 0.3f, 180f);
        return ball;
    }

    /// <summary>A glow and a rising cross in the restore's colour, left to play out where the caster stood.</summary>
    public static SkillRestore Restore(string id, SkillRestore.RestoreTypeInfo type, Color color)
    {
        var skill = Plain<SkillRestore>(id, StormSkillSounds.Restore);
        skill.RestoreType = type;
        skill.Percents = 30f;
        var glow = ParticleKit.Burst(skill.SceneObject, "Glow", 1, EffectArt.Glow, color.WithAlpha(0.8f), 0f, 0.8f, 4f);
        glow.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        glow.StopAction = ParticleStopAction.Destroy;
        var crosses = ParticleKit.Burst(glow.SceneObject, "Crosses", 8, StormSkillArt.Cross, MinMaxColor.Between(color, Color.White), new MinMaxValue(1f, 2.5f),
            new MinMaxValue(0.6f, 1.1f), new MinMaxValue(0.3f, 0.5f), -0.3f, 0.8f);
        crosses.Shape.Kind = ParticleShapeKind.Cone;
        crosses.Shape.Angle = 20f;
        return skill;
    }

    /// <summary>A storm cloud along the top of the view with rain, bolts from the sky and a white flash at each strike.</summary>
    public static SkillThunder Thunder(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillThunder { Duration = 7f, Cooldown = 25f });
        skill.ThunderSounds = StormSkillSounds.Thunderclap;
        skill.LightningTemplate = StrikeSkillTemplates.Bolt();
        skill.HitProjectile = StrikeBall();
        var clouds = new SceneObject("Clouds", o.Transform);
        var cloud = ParticleKit.Stream(clouds, "Cloud", 6f, StormSkillArt.Cloud, MinMaxColor.Between(Palette.StoneDark, Palette.Stone), new MinMaxValue(0.1f, 0.4f),
            new MinMaxValue(3f, 4f), new MinMaxValue(6f, 9f), 0f, 24f);
        cloud.Shape.Kind = ParticleShapeKind.Edge;
        cloud.Shape.Radius = 26f;
        cloud.Prewarm = true;
        cloud.SortingOrder = 60;
        cloud.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        // Standing sheets of cloud, so the sky is dark from the first frame.
        for (var i = 0; i < 7; i++)
        {
            var sheet = new SceneObject("CloudSheet", cloud.Transform);
            sheet.Transform.LocalPosition = new Vector3(-24f + (i * 8f), 0.3f * (i % 2), 0f);
            sheet.Transform.LocalScale = new Vector3(3f, 2.4f, 1f);
            sheet.AddComponent(new SpriteRenderer { Sprite = StormSkillArt.Cloud, Color = Palette.StoneDark.WithAlpha(0.9f), SortingLayerName = ParticleKit.LAYER, SortingOrder = 59 });
        }
        skill.CloudParticles = cloud;
        var rain = ParticleKit.Stream(o, "Rain", 160f, EffectArt.Splinter, new Color(0.7f, 0.8f, 1f, 0.6f), new MinMaxValue(18f, 24f),
            new MinMaxValue(1f, 1.4f), new MinMaxValue(0.5f, 0.8f), 0f, 25f, 0f);
        rain.Shape.Kind = ParticleShapeKind.Edge;
        rain.Shape.Radius = 26f;
        rain.Shape.Rotation = 180f;
        rain.StartRotation = 100f;
        rain.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 1f, 1f, 1f);
        rain.MaxParticles = 260;
        skill.RainParticles = rain;
        var flash = new SceneObject("WhiteBlink", o.Transform);
        flash.Transform.LocalPosition = new Vector3(0f, -11f, 0f);
        flash.Transform.LocalScale = new Vector3(90f, 40f, 1f);
        skill.WhiteBlink = flash.AddComponent(new SpriteRenderer { Sprite = StormSkillArt.Flash, Color = Color.White.WithAlpha(0.45f), SortingLayerName = ParticleKit.LAYER, SortingOrder = 200 });
        return skill;
    }

    // Placed where the bolt lands; it drops onto what was struck and bursts there.
    private static Projectile StrikeBall()
    {
        var ball = Ball("ThunderStrike", StormSkillArt.TeslaBall, Palette.Lightning, 0.6f);
        ball.Type = DamageType.Lightning;
        ball.RB!.GravityScale = 1f;
        var blast = BlastTemplates.Explosive(ball, 1.2f);
        blast.Type = DamageType.Lightning;
        blast.EffectorTemplate = null;
        blast.EffectTemplate = null;
        blast.ExplosionTemplate = BlastTemplates.Burst("ThunderStrikeBurst", Color.White, Palette.Lightning, 0.5f);
        return ball;
    }

    /// <summary>
    /// A shout spreading as a ring round the caster: the rallying cry makes the caster's side hit harder, the
    /// intimidating one weakens the other side's blows.
    /// </summary>
    public static SkillWarCry WarCry(string id, bool rally)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillWarCry
        {
            Size = 32f,
            ExpandDuration = 0.8f,
            Cooldown = 18f,
            ApplyToAllies = rally,
            ApplyToEnemies = !rally,
            SoundEvent = StormSkillSounds.WarCry,
        });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var circle = new SceneObject("Circle", o.Transform) { Layer = Layers.NameToLayer(TRIGGERS) };
        circle.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        skill.Collider = circle.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        var color = rally ? Palette.Fire : Palette.ShadowMagic;
        var ring = new SceneObject("Ring", circle.Transform);
        ring.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        ring.AddComponent(new SpriteRenderer { Sprite = EffectArt.Ring, Color = color.WithAlpha(0.8f), SortingLayerName = ParticleKit.LAYER, SortingOrder = 48 });
        var particles = new SceneObject("Shout", o.Transform);
        particles.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var burst = ParticleKit.Burst(particles, "Waves", 3, EffectArt.Ring, color.WithAlpha(0.6f), 0f, 0.7f, 2f);
        burst.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.3f, 1f, 3f);
        burst.PlayOnCreate = false;
        burst.StopAction = ParticleStopAction.Destroy;
        skill.Particles = burst;
        skill.Buffs = rally
            ? [new BuffSO { ID = id + "Rally", Name = id, Type = BuffType.DamageIncrease, Amount = 0.3f, Duration = 8f }]
            : [new BuffSO { ID = id + "Fear", Name = id, Type = BuffType.DamageIncrease, Amount = -0.3f, Duration = 6f }];
        return skill;
    }

    /// <summary>The enemies' intimidating war cry.</summary>
    public static SkillWarCry IntimidatingWarCry() => WarCry("SkillWarCryIntimidating", false);

    /// <summary>A fan of five arrows round the aim.</summary>
    public static SkillWaveOfProjectiles WaveOfProjectiles(string id)
    {
        var skill = Plain<SkillWaveOfProjectiles>(id, ProjectileSounds.Twang);
        skill.SpreadAngle = 6f;
        skill.Duration = 0.3f;
        var arrow = ProjectileTemplates.Arrow();
        // The fan is let go without a push: each arrow carries its own flight, straight along its line of the fan.
        arrow.SceneObject.AddComponent<HelixProjectile>().SetParams(40f, 0f, 1f, 0);
        skill.Projectiles = [arrow, arrow, arrow, arrow, arrow];
        return skill;
    }

    /// <summary>Wooden spikes rising ahead of the caster for a while.</summary>
    public static SkillWoodenSpikes WoodenSpikes(string id)
    {
        var skill = Plain<SkillWoodenSpikes>(id, null);
        skill.StartDistance = 4f;
        skill.Explosions = [ProjectileSkillTemplates.WoodenSpikes().SceneObject];
        return skill;
    }

    /// <summary>The enemies' crackling fireballs: three leave together and drift apart on their way to the hero.</summary>
    public static SkillTeslaFireballs TeslaFireballs()
    {
        var o = SceneObject.CreateTemplate("SkillTeslaFireballs");
        var skill = o.AddComponent(new SkillTeslaFireballs { Speed = 12f, SeparateDistance = 1f, SeparateTime = 0.8f, Duration = 1f, Cooldown = 8f, DestroyOnFinish = true });
        skill.SoundEvent = StormSkillSounds.Crackle;
        var ball = BlastTemplates.Fireball("TeslaFireball", Palette.Lightning, 0.8f);
        ball.Type = DamageType.Lightning;
        ball.RB!.GravityScale = 0f;
        // Cast from amid the caster's own ranks: they pass its allies by on their way to the hero.
        ball.SkipFriendlyTargets = true;
        ball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = StormSkillArt.TeslaBall;
        ball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Color.White;
        skill.Projectiles = [ball, ball, ball];
        return skill;
    }

    /// <summary>The enemies' throw: the cast clip, then a rock from the throwing hand.</summary>
    public static SkillThrow Throw()
    {
        var o = SceneObject.CreateTemplate("SkillThrow");
        // The casters' shoot point sits on the staff's tip behind their back: a rock from there hits its own thrower.
        var skill = o.AddComponent(new SkillThrow
        {
            Cooldown = 4f,
            DestroyOnFinish = true,
            ProjectileLaunchSound = ProjectileSounds.Whoosh,
            ProjectileShootPoint = SkillThrow.ShootPoint.MainHand,
        });
        skill.Projectile = ProjectileTemplates.Rock();
        return skill;
    }

    /// <summary>A shadow bolt a skill weapon looses from its charge when it is full.</summary>
    public static SkillShadowHit ShadowHit()
    {
        var o = SceneObject.CreateTemplate("SkillShadowHit");
        var skill = o.AddComponent(new SkillShadowHit { MaxCharges = 3, Cooldown = 0f, SoundEvent = StormSkillSounds.Crackle });
        var bolt = BlastTemplates.Fireball<HomingProjectile>("ShadowHitBolt", Palette.ShadowMagic, 1f);
        bolt.Type = DamageType.Shadow;
        bolt.DamageCoefficient = 3f;
        bolt.Speed = 26f;
        bolt.Amplitude = 0.2f;
        bolt.TargetType = HomingProjectile.TargetingType.Bodypart;
        skill.Projectile = bolt;
        return skill;
    }

    /// <summary>A skill weapon's charged shot: one extra arrow from each charge bead, flying beside the main one.</summary>
    public static SkillWeaponBonusProjectiles BonusProjectiles()
    {
        var o = SceneObject.CreateTemplate("SkillBonusProjectiles");
        var skill = o.AddComponent(new SkillWeaponBonusProjectiles { MaxCharges = 3, Cooldown = 0f });
        var arrow = ProjectileTemplates.FireArrow();
        skill.ProjectileTemplate = [arrow, arrow, arrow];
        return skill;
    }

    /// <summary>A tornado that grows at the bow while it is drawn and then sweeps across the field.</summary>
    public static SkillTornado TornadoSkill()
    {
        var o = SceneObject.CreateTemplate("SkillTornado");
        var skill = o.AddComponent(new SkillTornado { Duration = 1.5f, Cooldown = 0f, DestroyOnFinish = true });
        skill.TornadoTemplate = Tornado();
        return skill;
    }

    public static Tornado Tornado()
    {
        var o = SceneObject.CreateTemplate("Tornado");
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var tornado = o.AddComponent(new Tornado
        {
            Speed = 9f,
            StartSize = 1f,
            MaxSize = 5f,
            HitResetTime = 1f,
            DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 0.6f },
            LaunchEvent = StormSkillSounds.TornadoRelease,
            FlyEvent = StormSkillSounds.TornadoLoop,
        });
        var box = new SceneObject("Damage", o.Transform) { Layer = Layers.NameToLayer(TRIGGERS) };
        box.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 1f), IsTrigger = true });
        var funnel = new SceneObject("Funnel", box.Transform);
        funnel.Transform.LocalScale = new Vector3(1f, 1f / 3f, 1f);
        funnel.AddComponent(new SpriteRenderer { Sprite = StormSkillArt.Funnel, SortingLayerName = ParticleKit.LAYER, SortingOrder = 47 });
        var wind = new SceneObject("Wind", o.Transform);
        var swirl = ParticleKit.Stream(wind, "Swirl", 24f, StormSkillArt.Swirl, new Color(0.9f, 0.95f, 1f, 0.7f), new MinMaxValue(2f, 3.5f),
            new MinMaxValue(0.8f, 1.4f), new MinMaxValue(1f, 2.2f), 0f, 0.3f, 8f);
        swirl.SimulationSpace = ParticleSimulationSpace.Local;
        swirl.StartRotation = 0f;
        swirl.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.5f, 1f, 1.6f);
        swirl.StopAction = ParticleStopAction.Destroy;
        var dust = ParticleKit.Stream(wind, "Dust", 20f, EffectArt.Smoke, MinMaxColor.Between(Palette.Stone, Palette.Wood), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.3f, 0.6f), 0f, 0.5f, 70f);
        dust.SortingOrder = 46;
        return tornado;
    }

    private static SceneObject Puff(string name, Color color)
    {
        var root = ParticleKit.Root(name, 0.8f);
        ParticleKit.Burst(root, "Sparks", 14, EffectArt.Sparkle, MinMaxColor.Between(color, Color.White), new MinMaxValue(2f, 6f), new MinMaxValue(0.2f, 0.5f),
            new MinMaxValue(0.2f, 0.4f), 0f, 0.3f);
        return root;
    }
}
