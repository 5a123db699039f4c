using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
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

/// <summary>The skills that send skulls weaving, burning or rolling at the other side.</summary>
public static class SkullSkillTemplates
{
    /// <summary>A burning skull that weaves round its line of flight.</summary>
    public static Projectile HelixSkull(string name, Color flame)
    {
        var skull = ProjectileTemplates.Make<Projectile>(name, SkullSkillArt.FireSkull, new Vector3(0.8f, 0.8f, 1f), new Vector2(0.55f, 0.55f),
            flame, null, ProjectileSounds.Burst, 0f);
        skull.Type = DamageType.Fire;
        skull.SceneObject.AddComponent(new SortingGroup { SortingLayerName = ParticleKit.LAYER, SortingOrder = 20 });
        var embers = new SceneObject("Embers", skull.Transform);
        ParticleKit.Stream(embers, "Embers", 30f, EffectArt.Flame, MinMaxColor.Between(flame, Palette.Gold), new MinMaxValue(0.3f, 0.8f),
            new MinMaxValue(0.15f, 0.3f), new MinMaxValue(0.2f, 0.4f), -0.3f, 0.2f, 180f);
        skull.SceneObject.AddComponent(new HelixProjectile { Speed = 14f, Amplitude = 0.9f, Length = 0.22f });
        return skull;
    }

    /// <summary>Two skulls weave out of the caster's hand at the player in a double helix.</summary>
    public static SkillHelixProjectiles HelixSkulls()
    {
        var o = SceneObject.CreateTemplate("SkillHelixSkulls");
        var skill = o.AddComponent(new SkillHelixProjectiles
        {
            Speed = 13f,
            Amplitude = 1f,
            Length = 0.25f,
            Duration = 0.6f,
            Cooldown = 5f,
            DestroyOnFinish = true,
            SoundEvent = ProjectileSkillSounds.PortalHiss,
        });
        var skull = HelixSkull("HelixSkull", Palette.Poison);
        // Cast from a wizard among its own ranks: the skulls weave past them at the hero.
        skull.SkipFriendlyTargets = true;
        skill.Projectiles = [skull, skull];
        return skill;
    }

    /// <summary>The hero's burning skulls: a portal opens ahead and four skulls weave out along the aim.</summary>
    public static SkillBurningSkulls BurningSkulls(string id) => Portal(new SkillBurningSkulls(), id, Palette.Fire);

    /// <summary>The enemy's burning skulls: the portal opens ahead of the caster and sends the skulls at the player.</summary>
    public static SkillBurningSkullsEnemy BurningSkullsEnemy()
    {
        var skill = Portal(new SkillBurningSkullsEnemy { HitChance = 0.7f }, "SkillBurningSkullsEnemy", Palette.ShadowMagic);
        skill.LaunchDistance = 3f;
        // A pair, not the hero's four, weaving through the caster's own ranks at the hero, each under a third of a shot
        // of the caster's: cursers come in numbers and stand far off, and together must not outshoot the rest of a wave.
        var skull = skill.Projectiles[0];
        skull.SkipFriendlyTargets = true;
        skull.DamageCoefficient = 0.3f;
        skill.Projectiles = [skull, skull];
        skill.Cooldown = 12f;
        return skill;
    }

    private static T Portal<T>(T skill, string name, Color flame) where T : SkillBurningSkulls
    {
        var o = SceneObject.CreateTemplate(name);
        o.AddComponent(skill);
        skill.Duration = 0.5f;
        skill.Cooldown = 8f;
        skill.DestroyOnFinish = true;
        skill.LaunchDistance = 2.5f;
        skill.PortalSpawnTime = 0.2f;
        skill.LaunchDelay = 0.2f;
        skill.SoundEvent = ProjectileSkillSounds.PortalHiss;
        var skull = HelixSkull(name + "Skull", flame);
        skull.DamageCoefficient = 1.5f;
        skill.Projectiles = [skull, skull, skull, skull];
        skill.SpawnParticle = PortalPicture(name + "Portal", flame);
        return skill;
    }

    /// <summary>An upright ring of flame the skulls come out of.</summary>
    public static SceneObject PortalPicture(string name, Color flame)
    {
        var o = SceneObject.CreateTemplate(name);
        var ring = new SceneObject("Ring", o.Transform);
        ring.Transform.LocalScale = new Vector3(0.9f, 2.4f, 1f);
        ring.AddComponent(new SpriteRenderer { Sprite = EffectArt.Ring, Color = flame, SortingLayerName = ParticleKit.LAYER, SortingOrder = 18 });
        var core = new SceneObject("Core", o.Transform);
        core.Transform.LocalScale = new Vector3(0.7f, 2.1f, 1f);
        core.AddComponent(new SpriteRenderer { Sprite = EffectArt.Glow, Color = flame.WithAlpha(0.6f), SortingLayerName = ParticleKit.LAYER, SortingOrder = 17 });
        ParticleKit.Stream(o, "Flames", 40f, EffectArt.Flame, MinMaxColor.Between(flame, Palette.Gold), new MinMaxValue(0.5f, 1.2f),
            new MinMaxValue(0.2f, 0.4f), new MinMaxValue(0.3f, 0.5f), -0.5f, 1f, 30f);
        return o;
    }

    /// <summary>A row of three small skull fireballs swells beside the caster, turns and flies at the player one by one.</summary>
    public static SkillSkullFireballs SkullFireballs()
    {
        var o = SceneObject.CreateTemplate("SkillSkullFireballs");
        var skill = o.AddComponent(new SkillSkullFireballs
        {
            Duration = 1.2f,
            Cooldown = 7f,
            SkullFireballDamage = 0.8f,
            SkullFireballsLaunchSound = ProjectileSounds.Hum,
            SoundEvent = ProjectileSkillSounds.PortalHiss,
        });
        var ball = BlastTemplates.Fireball("SkullFireball", Palette.Poison, 0.9f);
        ball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = SkullSkillArt.FireSkull;
        ball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Color.White;
        skill.SkullFireballs =
        [
            new() { Template = ball, Position = new Vector2(-1.6f, 2.2f), RotateTime = 0.4f, Speed = 20f },
            new() { Template = ball, Position = new Vector2(0f, 3f), RotateTime = 0.4f, Speed = 20f },
            new() { Template = ball, Position = new Vector2(1.6f, 2.2f), RotateTime = 0.4f, Speed = 20f },
        ];
        return skill;
    }

    /// <summary>Five glass marbles spiral out of the caster and circle it; the three ringed in gold must be shot to end it.</summary>
    public static SkillMarbles Marbles()
    {
        var o = SceneObject.CreateTemplate("SkillMarbles");
        o.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var skill = o.AddComponent(new SkillMarbles { SpawnRadius = 3f, SpawnSpeed = 7f, SpawnDelay = 0.3f, Cooldown = 12f, DestroyOnFinish = true });
        var plain = Marble("Marble", Palette.Ice, false);
        var important = Marble("ImportantMarble", Palette.Plasma, true);
        for (var i = 0; i < 5; i++)
        {
            var isImportant = i % 2 == 0;
            var m = isImportant ? important : plain;
            skill.Marbles.Add(new SkillMarbles.MarbleInfo { Name = m.SceneObject.Name, Marble = m, IsImportant = isImportant });
        }
        return skill;
    }

    public static DamageableItem Marble(string name, Color color, bool important)
    {
        var o = SceneObject.CreateTemplate(name);
        o.Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER);
        o.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        o.AddComponent(new SpriteRenderer { Sprite = SkullSkillArt.Marble, Color = color, SortingLayerName = ParticleKit.LAYER, SortingOrder = 22 });
        if (important)
        {
            var ring = new SceneObject("Mark", o.Transform);
            ring.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            ring.AddComponent(new SpriteRenderer { Sprite = EffectArt.Ring, Color = Palette.Gold, SortingLayerName = ParticleKit.LAYER, SortingOrder = 23 });
        }
        o.AddComponent(new CircleCollider2D { Radius = 0.45f });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Glass;
        return o.AddComponent(new DamageableItem
        {
            HitsInsteadOfDamage = true,
            Durability = 1f,
            OnBreakSound = ProjectileSkillSounds.GlassBreak,
            OnBreakParticle = ProjectileTemplates.Impact(name + "Shards", color),
        });
    }

    /// <summary>Six skulls circle round the hero for a while, in its way; each breaks when shot.</summary>
    public static SkillIntrusiveSkulls IntrusiveSkulls()
    {
        var o = SceneObject.CreateTemplate("SkillIntrusiveSkulls");
        var skill = o.AddComponent(new SkillIntrusiveSkulls { Distance = 3f, RotateSpeed = 90f, Duration = 8f, Cooldown = 14f, DestroyOnFinish = true });
        var skull = Marble("IntrusiveSkull", Color.White, false);
        skull.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = SkullSkillArt.FireSkull;
        skull.SceneObject.GetComponent<ColliderMaterial>()!.Type = ColliderMaterialType.Bones;
        skull.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        skill.Templates = [skull, skull, skull, skull, skull, skull];
        return skill;
    }

    /// <summary>A skull rolls ahead of the caster over burning ground, swells up where it stops and bursts.</summary>
    public static SkillSkullBomb SkullBomb()
    {
        var o = SceneObject.CreateTemplate("SkillSkullBomb");
        var skill = o.AddComponent(new SkillSkullBomb
        {
            SpawnOffset = new Vector3(2f, 1f, 0f),
            ProjectileSpeed = 9f,
            ProjectileStopDistance = 10f,
            ProjectileExpandSize = 3f,
            ProjectileExpandDuration = 1f,
            Cooldown = 10f,
            DestroyOnFinish = true,
            SoundEvent = ProjectileSkillSounds.PortalHiss,
        });
        var skull = BlastTemplates.Fireball("SkullBombSkull", Palette.Fire, 1f);
        skull.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = SkullSkillArt.FireSkull;
        skull.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Color.White;
        skull.RB!.GravityScale = 0f;
        // It rolls through the caster's own ranks and bursts on the hero or where it stops.
        skull.SkipFriendlyTargets = true;
        BlastTemplates.Explosive(skull, 3.5f);
        skill.Projectile = skull;
        skill.Trail = RainSkillTemplates.FireTrail().SceneObject;
        return skill;
    }
}
