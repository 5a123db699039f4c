/*
 * Adds a second set of synthesised pet sounds to PetSounds: voices for tricks, and fixed effects
 * for skills. HelperTrick chooses a private builder by voice name and raises its pitch with the
 * index, with the creak as the fallback for an unknown name; builders that use noise also get a
 * seed that moves with the index. The fixed effects carry their own buffer code in a lambda with
 * constant seeds. All of them pass through the Event helper that the partial class shares, so a
 * change there reaches these sounds as well.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

// The voices and skill sounds of the hound, the jelly, the pigeon, the reaper, the snail, the fairy and the treant.
public static partial class PetSounds
{
    /// <summary>The trick sound <paramref name="index"/> (1-based) of one of the helpers' voices.</summary>
    public static AudioEvent HelperTrick(string voice, int index) => voice switch
    {
        "woof" => Event("PetWoof" + index, () => Woof(300f + index * 40f, (uint)(760 + index))),
        "blub" => Event("PetBlub" + index, () => Blub(300f + index * 70f)),
        "coo" => Event("PetCoo" + index, () => Coo(420f + index * 35f)),
        "hiss" => Event("PetHiss" + index, () => SnakeHiss(160f + index * 25f, (uint)(780 + index))),
        "slurp" => Event("PetSlurp" + index, () => Slurp(200f + index * 45f)),
        "chime" => Event("PetChime" + index, () => Chime(1200f + index * 160f)),
        _ => Event("PetCreak" + index, () => Creak(110f + index * 20f, (uint)(800 + index))),
    };

    public static AudioEvent Flap => Event("PetFlap", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        // One synth serves all four bursts. Creating it inside the loop would start every burst
        // again from seed 811.
        var s = new SoundSynth(811);
        // Bursts of 0.07 start 0.08 apart, so the wing beats stay separate; the last ends at 0.31
        // in the 0.35 buffer.
        for (var i = 0; i < 4; i++)
        {
            s.Noise(b, i * 0.08f, 0.07f, 900f, 300f, 0.6f, 0.005f, 0.06f);
        }
        return b;
    });

    public static AudioEvent Land => Event("PetLand", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        new SoundSynth(812).Noise(b, 0f, 0.15f, 600f, 200f, 0.6f, 0.004f, 0.12f);
        SoundSynth.Sine(b, 0f, 0.12f, 180f, 90f, 0.4f, 0.003f, 0.1f);
        return b;
    });

    public static AudioEvent EggSplat => Event("PetEggSplat", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        new SoundSynth(813).Noise(b, 0f, 0.22f, 2200f, 400f, 0.8f, 0.002f, 0.2f);
        // A tone of only 0.05 marks the impact, and the much longer noise carries the splash after
        // it.
        SoundSynth.Triangle(b, 0f, 0.05f, 700f, 300f, 0.4f, 0.001f, 0.04f);
        return b;
    });

    public static AudioEvent ScytheSlash => Event("PetScythe", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(814).Noise(b, 0f, 0.22f, 1500f, 6000f, 0.7f, 0.01f, 0.18f, true);
        // The falling ring enters at 0.12, under the noise, and lasts until 0.27, so it is heard
        // alone once the noise ends at 0.22.
        SoundSynth.Sine(b, 0.12f, 0.15f, 2400f, 1800f, 0.25f, 0.002f, 0.14f);
        return b;
    });

    public static AudioEvent ScytheCrit => Event("PetScytheCrit", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        var s = new SoundSynth(815);
        // Here the bursts overlap on purpose of length: each lasts 0.16 but the next starts after
        // 0.067, so at 0.14 three of them sound together. The last ends at about 0.36, within the
        // low tone that runs to 0.4.
        for (var i = 0; i < 4; i++)
        {
            s.Noise(b, i * 0.067f, 0.16f, 1800f, 7000f, 0.6f, 0.005f, 0.14f, true);
        }
        SoundSynth.Triangle(b, 0f, 0.4f, 110f, 60f, 0.5f, 0.01f, 0.35f);
        return b;
    });

    public static AudioEvent EyeBeam => Event("PetEyeBeam", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        SoundSynth.Sine(b, 0f, 0.4f, 500f, 1500f, 0.5f, 0.02f, 0.2f);
        // Runs at twice the sine's pitch at both ends and with the same timing, which keeps it an
        // octave above; change the two sweeps together.
        SoundSynth.Triangle(b, 0f, 0.4f, 1000f, 3000f, 0.2f, 0.02f, 0.2f);
        return b;
    });

    public static AudioEvent FairyCoins => Event("PetFairyCoins", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        // Five steady notes climb by 300, from 1500 to 2700. Each is longer than the 0.08 step, so
        // neighbours ring into one another, and the last ends at 0.52.
        for (var i = 0; i < 5; i++)
        {
            SoundSynth.Sine(b, i * 0.08f, 0.2f, 1500f + i * 300f, 1500f + i * 300f, 0.45f, 0.002f, 0.18f);
        }
        return b;
    });

    public static AudioEvent Rustle => Event("PetRustle", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(816).Noise(b, 0f, 0.38f, 3000f, 1200f, 0.5f, 0.03f, 0.3f, true);
        SoundSynth.Triangle(b, 0f, 0.25f, 90f, 70f, 0.4f, 0.01f, 0.2f);
        return b;
    });

    public static AudioEvent JellyWobble => Event("PetJellyWobble", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        // Three upward slides, 250 to 500, 370 to 620 and 490 to 740. Each starts 0.02 before the
        // previous one ends, and lower than it ended, which makes the wobble.
        for (var i = 0; i < 3; i++)
        {
            SoundSynth.Sine(b, i * 0.1f, 0.12f, 250f + i * 120f, 500f + i * 120f, 0.6f, 0.005f, 0.1f);
        }
        return b;
    });

    /// <summary>
    /// The tone falls from 1.3 to 0.8 times the given pitch, 442 to 272 for index 1, with noise
    /// only over its first half.
    /// </summary>
    private static float[] Woof(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.22f);
        SoundSynth.Triangle(b, 0f, 0.16f, hz * 1.3f, hz * 0.8f, 0.9f, 0.004f, 0.14f);
        new SoundSynth(seed).Noise(b, 0f, 0.08f, 1500f, 600f, 0.3f, 0.002f, 0.06f);
        return b;
    }

    /// <summary>
    /// Two bubbles, each sliding up to more than twice its start: for index 1, 370 to 814 and then
    /// 444 to 962. The second begins 0.01 after the first ends.
    /// </summary>
    private static float[] Blub(float hz)
    {
        var b = SoundSynth.Buffer(0.2f);
        SoundSynth.Sine(b, 0f, 0.08f, hz, hz * 2.2f, 0.8f, 0.003f, 0.07f);
        SoundSynth.Sine(b, 0.09f, 0.08f, hz * 1.2f, hz * 2.6f, 0.6f, 0.003f, 0.07f);
        return b;
    }

    /// <summary>
    /// The second note takes over at 0.18, exactly when and at the pitch where the first ends, so
    /// the coo bends without a jump. Index 1 goes from 455 up to 523.25 and down to 409.5. Keep
    /// both 1.15 factors equal.
    /// </summary>
    private static float[] Coo(float hz)
    {
        var b = SoundSynth.Buffer(0.4f);
        SoundSynth.Sine(b, 0f, 0.18f, hz, hz * 1.15f, 0.7f, 0.03f, 0.12f);
        SoundSynth.Sine(b, 0.18f, 0.2f, hz * 1.15f, hz * 0.9f, 0.7f, 0.02f, 0.15f);
        return b;
    }

    /// <summary>
    /// Only the low tone follows the given pitch, 185 falling to 148 for index 1. The noise sweep
    /// is the same for all indices apart from its seed.
    /// </summary>
    private static float[] SnakeHiss(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(seed).Noise(b, 0f, 0.32f, 4000f, 2500f, 0.5f, 0.05f, 0.25f, true);
        SoundSynth.Triangle(b, 0f, 0.3f, hz, hz * 0.8f, 0.35f, 0.03f, 0.25f);
        return b;
    }

    private static float[] Slurp(float hz)
    {
        var b = SoundSynth.Buffer(0.3f);
        SoundSynth.Sine(b, 0f, 0.26f, hz, hz * 2.5f, 0.7f, 0.02f, 0.2f);
        return b;
    }

    /// <summary>
    /// The second tone sits one and a half times above the first, 2040 over 1360 for index 1, and
    /// enters 0.06 later so that it is heard as a separate strike.
    /// </summary>
    private static float[] Chime(float hz)
    {
        var b = SoundSynth.Buffer(0.35f);
        SoundSynth.Sine(b, 0f, 0.3f, hz, hz, 0.5f, 0.002f, 0.28f);
        SoundSynth.Sine(b, 0.06f, 0.26f, hz * 1.5f, hz * 1.5f, 0.35f, 0.002f, 0.24f);
        return b;
    }

    /// <summary>
    /// The tone rises to 1.4 times its start, 130 to 182 for index 1, and the noise keeps the same
    /// timing so that both stop together.
    /// </summary>
    private static float[] Creak(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.35f);
        SoundSynth.Triangle(b, 0f, 0.3f, hz, hz * 1.4f, 0.6f, 0.02f, 0.2f);
        new SoundSynth(seed).Noise(b, 0f, 0.3f, 700f, 900f, 0.25f, 0.02f, 0.2f);
        return b;
    }
}
