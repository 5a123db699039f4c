using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

// The voices and skill sounds of the bat, bee, phoenix, lizard wizard, bunny and duck.
public static partial class PetSounds
{
    /// <summary>The trick sound <paramref name="index"/> (1-based) of one of these voices: squeak, buzz, trill, hiss, thump, quack.</summary>
    public static AudioEvent GuardianTrick(string voice, int index) => voice switch
    {
        "squeak" => Event("PetSqueak" + index, () => Squeak(1800f + index * 220f)),
        "buzz" => Event("PetBuzz" + index, () => Buzz(180f + index * 30f, 0.28f)),
        "trill" => Event("PetTrill" + index, () => Trill(1100f + index * 140f)),
        "hiss" => Event("PetHiss" + index, () => Hiss(2600f + index * 300f, (uint)(760 + index))),
        "thump" => Event("PetThump" + index, () => Thump(140f + index * 25f, (uint)(780 + index))),
        _ => Event("PetQuack" + index, () => Quack(300f + index * 45f, (uint)(800 + index))),
    };

    /// <summary>The bat drinks: a rising screech.</summary>
    public static AudioEvent BatScreech => Event("PetBatScreech", () => Squeak(1400f, 0.35f, 2.2f));

    /// <summary>The bat folds its wings: a falling squeak.</summary>
    public static AudioEvent BatFold => Event("PetBatFold", () => Squeak(2400f, 0.2f, 0.55f));

    /// <summary>A kill fed the bat's buff: a short wet pulse.</summary>
    public static AudioEvent BatDrink => Event("PetBatDrink", () => Thump(90f, 790u, 0.2f));

    /// <summary>The bee's dose of honey: a swelling buzz.</summary>
    public static AudioEvent BeeDose => Event("PetBeeDose", () => Buzz(220f, 0.5f));

    /// <summary>The phoenix brings its owner back: a climbing chime over a roar of fire.</summary>
    public static AudioEvent PhoenixRise => Event("PetPhoenixRise", () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        new SoundSynth(811u).Noise(b, 0f, 0.8f, 300f, 2400f, 0.6f, 0.05f, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            SoundSynth.Sine(b, i * 0.12f, 0.4f, 660f * (1f + i * 0.25f), 880f * (1f + i * 0.25f), 0.45f, 0.01f, 0.35f);
        }
        return b;
    });

    /// <summary>The lizard's bolt leaves its staff.</summary>
    public static AudioEvent LizardZap => Event("PetLizardZap", () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Triangle(b, 0f, 0.22f, 1600f, 400f, 0.7f, 0.003f, 0.2f);
        new SoundSynth(821u).Noise(b, 0f, 0.1f, 4000f, 1500f, 0.25f, 0.001f, 0.08f, true);
        return b;
    });

    /// <summary>The lizard's draught of mana: a sparkle of rising notes.</summary>
    public static AudioEvent LizardSparkle => Event("PetLizardSparkle", () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        for (var i = 0; i < 5; i++)
        {
            SoundSynth.Sine(b, i * 0.08f, 0.25f, 900f + i * 260f, 1100f + i * 260f, 0.45f, 0.005f, 0.2f);
        }
        return b;
    });

    /// <summary>The bunny goes to war, and back.</summary>
    public static AudioEvent BunnyTransform(bool back) => back
        ? Event("PetBunnyCalm", () => Trill(900f, 0.35f, 0.6f))
        : Event("PetBunnyWar", () =>
        {
            var b = SoundSynth.Buffer(0.5f);
            SoundSynth.Triangle(b, 0f, 0.45f, 160f, 320f, 0.8f, 0.02f, 0.3f);
            new SoundSynth(831u).Noise(b, 0f, 0.4f, 500f, 2000f, 0.35f, 0.02f, 0.3f);
            return b;
        });

    /// <summary>The bunny's paws hit the ground.</summary>
    public static AudioEvent BunnySmash => Event("PetBunnySmash", () => Thump(70f, 841u, 0.45f));

    private static float[] Squeak(float hz, float length = 0.14f, float rise = 1.3f)
    {
        var b = SoundSynth.Buffer(length + 0.02f);
        SoundSynth.Sine(b, 0f, length, hz, hz * rise, 0.7f, 0.003f, length * 0.8f);
        SoundSynth.Sine(b, 0f, length, hz * 2f, hz * rise * 2f, 0.2f, 0.003f, length * 0.6f);
        return b;
    }

    private static float[] Buzz(float hz, float length)
    {
        var b = SoundSynth.Buffer(length);
        // Close partials beat against each other: the hum of wings.
        SoundSynth.Triangle(b, 0f, length, hz, hz * 1.05f, 0.5f, 0.03f, length * 0.5f);
        SoundSynth.Triangle(b, 0f, length, hz * 1.5f + 7f, hz * 1.55f, 0.35f, 0.03f, length * 0.5f);
        return b;
    }

    private static float[] Trill(float hz, float length = 0.22f, float fall = 1.2f)
    {
        var b = SoundSynth.Buffer(length);
        var notes = 5;
        for (var i = 0; i < notes; i++)
        {
            var from = i % 2 == 0 ? hz : hz * fall;
            SoundSynth.Sine(b, i * length / notes, length / notes, from, from * 1.05f, 0.6f, 0.003f, length / notes * 0.8f);
        }
        return b;
    }

    private static float[] Hiss(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.22f);
        new SoundSynth(seed).Noise(b, 0f, 0.2f, hz, hz * 0.6f, 0.6f, 0.02f, 0.15f, true);
        SoundSynth.Sine(b, 0.02f, 0.1f, 500f, 700f, 0.25f, 0.005f, 0.08f);
        return b;
    }

    private static float[] Thump(float hz, uint seed, float length = 0.25f)
    {
        var b = SoundSynth.Buffer(length);
        SoundSynth.Sine(b, 0f, length, hz * 2f, hz, 0.9f, 0.002f, length * 0.8f);
        new SoundSynth(seed).Noise(b, 0f, length * 0.4f, 1200f, 300f, 0.4f, 0.001f, length * 0.3f);
        return b;
    }

    private static float[] Quack(float hz, uint seed)
    {
        var b = SoundSynth.Buffer(0.2f);
        SoundSynth.Triangle(b, 0f, 0.16f, hz * 1.3f, hz, 0.8f, 0.004f, 0.12f);
        SoundSynth.Triangle(b, 0f, 0.16f, hz * 2.6f, hz * 2f, 0.35f, 0.004f, 0.1f);
        new SoundSynth(seed).Noise(b, 0f, 0.12f, 1800f, 900f, 0.3f, 0.002f, 0.1f);
        return b;
    }
}
