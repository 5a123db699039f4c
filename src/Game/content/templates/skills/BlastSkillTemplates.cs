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

/// <summary>The hero's blasting skills: the homing volley, the chain of ground blasts and the fractured pillar.</summary>
public static class BlastSkillTemplates
{
    /// <summary>Three orbs of light leave the hero at once, each after another enemy in view.</summary>
    public static SkillHomingProjectiles HomingVolley(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillHomingProjectiles
        {
            ProjectileCount = 3,
            TargetSelection = SkillHomingProjectiles.TargetSelectionInfo.Closest,
            CountsAsShot = true,
            DestroyOnFinish = true,
            SoundEvent = ProjectileSkillSounds.GrowIn,
        });
        o.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var orb = BlastTemplates.Fireball<HomingProjectile>(id + "Orb", Palette.Mana, 0.6f);
        orb.Type = DamageType.Lightning;
        orb.DamageCoefficient = 1.2f;
        orb.Speed = 22f;
        orb.Amplitude = 4f;
        orb.Frequency = 5f;
        orb.RandomMultiplier = 0.8f;
        orb.TargetType = HomingProjectile.TargetingType.Bodypart;
        skill.Projectile = orb;
        return skill;
    }

    /// <summary>A chain of ground blasts runs from the hero across the field, striking each enemy on its way once.</summary>
    public static SkillGroundExplosions GroundExplosions(string id, bool reachPlayer = false)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillGroundExplosions
        {
            StartDistance = 2f,
            Step = 3f,
            Interval = 0.12f,
            ReachPlayer = reachPlayer,
            MaxExplosionsCount = reachPlayer ? 6 : 0,
            Audio = BehaviourSounds.Blast,
            Cooldown = 8f,
            DamageInfo = new DamageInfo { Type = DamageType.Fire, DamageCoefficient = 1.5f, IsExplosion = true, SpawnBlood = false },
        });
        var fire = BlastTemplates.Burst(id + "Fire", Palette.Gold, Palette.Fire, 1f);
        var dust = BlastTemplates.Burst(id + "Dust", Palette.Fire, Palette.StoneDark, 0.9f);
        skill.Explosions =
        [
            SceneObject.Instantiate(fire, o.Transform),
            SceneObject.Instantiate(dust, o.Transform),
        ];
        return skill;
    }

    public const float PILLAR_STUMP = 1.2f;
    public const float PILLAR_TOP = 17f;

    /// <summary>A stone pillar drops in front of the hero, crushes what stands at its foot, then cracks and topples onto the enemies.</summary>
    public static SkillFracturedPillar FracturedPillarSkill(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillFracturedPillar { SpawnDistance = 3f, Cooldown = 10f, DestroyOnFinish = true });
        skill.PillarTemplate = Pillar(id + "Pillar");
        return skill;
    }

    public static FracturedPillar Pillar(string name)
    {
        var o = SceneObject.CreateTemplate(name);
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var shadow = new SceneObject("Shadow", o.Transform);
        var shadowSprite = shadow.AddComponent(new SpriteRenderer
        {
            Sprite = SkullSkillArt.Shadow,
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(5f, 1.5f),
            SortingLayerName = ParticleKit.LAYER,
            SortingOrder = 5,
        });
        var cracks = new SceneObject("GroundCracks", o.Transform);
        cracks.Transform.LocalScale = new Vector3(5f, 0.8f, 1f);
        var cracksSprite = cracks.AddComponent(new SpriteRenderer { Sprite = SkullSkillArt.Cracks, SortingLayerName = ParticleKit.LAYER, SortingOrder = 6 });
        var body = new SceneObject("PillarBody", o.Transform);
        var stump = new SceneObject("Stump", body.Transform);
        stump.Transform.LocalScale = new Vector3(2f, PILLAR_STUMP, 1f);
        stump.AddComponent(new SpriteRenderer { Sprite = SkullSkillArt.PillarBody, SortingLayerName = ParticleKit.LAYER, SortingOrder = 24 });
        var top = new SceneObject("PillarTop", body.Transform);
        top.Transform.LocalPosition = new Vector3(0f, PILLAR_STUMP, 0f);
        var topPicture = new SceneObject("Picture", top.Transform);
        topPicture.Transform.LocalScale = new Vector3(2f, PILLAR_TOP, 1f);
        topPicture.AddComponent(new SpriteRenderer { Sprite = SkullSkillArt.PillarTop, SortingLayerName = ParticleKit.LAYER, SortingOrder = 25 });
        var blocker = new SceneObject("Blocker", top.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        blocker.AddComponent(new BoxCollider2D { Size = new Vector2(1.8f, PILLAR_TOP), Offset = new Vector2(0f, PILLAR_TOP / 2f), IsTrigger = true });
        var dust = BlastTemplates.Burst(name + "Dust", Palette.Stone, Palette.StoneDark, 1.2f);
        return o.AddComponent(new FracturedPillar
        {
            PillarBody = body.Transform,
            PillarTop = top.Transform,
            LandSpeed = 45f,
            FallDelay = 0.8f,
            FallSpeed = 90f,
            LandExplosionRadius = 2.5f,
            DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 2f, PushCoefficient = 1f },
            CrashSound = ProjectileSkillSounds.StoneCrash,
            CrashParticle = dust,
            FallParticle = dust,
            GroundCracks = cracksSprite,
            ShadowSpot = shadowSprite,
        });
    }
}
