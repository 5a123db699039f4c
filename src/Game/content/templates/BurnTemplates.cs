/*
 * Builds burning and poison effects out of ParticleKit streams and bursts. A root made with
 * lifetime 0 gets no destroy timer and its streams loop, so whoever attaches it must remove it;
 * the two death effects pass a positive lifetime and remove themselves. Streams come back looping
 * with a duration of one second, so the death effects change both settings after the call. Flames
 * is the shared fire recipe behind SmallBurn and DeathBurn.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates;

/// <summary>Fire and poison on bodies and arrows: small burns and poison that run until removed, and the death burn.</summary>
public static class BurnTemplates
{
    public static SceneObject SmallBurn()
    {
        var root = ParticleKit.Root("SmallBurn", 0f);
        // At 14 flames a second, Flames also adds 4.2 embers a second.
        Flames(root, 14f, 0.12f, 0.9f);
        return root;
    }

    public static SceneObject DeathBurn()
    {
        var root = ParticleKit.Root("DeathBurn", 3f);
        var flames = Flames(root, 40f, 0.45f, 1.6f);
        // Stream has already set looping and a one-second duration, so both must be overridden
        // after the call. Flames live at most 0.55 s, so the last is gone by about 2.55 s, inside
        // the root's 3 s.
        flames.Looping = false;
        flames.Duration = 2f;
        var smoke = ParticleKit.Stream(root, "Smoke", 12f, EffectArt.Smoke, MinMaxColor.Between(Palette.StoneDark, Palette.Outline),
            MinMaxValue.Between(0.8f, 1.5f), MinMaxValue.Between(0.8f, 1.2f), MinMaxValue.Between(0.4f, 0.8f), 0f, 0.4f, 20f);
        smoke.Looping = false;
        smoke.Duration = 2f;
        // Lifts the smoke's source above the flames, which start at the root itself.
        smoke.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        return root;
    }

    public static SceneObject ArrowBurn()
    {
        var root = ParticleKit.Root("ArrowBurn", 0f);
        // Short-lived flames left behind in the world make a fiery trail as the arrow flies.
        ParticleKit.Stream(root, "Flame", 40f, EffectArt.Flame, MinMaxColor.Between(Palette.Lightning, Palette.Fire), MinMaxValue.Between(0.1f, 0.4f),
            MinMaxValue.Between(0.15f, 0.3f), MinMaxValue.Between(0.12f, 0.22f), 0f, 0.03f, 40f).ColorOverLifetime =
            ParticleKit.Fade(Color.White, Palette.Danger);
        return root;
    }

    public static SceneObject SmallPoison()
    {
        var root = ParticleKit.Root("SmallPoison", 0f);
        ParticleKit.Stream(root, "Bubbles", 8f, EffectArt.Bubble, MinMaxColor.Between(Palette.Poison, Palette.Light(Palette.Poison, 0.4f)),
            MinMaxValue.Between(0.3f, 0.7f), MinMaxValue.Between(0.6f, 1f), MinMaxValue.Between(0.08f, 0.16f), 0f, 0.15f, 25f);
        // The fumes have half the bubbles' rate but larger, longer-lived particles, and one fixed
        // colour instead of a range.
        ParticleKit.Stream(root, "Fumes", 4f, EffectArt.Smoke, Palette.Dark(Palette.Poison, 0.2f).WithAlpha(0.5f), MinMaxValue.Between(0.2f, 0.4f),
            MinMaxValue.Between(0.8f, 1.2f), MinMaxValue.Between(0.2f, 0.35f), 0f, 0.1f, 20f);
        return root;
    }

    /// <summary>The green cloud a poisoned hero leaves as it falls.</summary>
    public static SceneObject PoisonDeath()
    {
        var root = ParticleKit.Root("PoisonDeath", 2.5f);
        var cloud = ParticleKit.Stream(root, "Cloud", 18f, EffectArt.Smoke, MinMaxColor.Between(Palette.Poison.WithAlpha(0.7f), Palette.Dark(Palette.Poison, 0.3f).WithAlpha(0.5f)),
            MinMaxValue.Between(0.4f, 1f), MinMaxValue.Between(1f, 1.6f), MinMaxValue.Between(0.4f, 0.8f), 0f, 0.6f, 30f);
        // Without this the cloud would keep emitting until the root's timer ran out; now it emits
        // for 1.5 s.
        cloud.Looping = false;
        cloud.Duration = 1.5f;
        cloud.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        // The negative gravity makes the bubbles drift upwards. They all start at once and live at
        // most 1.1 s, well inside the root's 2.5 s.
        var bubbles = ParticleKit.Burst(root, "Bubbles", 16, EffectArt.Bubble, MinMaxColor.Between(Palette.Poison, Palette.Light(Palette.Poison, 0.4f)),
            MinMaxValue.Between(1f, 2.5f), MinMaxValue.Between(0.6f, 1.1f), MinMaxValue.Between(0.1f, 0.2f), -0.2f, 0.5f);
        // Matches the cloud's offset so both parts share a centre; move them together.
        bubbles.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        return root;
    }

    /// <summary>
    /// Despite its name, height scales speed, not distance: 0.9 gives flames a speed of 0.72 to
    /// 1.26 and embers 0.9 to 1.8. Radius sets both the width of the source and the flame size, so
    /// 0.12 gives sizes from 0.22 to 0.39.
    /// </summary>
    private static ParticleSystem Flames(SceneObject root, float rate, float radius, float height)
    {
        var flames = ParticleKit.Stream(root, "Flames", rate, EffectArt.Flame, MinMaxColor.Between(Palette.Lightning, Palette.Fire),
            MinMaxValue.Between(height * 0.8f, height * 1.4f), MinMaxValue.Between(0.3f, 0.55f), MinMaxValue.Between(radius + 0.1f, radius * 2f + 0.15f),
            0f, radius, 12f);
        flames.ColorOverLifetime = ParticleKit.Fade(Color.White, Palette.Danger);
        ParticleKit.Stream(root, "Embers", rate * 0.3f, EffectArt.Sparkle, Palette.Lightning, MinMaxValue.Between(height, height * 2f),
            MinMaxValue.Between(0.4f, 0.8f), MinMaxValue.Between(0.04f, 0.08f), 0f, radius, 25f);
        // Only the flame system is returned, so a caller's changes to looping or duration do not
        // reach the embers, which go on until the root is removed.
        return flames;
    }
}
