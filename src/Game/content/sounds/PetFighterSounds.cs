/*
 * Synthesises the sounds of the self-fighting pets in code: a builder makes a float buffer, writes
 * pitch sweeps and, in most cases, a band of noise into it, and returns it. Trick picks one of the
 * private builders by voice name and raises the pitch with the index, and the noise seed too where
 * the builder takes one; an unknown voice gets the shell tap. The public properties are fixed
 * effects with constant seeds. Both routes end in Event, so reading a property creates a new
 * AudioEvent, while the builder is only handed over as a delegate.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The voices and move sounds of the pets that fight on their own: imp, cat, frog, owl and turtle.</summary>
public static class PetFighterSounds
{
    /// <summary>The trick sound <paramref name="index"/> (1-based) of a voice.</summary>
    public static AudioEvent Trick(string voice, int index) => voice switch
    {
        "imp" => Event("PetImp" + index, () => Cackle(520f + index * 70f, (uint)(760 + index))),
        "mew" => Event("PetMew" + index, () => Mew(560f + index * 45f)),
        "croak" => Event("PetCroak" + index, () => Croak(110f + index * 14f, (uint)(780 + index))),
        "hoot" => Event("PetHoot" + index, () => Hoot(330f + index * 30f)),
        _ => Event("PetShellTap" + index, () => Tap(260f + index * 40f, (uint)(790 + index))),
    };

    /// <summary>The devil's salvo: a crackling flare.</summary>
    public static AudioEvent Flare => Event("PetDevilFlare", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(801).Noise(b, 0f, 0.38f, 400f, 3800f, 0.9f, 0.02f, 0.3f);
        SoundSynth.Triangle(b, 0f, 0.3f, 180f, 90f, 0.5f, 0.01f, 0.25f);
        return b;
    });

    /// <summary>The frog's tongue taking a fireball: a wet pop.</summary>
    public static AudioEvent Slurp => Event("PetFrogSlurp", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        SoundSynth.Sine(b, 0f, 0.12f, 300f, 1300f, 0.8f, 0.002f, 0.1f);
        // The noise enters at 0.08, before the tone stops at 0.12, so the two overlap instead of
        // leaving a gap. It ends at 0.18, inside the 0.2 buffer.
        new SoundSynth(802).Noise(b, 0.08f, 0.1f, 1800f, 600f, 0.4f, 0.001f, 0.08f);
        return b;
    });

    /// <summary>The turtle's wind-up: a rising whirr.</summary>
    public static AudioEvent Whirr => Event("PetTurtleWhirr", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        // Each sweep starts at the pitch where the one before stopped: 160 to 200, 200 to 240, and
        // so on up to 480 to 520. The ninth runs from 0.8 to 0.89, so a tenth step would need a
        // longer buffer.
        for (var i = 0; i < 9; i++)
        {
            SoundSynth.Triangle(b, i * 0.1f, 0.09f, 160f + i * 40f, 200f + i * 40f, 0.6f, 0.01f, 0.07f);
        }
        new SoundSynth(803).Noise(b, 0f, 0.9f, 300f, 1500f, 0.3f, 0.2f, 0.6f);
        return b;
    });

    /// <summary>The shell striking an edge of the view.</summary>
    public static AudioEvent Clonk => Event("PetTurtleClonk", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Triangle(b, 0f, 0.2f, 190f, 120f, 0.9f, 0.002f, 0.15f);
        new SoundSynth(804).Noise(b, 0f, 0.06f, 2500f, 800f, 0.5f, 0.001f, 0.05f);
        return b;
    });

    /// <summary>The shell bowling into a body.</summary>
    public static AudioEvent Bonk => Event("PetTurtleBonk", static () =>
    {
        var b = SoundSynth.Buffer(0.18f);
        SoundSynth.Sine(b, 0f, 0.14f, 140f, 70f, 1f, 0.002f, 0.12f);
        new SoundSynth(805).Noise(b, 0f, 0.05f, 1200f, 400f, 0.6f, 0.001f, 0.04f);
        return b;
    });

    /// <summary>The roll coming to rest: a falling scrape.</summary>
    public static AudioEvent Settle => Event("PetTurtleSettle", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(806).Noise(b, 0f, 0.32f, 1400f, 300f, 0.6f, 0.01f, 0.28f);
        // This rising note starts while the scrape is still sounding, and both end at 0.32; move
        // them together if the length changes.
        SoundSynth.Sine(b, 0.2f, 0.12f, 520f, 700f, 0.4f, 0.005f, 0.1f);
        return b;
    });

    /// <summary>
    /// Three notes start ever higher but fall to the same pitch. Index 1 arrives as 590, giving
    /// starts of 590, 649 and 708, all dropping to 472. The last note ends at 0.25, as does the
    /// noise.
    /// </summary>
    private static float[] Cackle(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.3f);
        for (var i = 0; i < 3; i++)
        {
            SoundSynth.Triangle(b, i * 0.09f, 0.07f, hz * (1f + i * 0.1f), hz * 0.8f, 0.8f, 0.003f, 0.06f);
        }
        new SoundSynth(seed).Noise(b, 0f, 0.25f, 2000f, 1000f, 0.15f, 0.01f, 0.2f);
        return b;
    }

    /// <summary>
    /// The second tone enters at 0.12 on the pitch the first is still climbing to, then falls, and
    /// both end at 0.32. For index 1 the climb is 605 to 907.5 and the fall 907.5 to 544.5.
    /// </summary>
    private static float[] Mew(float hz)
    {
        var b = SoundSynth.Buffer(0.34f);
        SoundSynth.Triangle(b, 0f, 0.32f, hz, hz * 1.5f, 0.7f, 0.04f, 0.26f);
        SoundSynth.Sine(b, 0.12f, 0.2f, hz * 1.5f, hz * 0.9f, 0.5f, 0.02f, 0.16f);
        return b;
    }

    /// <summary>
    /// Six identical pulses of 0.04 start 0.045 apart; the 0.005 gaps give the rattle, and longer
    /// pulses would blur it. The last one ends at 0.265, just before the noise under them does.
    /// </summary>
    private static float[] Croak(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.3f);
        for (var i = 0; i < 6; i++)
        {
            SoundSynth.Triangle(b, i * 0.045f, 0.04f, hz, hz * 1.2f, 0.9f, 0.002f, 0.035f);
        }
        new SoundSynth(seed).Noise(b, 0f, 0.28f, 600f, 300f, 0.3f, 0.01f, 0.25f);
        return b;
    }

    /// <summary>
    /// Two notes with silence from 0.18 to 0.24 between them. Index 1 gives 396 falling to 360,
    /// then 360 falling to 324, so the second picks up the pitch where the first left off.
    /// </summary>
    private static float[] Hoot(float hz)
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Sine(b, 0f, 0.18f, hz * 1.1f, hz, 0.8f, 0.03f, 0.14f);
        SoundSynth.Sine(b, 0.24f, 0.24f, hz, hz * 0.9f, 0.8f, 0.04f, 0.2f);
        return b;
    }

    /// <summary>
    /// Two knocks, the second 0.01 after the first ends and pitched higher: for index 1, 480 to 300
    /// and then 570 to 360. The noise covers only the first knock.
    /// </summary>
    private static float[] Tap(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.2f);
        SoundSynth.Triangle(b, 0f, 0.08f, hz * 1.6f, hz, 0.7f, 0.002f, 0.07f);
        SoundSynth.Triangle(b, 0.09f, 0.08f, hz * 1.9f, hz * 1.2f, 0.6f, 0.002f, 0.07f);
        new SoundSynth(seed).Noise(b, 0f, 0.04f, 3000f, 1000f, 0.3f, 0.001f, 0.03f);
        return b;
    }

    /// <summary>
    /// The name has to change with the sound, which is why Trick appends the index to it. The 0.45
    /// applies to all sounds of this class.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.45f)] };
}
