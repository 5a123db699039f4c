using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Components;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Skills;

/// <summary>
/// The black hole, shadow doubles, force swords, familiar and summon hunter: the enemy skills the bosses and the skills
/// scene cast, and the hero skills of the same names.
/// </summary>
public static class SummonSkillTemplates
{
    /// <summary>The hero skills made here, by item identifier.</summary>
    public static readonly string[] HeroIds = ["SkillShadowCopies", "SkillForceSwords", "SkillFamiliar"];

    private const string TRIGGERS = "ProjectilesTriggers";

    /// <summary>A fresh template of one of these hero skills, or none.</summary>
    public static Skill? CreateHero(string id) => id switch
    {
        "SkillShadowCopies" => HeroShadowCopies(id),
        "SkillForceSwords" => ForceSwords(id),
        "SkillFamiliar" => Familiar(id),
        _ => null,
    };

    /// <summary>Opens a swirl over the field that pulls shots in and swallows them for a few seconds.</summary>
    public static SkillBlackhole Blackhole(string name = "SkillBlackhole", float duration = 5f, float y = -3f, float height = 8f)
    {
        var o = SceneObject.CreateTemplate(name);
        var skill = o.AddComponent(new SkillBlackhole { Duration = duration, Cooldown = 8f, DestroyOnFinish = true });
        skill.SoundEvent = SummonSkillSounds.BlackholeOpen;
        skill.X = -4f;
        skill.Y = y;
        skill.Width = 12f;
        skill.Height = height;
        skill.BlackholeTemplate = BlackHole(name + "Hole");
        return skill;
    }

    /// <summary>The boss's self-acting black hole: one every few seconds once bound.</summary>
    public static AutoCastSkill AutoBlackhole()
    {
        var o = SceneObject.CreateTemplate("AutoCastBlackhole");
        var auto = o.AddComponent(new AutoCastSkill { Cooldown = 7f, DelayAfterSpawn = 0.5f });
        auto.SkillToCast = Blackhole("SpectreBlackhole", 4f);
        return auto;
    }

    public static SceneObject BlackHole(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = Layers.NameToLayer(TRIGGERS);
        root.AddComponent(new CircleCollider2D { Radius = 0.8f, IsTrigger = true });
        var hole = root.AddComponent<BlackHole>();
        hole.CollideSound = SummonSkillSounds.BlackholeSwallow;
        // The placement search finds other holes by this marker.
        var marker = new SceneObject("Marker", root.Transform) { Layer = Layers.NameToLayer("Background") };
        marker.AddComponent(new CircleCollider2D { Radius = 1.2f, IsTrigger = true });
        Picture(root.Transform, "Core", SummonSkillArt.Hole, Color.White, 2.4f, 20);
        for (var i = 0; i < 3; i++)
        {
            var arm = Picture(root.Transform, "Arm" + i, SummonSkillArt.Arm, Palette.Light(SummonSkillArt.Swirl, 0.15f * i).WithAlpha(0.85f), 3.2f - 0.5f * i, 21 + i);
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 120f * i);
            arm.AddComponent(new RotateTransform { RotationAxis = Vector3.UnitZ, RotationRange = 260f + 90f * i });
        }
        var pull = new SceneObject("Pull", root.Transform) { Layer = Layers.NameToLayer(TRIGGERS) };
        pull.AddComponent(new CircleCollider2D { Radius = 6f, IsTrigger = true });
        pull.AddComponent(new PointEffector2D { ForceMagnitude = -6f, ColliderMask = ~Layers.GetMask("Background", TRIGGERS) });
        pull.AddComponent<BlackHoleEffector>().CheckBodyparts = true;
        var dust = ParticleKit.Root(name + "Dust", 0f);
        ParticleKit.Stream(dust, "Dust", 18f, EffectArt.Glow, SummonSkillArt.Swirl.WithAlpha(0.6f), new MinMaxValue(-2.5f, -1.5f),
            new MinMaxValue(0.6f, 1f), new MinMaxValue(0.1f, 0.25f), 0f, 2.5f, 180f);
        dust.Transform.SetParent(root.Transform, false);
        return root;
    }

    /// <summary>A row of one-hit shadow doubles of the caster.</summary>
    public static SkillShadowCopies ShadowCopies(string name = "SkillShadowCopies", int copies = 4)
    {
        var o = SceneObject.CreateTemplate(name);
        var skill = o.AddComponent(new SkillShadowCopies { NumberOfCopies = copies, Duration = 6f, Cooldown = 10f, DestroyOnFinish = true });
        skill.SoundEvent = SkillSounds.Chime;
        skill.ShadowShowSound = SummonSkillSounds.ShadowShow;
        skill.ShadowDeathSound = SummonSkillSounds.ShadowDeath;
        var puff = ParticleKit.Root(name + "Puff", 0.6f);
        ParticleKit.Burst(puff, "Smoke", 14, EffectArt.Smoke, Palette.Dark(Palette.ShadowMagic, 0.5f).WithAlpha(0.8f), new MinMaxValue(0.5f, 2f),
            new MinMaxValue(0.3f, 0.55f), new MinMaxValue(0.4f, 0.9f), 0f, 0.5f);
        skill.Particle = puff;
        return skill;
    }

    // The hero's button waits for the cast to end: its row ends with the skill's time, the doubles stay.
    private static SkillShadowCopies HeroShadowCopies(string id)
    {
        var skill = ShadowCopies(id, 3);
        skill.FinishAfterDuration = true;
        return skill;
    }

    /// <summary>Four hovering swords that fly at what comes near.</summary>
    public static SkillForceSwords ForceSwords(string name)
    {
        var o = SceneObject.CreateTemplate(name);
        var skill = o.AddComponent(new SkillForceSwords { Count = 4, Distance = 1.8f, SpawnOffset = new Vector2(0f, 0.6f), DestroyOnFinish = true });
        skill.SoundEvent = SummonSkillSounds.SwordsUp;
        skill.DetectionRange = 14f;
        skill.Speed = 22f;
        skill.Angle = 120f;
        skill.ForceSwordTemplate = Sword(name + "Blade");
        return skill;
    }

    public static ForceSword Sword(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = Layers.NameToLayer(TRIGGERS);
        root.AddComponent(new CircleCollider2D { Radius = 0.55f, Offset = new Vector2(0.25f, 0f), IsTrigger = true });
        root.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        root.AddComponent<RotateToTransformDirection>();
        var sword = root.AddComponent<ForceSword>();
        sword.DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 1f, PushCoefficient = 0.5f };
        Picture(root.Transform, "Blade", SummonSkillArt.Sword, Color.White, 1.6f, 36);
        var glow = Picture(root.Transform, "Glow", EffectArt.Glow, SummonSkillArt.SwordGlow.WithAlpha(0.35f), 1.4f, 35);
        glow.Transform.LocalScale = new Vector3(2f, 0.6f, 1f);
        sword.PierceTrail = Trail(root.Transform, "PierceTrail", SummonSkillArt.SwordGlow);
        sword.RotateTrail = Trail(root.Transform, "RotateTrail", Palette.White);
        sword.RotateTrail.SetActive(false);
        var hit = ParticleKit.Root(name + "Hit", 0.4f);
        ParticleKit.Burst(hit, "Sparks", 8, EffectArt.Sparkle, SummonSkillArt.SwordGlow, new MinMaxValue(2f, 5f), new MinMaxValue(0.15f, 0.3f),
            new MinMaxValue(0.1f, 0.2f));
        sword.HitParticle = hit;
        return sword;
    }

    private static SceneObject Trail(Transform parent, string name, Color color)
    {
        var o = new SceneObject(name, parent);
        ParticleKit.Stream(o, "Glow", 40f, EffectArt.Glow, color.WithAlpha(0.5f), new MinMaxValue(0f, 0.2f), new MinMaxValue(0.15f, 0.25f),
            new MinMaxValue(0.15f, 0.3f));
        return o;
    }

    /// <summary>A small winged familiar over the hero's shoulder that catches the shots flying at it.</summary>
    public static SkillFamiliar Familiar(string name)
    {
        var o = SceneObject.CreateTemplate(name);
        o.Layer = Layers.NameToLayer(TRIGGERS);
        o.AddComponent(new CircleCollider2D { Radius = 2.4f, Offset = new Vector2(1.4f, 2.2f), IsTrigger = true });
        var skill = o.AddComponent(new SkillFamiliar { NumberOfHits = 6, DestroyOnFinish = false });
        skill.SoundEvent = SummonSkillSounds.FamiliarChirp;
        skill.CatchSound = SummonSkillSounds.FamiliarChirp;
        var familiar = new SceneObject("Familiar", o.Transform);
        familiar.Transform.LocalPosition = new Vector3(1.6f, 3.4f, 0f);
        Picture(familiar.Transform, "Body", SummonSkillArt.Familiar, Color.White, 0.9f, 44);
        var left = Picture(familiar.Transform, "LeftWing", SummonSkillArt.Wing, Color.White, 0.8f, 43);
        left.Transform.LocalPosition = new Vector3(-0.5f, 0.1f, 0f);
        var right = Picture(familiar.Transform, "RightWing", SummonSkillArt.Wing, Color.White, 0.8f, 43);
        right.Transform.LocalPosition = new Vector3(0.5f, 0.1f, 0f);
        right.Transform.LocalScale = new Vector3(-0.8f, 0.8f, 1f);
        left.AddComponent(new RotateTransform { RotationAxis = Vector3.UnitX, RotationRange = 900f });
        right.AddComponent(new RotateTransform { RotationAxis = Vector3.UnitX, RotationRange = 900f });
        skill.Familliar = familiar.Transform;
        var catchFx = ParticleKit.Root(name + "Catch", 0.4f);
        ParticleKit.Burst(catchFx, "Sparks", 10, EffectArt.Sparkle, Palette.Gold, new MinMaxValue(2f, 4f), new MinMaxValue(0.15f, 0.3f),
            new MinMaxValue(0.1f, 0.2f));
        skill.CollideParticles = catchFx;
        var boom = ParticleKit.Root(name + "Pop", 0.6f);
        ParticleKit.Burst(boom, "Smoke", 16, EffectArt.Smoke, SummonSkillArt.FamiliarFur.WithAlpha(0.8f), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.3f, 0.5f), new MinMaxValue(0.3f, 0.6f));
        skill.FamilliarExplosion = boom;
        return skill;
    }

    /// <summary>A ground caster's lightning teleport along the field's floor.</summary>
    public static Skill Teleport()
    {
        var skill = Enemies.Seasons.HopliteTemplates.Teleport("SkillGroundTeleport", true);
        var ground = Scenes.LevelsGameScene.GROUND_TOP;
        (skill.MinX, skill.MaxX, skill.MinY, skill.MaxY) = (-2f, 12f, ground, ground);
        return skill;
    }

    /// <summary>An enemy's answer to summons: bolts strike down the other side's summoned fighters after each hero skill.</summary>
    public static SkillKillSummonedCharacters SummonHunter()
    {
        var o = SceneObject.CreateTemplate("SkillSummonHunter");
        var skill = o.AddComponent(new SkillKillSummonedCharacters { Duration = 3f, Cooldown = 1f });
        skill.BoltTemplate = LightningTemplates.Bolt("HunterBolt", Palette.White, Palette.Lightning, 0.25f, 0.4f);
        skill.BoltSounds = SummonSkillSounds.HunterBolt;
        var start = new SceneObject("BoltStart", o.Transform);
        start.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        skill.BoltStart = start.Transform;
        var flash = ParticleKit.Root("HunterFlash", 0.4f);
        ParticleKit.Burst(flash, "Sparks", 12, EffectArt.Sparkle, Palette.Lightning, new MinMaxValue(2f, 5f), new MinMaxValue(0.15f, 0.3f),
            new MinMaxValue(0.1f, 0.2f));
        skill.CollisionParticle = flash;
        return skill;
    }

    private static SceneObject Picture(Transform parent, string name, Sprite sprite, Color color, float size, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalScale = new Vector3(size, size, 1f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingLayerName = StickmanFigure.SORTING_LAYER;
        r.SortingOrder = order;
        return o;
    }
}
