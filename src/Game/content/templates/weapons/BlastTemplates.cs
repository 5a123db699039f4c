using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Effects;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>Blasts, fireballs and their effects: a fiery burst with a shock ring, a push field, a blast sound.</summary>
public static class BlastTemplates
{
    /// <summary>The push field of a blast: a point effector that the blast scales and removes after a moment.</summary>
    public static SceneObject Push()
    {
        var root = SceneObject.CreateTemplate("ExplosionPush");
        root.AddComponent<PointEffector2D>();
        var field = root.AddComponent<ExplosionPointEffector>();
        field.EffactorForce = 300f;
        field.ColliderRadius = 4f;
        return root;
    }

    /// <summary>The visual of a blast: a flash, flames, smoke and a ring.</summary>
    public static SceneObject Burst(string name, Color hot, Color cool, float size)
    {
        var root = ParticleKit.Root(name, 1.4f);
        var flash = ParticleKit.Burst(root, "Flash", 1, EffectArt.Glow, Color.White, 0f, 0.15f, size * 1.6f);
        flash.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.6f, 1f, 1.4f);
        ParticleKit.Burst(root, "Flames", 26, EffectArt.Glow, MinMaxColor.Between(hot, cool), MinMaxValue.Between(2f, 6f * size),
            MinMaxValue.Between(0.25f, 0.55f), MinMaxValue.Between(0.3f * size, 0.7f * size), 0f, 0.3f).ColorOverLifetime =
            ParticleKit.Fade(Color.White, Palette.Danger);
        ParticleKit.Burst(root, "Smoke", 10, EffectArt.Smoke, MinMaxColor.Between(Palette.StoneDark, Palette.Stone), MinMaxValue.Between(0.5f, 1.5f),
            MinMaxValue.Between(0.6f, 1.2f), MinMaxValue.Between(0.5f * size, 0.9f * size), -0.05f, 0.3f);
        var ring = ParticleKit.Burst(root, "Ring", 1, EffectArt.Ring, Palette.Light(hot, 0.4f), 0f, 0.3f, size * 3f);
        ring.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.2f, 1f, 1f);
        return root;
    }

    /// <summary>A rock that bursts into a blast on the first thing it meets.</summary>
    public static FireballController Bomb()
    {
        var bomb = Fireball("Bomb", Palette.StoneDark, 0.6f);
        bomb.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = ProjectileArt.Rock;
        Explosive(bomb, 3f);
        return bomb;
    }

    /// <summary>A glowing fireball of the given colour, turned to its motion.</summary>
    public static FireballController Fireball(string name, Color color, float size) => Fireball<FireballController>(name, color, size);

    public static T Fireball<T>(string name, Color color, float size) where T : FireballController, new()
    {
        var f = ProjectileTemplates.Make<T>(name, ProjectileArt.Orb, new Vector3(size, size, 1f), new Vector2(size * 0.8f, size * 0.8f),
            color, ProjectileSounds.Hum, ProjectileSounds.Burst, 0.3f);
        f.Type = DamageType.Fire;
        f.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = color;
        var glow = new SceneObject("Glow", f.Transform);
        ParticleKit.Stream(glow, "Embers", 40f, EffectArt.Glow, MinMaxColor.Between(color, Palette.Light(color, 0.5f)), new MinMaxValue(0.3f, 1f),
            new MinMaxValue(0.15f, 0.3f), new MinMaxValue(size * 0.3f, size * 0.6f), -0.2f, size * 0.3f, 180f);
        return f;
    }

    /// <summary>Gives a projectile a blast of the given radius when it collides.</summary>
    public static ProjectileExplosion Explosive(Projectile p, float radius)
    {
        var e = p.SceneObject.AddComponent<ProjectileExplosion>();
        e.ExplosionRadius = radius;
        e.ExplosionTemplate = Burst(p.SceneObject.Name + "Blast", Palette.Lightning, Palette.Fire, radius / 3f);
        e.ExplosionSound = BehaviourSounds.Blast;
        e.EffectorTemplate = Push();
        e.SkipDamageOwner = true;
        TearsLimbs(e);
        return e;
    }

    /// <summary>A blast that kills may tear the hit limb off the body.</summary>
    public static ProjectileExplosion TearsLimbs(ProjectileExplosion e)
    {
        e.EffectTemplate = SceneObject.CreateTemplate("ExplosiveEffect").AddComponent<DamageEffectExplosive>();
        return e;
    }

    /// <summary>A fireball that takes three hits from other shots before it goes.</summary>
    public static MultilifeFireballController MultilifeFireball()
    {
        var f = Fireball<MultilifeFireballController>("MultilifeFireball", Palette.Plasma, 0.8f);
        f.UseHits = true;
        f.HitsToDestroy = 3;
        f.HitTemplate = ProjectileTemplates.Impact("MultilifeHit", Palette.Plasma);
        f.HitSound = BehaviourSounds.Pop;
        Explosive(f, 2.5f);
        return f;
    }
}
