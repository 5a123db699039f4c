/*
 * Builds arrays of interchangeable looks for material effects. Each public method lists its
 * variants, and the private helpers Air, Chips and Wisps turn a name, colours and amounts into one
 * template through ParticleKit. Air is a looping stream with no timer, while chips and wisps are
 * single bursts whose roots destroy themselves. To add a variant, add a line to its array; the
 * helper keeps timing and motion the same across the set.
 */
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates;

/// <summary>Material effects with several variants: leaking air, wooden chips, glass chips and phantom wisps.</summary>
public static class ChipsTemplates
{
    /// <summary>Air hissing out of a punctured balloon: a jet of puffs that runs until removed.</summary>
    public static SceneObject[] LeakingAir() =>
    [
        Air("LeakingAir", 30f, 15f),
        Air("LeakingAirWide", 22f, 35f),
    ];

    /// <summary>
    /// The two colours are the ends of a random range, so one burst mixes shades; the last number
    /// is the chip count.
    /// </summary>
    public static SceneObject[] WoodenChips() =>
    [
        Chips("WoodenChips", EffectArt.Splinter, Palette.Wood, Palette.WoodDark, 10),
        Chips("WoodenChipsSmall", EffectArt.Shard, Palette.Light(Palette.Wood, 0.2f), Palette.Wood, 14),
        Chips("WoodenChipsMixed", EffectArt.Splinter, Palette.Cloth, Palette.WoodDark, 7),
    ];

    /// <summary>
    /// The finer the piece, the higher the count: 20 sparkles against 8 shards in the large
    /// variant.
    /// </summary>
    public static SceneObject[] GlassChips() =>
    [
        Chips("GlassChips", EffectArt.Shard, Palette.GemLight.WithAlpha(0.8f), Palette.White.WithAlpha(0.7f), 14),
        Chips("GlassChipsFine", EffectArt.Sparkle, Palette.White, Palette.GemLight, 20),
        Chips("GlassChipsLarge", EffectArt.Shard, Palette.Light(Palette.Ice, 0.5f).WithAlpha(0.75f), Palette.GemLight.WithAlpha(0.75f), 8),
    ];

    public static SceneObject[] Phantom() =>
    [
        Wisps("Phantom", Palette.ShadowMagic),
        Wisps("PhantomPale", Palette.Light(Palette.Wizard, 0.5f)),
    ];

    private static SceneObject Air(string name, float rate, float spread)
    {
        var root = ParticleKit.Root(name, 0f);
        // The spread argument is the cone's angle, so 15 gives a narrow jet and 35 a wide one. The
        // size curve replaces ParticleKit's default shrinking: a puff grows from 0.4 to 1.5 times
        // its starting size.
        ParticleKit.Stream(root, "Air", rate, EffectArt.Smoke, Palette.White.WithAlpha(0.6f), MinMaxValue.Between(1.5f, 3f),
            MinMaxValue.Between(0.2f, 0.4f), MinMaxValue.Between(0.06f, 0.16f), 0f, 0.02f, spread).SizeOverLifetime =
            Engine.Maths.AnimationCurve.Linear(0f, 0.4f, 1f, 1.5f);
        return root;
    }

    private static SceneObject Chips(string name, Sprite sprite, Color a, Color b, int count)
    {
        // Must outlast the longest-lived chip, 1.1 s, or chips would vanish in mid-air.
        var root = ParticleKit.Root(name, 1.4f);
        // Gravity of 1.5 pulls the chips down, and the spin range spans zero, so they tumble
        // either way.
        ParticleKit.Burst(root, "Chips", count, sprite, MinMaxColor.Between(a, b), MinMaxValue.Between(2f, 5f), MinMaxValue.Between(0.6f, 1.1f),
            MinMaxValue.Between(0.07f, 0.18f), 1.5f, 0.1f).AngularVelocity = MinMaxValue.Between(-720f, 720f);
        return root;
    }

    private static SceneObject Wisps(string name, Color color)
    {
        var root = ParticleKit.Root(name, 1.3f);
        // Both ends of the range share one hue and differ only in opacity. The slight negative
        // gravity lets the wisps float up.
        var wisps = ParticleKit.Burst(root, "Wisps", 10, EffectArt.Glow, MinMaxColor.Between(color, color.WithAlpha(0.4f)), MinMaxValue.Between(0.4f, 1.2f),
            MinMaxValue.Between(0.6f, 1.1f), MinMaxValue.Between(0.2f, 0.45f), -0.15f, 0.2f);
        // Overrides the default shrinking, so wisps swell from 0.6 to 1.1 times their size while
        // they fade.
        wisps.SizeOverLifetime = Engine.Maths.AnimationCurve.Linear(0f, 0.6f, 1f, 1.1f);
        return root;
    }
}
