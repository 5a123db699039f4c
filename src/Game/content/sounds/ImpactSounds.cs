/*
 * Maps collider materials to synthesised hit sounds. Table calls Entry once per material with a
 * base volume and a builder method; Entry runs that builder under two seeds to make two clips and
 * puts them in one AudioEvent. The builders share no state: each fills its own buffer from the
 * seed alone, so the same seed asks for the same sound. A new material needs a row in Table and a
 * builder, which may be shared, as Field and Shadow are.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;

namespace Varnhold.Content.Sounds;

/// <summary>
/// What a hit sounds like on each surface: a knock on wood, a ringing clang on iron, a dull thud in flesh, glass that
/// shatters, a pop of a balloon. Two takes of each, so repeated hits never sound the same.
/// </summary>
public static class ImpactSounds
{
    /// <summary>The sound manager's material table.</summary>
    public static SoundManager.SoundForMaterials[] Table() =>
    [
        Entry(ColliderMaterialType.Flesh, 0.6f, Flesh),
        Entry(ColliderMaterialType.Wood, 0.6f, Wood),
        Entry(ColliderMaterialType.Iron, 0.5f, Iron),
        Entry(ColliderMaterialType.Fruit, 0.6f, Fruit),
        Entry(ColliderMaterialType.ForceField, 0.5f, Field),
        Entry(ColliderMaterialType.Bones, 0.6f, Bones),
        Entry(ColliderMaterialType.Glass, 0.5f, Glass),
        Entry(ColliderMaterialType.Magma, 0.5f, Sizzle),
        Entry(ColliderMaterialType.Plasma, 0.5f, Field),
        Entry(ColliderMaterialType.Balloon, 0.6f, Pop),
        Entry(ColliderMaterialType.Shadow, 0.5f, Shadow),
        Entry(ColliderMaterialType.Void, 0.5f, Shadow),
        Entry(ColliderMaterialType.ShadowNormal, 0.5f, Shadow),
        Entry(ColliderMaterialType.Jelly, 0.6f, Jelly),
    ];

    /// <summary>
    /// Builds one table row. Volume ranges from the given value to 0.2 above it, so 0.6 becomes 0.6
    /// to 0.8.
    /// </summary>
    private static SoundManager.SoundForMaterials Entry(ColliderMaterialType type, float volume, Func<uint, float[]> build)
    {
        var name = "Impact" + type;
        // The enum member's name becomes part of the sample name, as in ImpactFleshA, so materials
        // that share a builder still get separate samples. Seeds follow the enum's numeric value:
        // a value of 3 gives 43 and 44. Renumbering the enum therefore changes how the hits sound.
        AudioClip[] clips =
        [
            GameSounds.Get(name + "A", () => build(40u + (uint)type), 0.7f),
            GameSounds.Get(name + "B", () => build(41u + (uint)type), 0.7f),
        ];
        return new SoundManager.SoundForMaterials
        {
            Type = type,
            AudioEvent = new AudioEvent
            {
                Name = name,
                AudioClips = clips,
                Volume = new RangedFloat(volume, volume + 0.2f),
                Pitch = new RangedFloat(0.92f, 1.08f),
            },
        };
    }

    /// <summary>
    /// The tone starts at 150, 160 or 170 by seed % 3. The two takes have consecutive seeds, so
    /// their remainders differ and so do their starting pitches.
    /// </summary>
    private static float[] Flesh(uint seed)
    {
        var b = SoundSynth.Buffer(0.16f);
        SoundSynth.Sine(b, 0f, 0.16f, 150f + seed % 3 * 10f, 55f, 1f, 0.002f, 0.12f);
        new SoundSynth(seed).Noise(b, 0f, 0.08f, 1200f, 300f, 0.7f, 0.001f, 0.06f);
        return b;
    }

    private static float[] Wood(uint seed)
    {
        var b = SoundSynth.Buffer(0.14f);
        SoundSynth.Triangle(b, 0f, 0.12f, 330f + seed % 3 * 20f, 250f, 1f, 0.001f, 0.08f);
        new SoundSynth(seed).Noise(b, 0f, 0.03f, 4000f, 1500f, 0.6f, 0.0005f, 0.02f);
        return b;
    }

    /// <summary>
    /// Three steady partials at f, 1.63f and 2.71f make the ring; the ratios are not whole numbers,
    /// which sounds metallic rather than musical. The higher ones stop sooner, at 0.35 and 0.2,
    /// leaving the base tone last. With seed 43, f is 860.
    /// </summary>
    private static float[] Iron(uint seed)
    {
        var b = SoundSynth.Buffer(0.5f);
        var f = 820f + seed % 3 * 40f;
        SoundSynth.Sine(b, 0f, 0.5f, f, f, 0.8f, 0.001f, 0.45f);
        SoundSynth.Sine(b, 0f, 0.35f, f * 1.63f, f * 1.63f, 0.5f, 0.001f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.2f, f * 2.71f, f * 2.71f, 0.3f, 0.001f, 0.18f);
        new SoundSynth(seed).Noise(b, 0f, 0.02f, 7000f, 5000f, 0.5f, 0.0005f, 0.015f, true);
        return b;
    }

    private static float[] Fruit(uint seed)
    {
        var b = SoundSynth.Buffer(0.2f);
        new SoundSynth(seed).Noise(b, 0f, 0.2f, 2500f, 400f, 1f, 0.002f, 0.16f);
        SoundSynth.Sine(b, 0f, 0.1f, 240f, 120f, 0.5f, 0.002f, 0.08f);
        return b;
    }

    /// <summary>
    /// Serves both ForceField and Plasma. The start pitch is 500, 530 or 560 by seed, always rising
    /// to 1400.
    /// </summary>
    private static float[] Field(uint seed)
    {
        var b = SoundSynth.Buffer(0.3f);
        SoundSynth.Triangle(b, 0f, 0.3f, 500f + seed % 3 * 30f, 1400f, 0.6f, 0.002f, 0.25f);
        new SoundSynth(seed).Noise(b, 0f, 0.12f, 6000f, 3000f, 0.4f, 0.001f, 0.1f, true);
        return b;
    }

    /// <summary>
    /// Two short knocks make the rattle: the first ends at 0.02, the second runs from 0.035 to
    /// 0.065. Only the noise depends on the seed.
    /// </summary>
    private static float[] Bones(uint seed)
    {
        var b = SoundSynth.Buffer(0.12f);
        var n = new SoundSynth(seed);
        n.Noise(b, 0f, 0.02f, 6000f, 3000f, 1f, 0.0005f, 0.015f, true);
        n.Noise(b, 0.035f, 0.03f, 5000f, 2000f, 0.7f, 0.0005f, 0.02f, true);
        SoundSynth.Triangle(b, 0f, 0.06f, 600f, 400f, 0.4f, 0.001f, 0.05f);
        return b;
    }

    private static float[] Glass(uint seed)
    {
        var b = SoundSynth.Buffer(0.45f);
        var n = new SoundSynth(seed);
        n.Noise(b, 0f, 0.4f, 9000f, 4000f, 0.8f, 0.0005f, 0.35f, true);
        // Four shards ring 0.04 apart, each 730 higher than the last. The seed shifts all four
        // together by 0 to 240. For seed 43 the shift is 180, giving 2580, 3310, 4040 and 4770;
        // the last ends at 0.37, inside the 0.45 buffer.
        for (var i = 0; i < 4; i++)
        {
            var f = 2400f + i * 730f + seed % 5 * 60f;
            SoundSynth.Sine(b, i * 0.04f, 0.25f, f, f, 0.35f, 0.001f, 0.2f);
        }
        return b;
    }

    private static float[] Sizzle(uint seed)
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(seed).Noise(b, 0f, 0.35f, 8000f, 3000f, 1f, 0.01f, 0.3f, true);
        SoundSynth.Sine(b, 0f, 0.12f, 120f, 70f, 0.5f, 0.002f, 0.1f);
        return b;
    }

    private static float[] Pop(uint seed)
    {
        var b = SoundSynth.Buffer(0.1f);
        new SoundSynth(seed).Noise(b, 0f, 0.05f, 5000f, 1500f, 1f, 0.0003f, 0.04f);
        SoundSynth.Sine(b, 0f, 0.05f, 900f, 300f, 0.5f, 0.0005f, 0.04f);
        return b;
    }

    private static float[] Shadow(uint seed)
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(seed).Noise(b, 0f, 0.3f, 300f, 1200f, 1f, 0.02f, 0.2f);
        SoundSynth.Sine(b, 0f, 0.3f, 90f, 60f, 0.6f, 0.01f, 0.25f);
        return b;
    }

    /// <summary>
    /// The wobble is a rising tone followed by a falling one, which enters at 0.1, just before the
    /// first ends at 0.12.
    /// </summary>
    private static float[] Jelly(uint seed)
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Sine(b, 0f, 0.12f, 260f, 420f, 0.8f, 0.002f, 0.1f);
        SoundSynth.Sine(b, 0.1f, 0.14f, 380f, 220f, 0.6f, 0.002f, 0.12f);
        new SoundSynth(seed).Noise(b, 0f, 0.06f, 900f, 400f, 0.3f, 0.002f, 0.05f);
        return b;
    }
}
