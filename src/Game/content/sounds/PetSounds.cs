/*
 * Synthesises the pets' trick voices and the two body sounds that go with menu tricks. Trick turns
 * a voice name and an index into a builder call, with pitch and, where there is noise, seed
 * growing with the index; an unknown voice becomes a puff. Body returns a new list whose order
 * matters, as callers pick from it by position. Event wraps the builders for the whole partial
 * class, including the guardians' and helpers' sounds.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The pets' voices: short chirps, yips and puffs, one family per species, pitched apart per trick.</summary>
public static partial class PetSounds
{
    /// <summary>The trick sound <paramref name="index"/> (1-based) of a voice.</summary>
    public static AudioEvent Trick(string voice, int index) => voice switch
    {
        "yip" => Event("PetYip" + index, () => Yip(620f + index * 90f, (uint)(700 + index))),
        "cluck" => Event("PetCluck" + index, () => Cluck(380f + index * 60f, (uint)(720 + index))),
        "chatter" => Event("PetChatter" + index, () => Chatter(900f + index * 120f)),
        _ => Event("PetPuff" + index, () => Puff(240f + index * 50f, (uint)(740 + index))),
    };

    /// <summary>The body sounds of the menu tricks, by the index the trick clips pass: a hop's landing, a spin's swish.</summary>
    public static List<AudioEvent?> Body() => [Event("PetLand", BodyLand), Event("PetSwish", BodySwish)];

    /// <summary>
    /// Takes no arguments so that Body can pass it straight to Event as the build delegate; pitch
    /// and seed are therefore fixed.
    /// </summary>
    private static float[] BodyLand()
    {
        var b = SoundSynth.Buffer(0.14f);
        SoundSynth.Sine(b, 0f, 0.12f, 150f, 70f, 0.9f, 0.002f, 0.1f);
        new SoundSynth(760).Noise(b, 0f, 0.05f, 900f, 300f, 0.35f, 0.001f, 0.04f);
        return b;
    }

    private static float[] BodySwish()
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(761).Noise(b, 0f, 0.28f, 700f, 2600f, 0.6f, 0.08f, 0.18f);
        return b;
    }

    /// <summary>
    /// The second note starts at 0.1, before the first ends at 0.12, so rise and fall join into one
    /// yip. Index 1 gives 710 up to 1136, then 994 down to 710. The fall ends exactly with the 0.18
    /// buffer.
    /// </summary>
    private static float[] Yip(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.18f);
        SoundSynth.Triangle(b, 0f, 0.12f, hz, hz * 1.6f, 0.9f, 0.004f, 0.1f);
        SoundSynth.Triangle(b, 0.1f, 0.08f, hz * 1.4f, hz, 0.6f, 0.004f, 0.07f);
        new SoundSynth(seed).Noise(b, 0f, 0.05f, 3000f, 1200f, 0.2f, 0.001f, 0.04f);
        return b;
    }

    /// <summary>
    /// Two falling notes, the second higher and slightly longer, 0.01 apart: 660 to 440 and 792 to
    /// 484 for index 1.
    /// </summary>
    private static float[] Cluck(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.16f);
        SoundSynth.Triangle(b, 0f, 0.06f, hz * 1.5f, hz, 0.8f, 0.002f, 0.05f);
        SoundSynth.Triangle(b, 0.07f, 0.08f, hz * 1.8f, hz * 1.1f, 0.7f, 0.002f, 0.07f);
        new SoundSynth(seed).Noise(b, 0f, 0.03f, 2500f, 900f, 0.3f, 0.001f, 0.02f);
        return b;
    }

    /// <summary>
    /// The four notes start 60 higher each time but aim for one pitch, so the slides get shorter:
    /// index 1 starts at 1020, 1080, 1140 and 1200 and always ends at 1326. Below a pitch of 600
    /// the last note would slide down instead.
    /// </summary>
    private static float[] Chatter(float hz)
    {
        var b = SoundSynth.Buffer(0.24f);
        for (var i = 0; i < 4; i++)
        {
            SoundSynth.Sine(b, i * 0.055f, 0.05f, hz + i * 60f, hz * 1.3f, 0.7f, 0.003f, 0.04f);
        }
        return b;
    }

    private static float[] Puff(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(seed).Noise(b, 0f, 0.28f, 500f, 1800f, 0.8f, 0.03f, 0.22f);
        SoundSynth.Sine(b, 0f, 0.2f, hz, hz * 0.7f, 0.5f, 0.01f, 0.18f);
        return b;
    }

    /// <summary>
    /// The 0.45 is shared by all sounds of the partial class, so changing it affects the guardians
    /// and helpers too.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.45f)] };
}
