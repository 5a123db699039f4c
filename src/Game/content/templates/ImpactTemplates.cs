/*
 * Builds hit effects from particle bursts that play once. Each method makes a root with a lifetime
 * through ParticleKit.Root and hangs bursts on it as children. A burst releases its particles at
 * time zero, so the root's lifetime has to exceed the longest particle lifetime below it. Burst
 * fills in default curves for colour and size, which is why overrides are assigned to the system
 * it returns. Sparks and Puff hold the recipes shared by the spark and shadow pairs, and only the
 * explosion adds physics components.
 */
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates;

/// <summary>One-shot hit effects: the explosion, sparks off iron and bone, magma, plasma, void, shadow, a breaking spear.</summary>
public static class ImpactTemplates
{
    public static SceneObject PointerExplosion()
    {
        // Smoke is the slowest part at up to 1.4 s and sets the lower limit for this value.
        var root = ParticleKit.Root("PointerExplosion", 1.6f);
        var flash = ParticleKit.Burst(root, "Flash", 1, EffectArt.Glow, new Color(1f, 0.95f, 0.7f), 0f, 0.18f, 2.2f);
        // The flash swells from 1.1 to 2.64 within its 0.18 s instead of shrinking by default.
        flash.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.5f, 1f, 1.2f);
        // Tints the fire towards the danger colour as it ages, while the alpha of Fade holds full
        // until 60% of its life and then drops to zero.
        ParticleKit.Burst(root, "Fire", 28, EffectArt.Glow, MinMaxColor.Between(Palette.Lightning, Palette.Fire), MinMaxValue.Between(2f, 6f),
            MinMaxValue.Between(0.25f, 0.5f), MinMaxValue.Between(0.3f, 0.6f), 0f, 0.2f).ColorOverLifetime = ParticleKit.Fade(Color.White, Palette.Danger);
        // Smoke rises slightly and expands, so it lingers after the fire, which is gone after 0.5
        // s at most.
        ParticleKit.Burst(root, "Smoke", 14, EffectArt.Smoke, MinMaxColor.Between(Palette.StoneDark, Palette.Stone), MinMaxValue.Between(0.5f, 1.8f),
            MinMaxValue.Between(0.7f, 1.4f), MinMaxValue.Between(0.5f, 0.9f), -0.05f, 0.3f).SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.6f, 1f, 1.3f);
        // The only part of the blast pulled down by gravity; it keeps the default shrinking.
        ParticleKit.Burst(root, "Debris", 12, EffectArt.Shard, Palette.StoneDark, MinMaxValue.Between(3f, 7f), MinMaxValue.Between(0.5f, 0.9f),
            MinMaxValue.Between(0.06f, 0.14f), 1f);
        var ring = ParticleKit.Burst(root, "Wave", 1, EffectArt.Ring, Palette.Light(Palette.Fire, 0.4f), 0f, 0.3f, 2.6f);
        // The shock ring spreads from 0.52 to 2.6 in 0.3 s; its particle has no speed, so this
        // curve is its whole motion.
        ring.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.2f, 1f, 1f);
        // The push that goes with every blast.
        root.AddComponent<Engine.Physics.PointEffector2D>();
        // Both physics components sit on the root, not on a particle child, so they are gone once
        // its timer destroys it.
        root.AddComponent<Varnhold.Weapons.ExplosionPointEffector>();
        return root;
    }

    public static SceneObject Spark() => Sparks("Spark", Palette.Lightning, Palette.Fire, EffectArt.Sparkle, 16);

    /// <summary>
    /// Same recipe as Spark, but with fewer, shard-shaped particles that cool to stone instead of
    /// fire.
    /// </summary>
    public static SceneObject BoneSpark() => Sparks("BoneSpark", Palette.Bone, Palette.Stone, EffectArt.Shard, 12);

    public static SceneObject Magma()
    {
        var root = ParticleKit.Root("Magma", 1.4f);
        // Blobs are thrown out and fall under gravity of 1.2, darkening to stone as they cool.
        ParticleKit.Burst(root, "Blobs", 14, EffectArt.Glow, MinMaxColor.Between(Palette.Fire, Palette.Danger), MinMaxValue.Between(2f, 4.5f),
            MinMaxValue.Between(0.5f, 1f), MinMaxValue.Between(0.12f, 0.26f), 1.2f).ColorOverLifetime = ParticleKit.Fade(Color.White, Palette.StoneDark);
        // Lives up to 1.3 s, only just inside the root's 1.4 s, so lengthen both together.
        ParticleKit.Burst(root, "Smoke", 6, EffectArt.Smoke, Palette.StoneDark, MinMaxValue.Between(0.4f, 1f), MinMaxValue.Between(0.8f, 1.3f),
            MinMaxValue.Between(0.3f, 0.5f), -0.1f);
        return root;
    }

    public static SceneObject Plasma()
    {
        var root = ParticleKit.Root("Plasma", 0.9f);
        ParticleKit.Burst(root, "Core", 1, EffectArt.Glow, Palette.Light(Palette.Plasma, 0.5f), 0f, 0.2f, 1.1f);
        // Gravity is left at its default of zero, so the arcs fly straight and do not fall like
        // sparks.
        ParticleKit.Burst(root, "Arcs", 20, EffectArt.Sparkle, MinMaxColor.Between(Palette.Plasma, Palette.Wizard), MinMaxValue.Between(3f, 6f),
            MinMaxValue.Between(0.2f, 0.45f), MinMaxValue.Between(0.12f, 0.25f));
        return root;
    }

    public static SceneObject Void()
    {
        var root = ParticleKit.Root("Void", 1.1f);
        // Motes fall inwards: they start on a ring and move towards its centre.
        var motes = ParticleKit.Burst(root, "Motes", 24, EffectArt.Glow, MinMaxColor.Between(Palette.Void, Palette.Wizard), MinMaxValue.Between(-2.5f, -1.5f),
            MinMaxValue.Between(0.3f, 0.5f), MinMaxValue.Between(0.1f, 0.2f), 0f, 0.8f);
        // Zero thickness starts motes on the rim only, not inside the circle. With the negative
        // speed they head inwards: a mote at speed 2 living 0.4 s covers 0.8, exactly the radius.
        motes.Shape.RadiusThickness = 0f;
        // The dark centre grows from 0.28 to 0.7 while the motes close in on it.
        ParticleKit.Burst(root, "Hole", 1, EffectArt.Glow, Palette.Outline, 0f, 0.6f, 0.7f).SizeOverLifetime =
            Engine.Maths.AnimationCurve.EaseInOut(0f, 0.4f, 1f, 1f);
        return root;
    }

    /// <summary>
    /// Puff mixes its two colours evenly in the smoke, so their order matters only for the motes,
    /// which take the second: the outline colour here, shadow magic in ShadowPoof.
    /// </summary>
    public static SceneObject Shadow() => Puff("Shadow", Palette.ShadowMagic, Palette.Outline, 10);

    public static SceneObject ShadowPoof() => Puff("ShadowPoof", Palette.Outline, Palette.ShadowMagic, 22);

    public static SceneObject DestroySpear()
    {
        var root = ParticleKit.Root("DestroySpear", 1.5f);
        // The wider start radius of 0.3 spreads the splinters out, where the metal pieces below
        // start from the default 0.05.
        ParticleKit.Burst(root, "Splinters", 14, EffectArt.Splinter, MinMaxColor.Between(Palette.Wood, Palette.WoodDark), MinMaxValue.Between(2f, 5f),
            MinMaxValue.Between(0.7f, 1.2f), MinMaxValue.Between(0.15f, 0.35f), 1.5f, 0.3f).AngularVelocity = MinMaxValue.Between(-540f, 540f);
        ParticleKit.Burst(root, "Tip", 4, EffectArt.Shard, Palette.Steel, MinMaxValue.Between(2f, 4f), MinMaxValue.Between(0.7f, 1f),
            MinMaxValue.Between(0.08f, 0.14f), 1.5f).AngularVelocity = MinMaxValue.Between(-720f, 720f);
        return root;
    }

    /// <summary>
    /// Sparks start between the hot colour and white, and the colour curve then shifts them towards
    /// the cool one.
    /// </summary>
    private static SceneObject Sparks(string name, Color hot, Color cool, Sprite sprite, int count)
    {
        var root = ParticleKit.Root(name, 0.8f);
        ParticleKit.Burst(root, "Sparks", count, sprite, MinMaxColor.Between(hot, Palette.White), MinMaxValue.Between(3f, 7f),
            MinMaxValue.Between(0.15f, 0.4f), MinMaxValue.Between(0.06f, 0.14f), 1.2f).ColorOverLifetime = ParticleKit.Fade(Color.White, cool);
        // A brief still glow marks the point of impact; it is gone after 0.1 s, before the
        // shortest-lived spark.
        ParticleKit.Burst(root, "Flash", 1, EffectArt.Glow, hot.WithAlpha(0.8f), 0f, 0.1f, 0.5f);
        return root;
    }

    private static SceneObject Puff(string name, Color dark, Color light, int count)
    {
        var root = ParticleKit.Root(name, 1.2f);
        var smoke = ParticleKit.Burst(root, "Smoke", count, EffectArt.Smoke, MinMaxColor.Between(dark, light), MinMaxValue.Between(0.6f, 2f),
            MinMaxValue.Between(0.5f, 1f), MinMaxValue.Between(0.35f, 0.7f), -0.1f, 0.25f);
        smoke.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.5f, 1f, 1.2f);
        // Whole-number division: 10 puffs bring 5 motes and 22 bring 11, while a count of 1 would
        // bring none.
        ParticleKit.Burst(root, "Motes", count / 2, EffectArt.Glow, light, MinMaxValue.Between(1f, 3f), MinMaxValue.Between(0.3f, 0.6f),
            MinMaxValue.Between(0.06f, 0.12f));
        return root;
    }
}
