/*
 * Synthesises the effects of mummies and their sarcophagus. Each property gives Event a builder
 * that layers tones and seeded noise in one buffer, and gets back a new AudioEvent with one clip
 * and a pitch range of 0.9 to 1.1. The sample names use two prefixes, Mummy and Sarcophagus, so
 * they do not simply follow the property names.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The mummies' sounds: a dry hollow moan, sand hissing as one rises, the stone doors grinding open and slamming
/// shut, the coffin's wooden crash and the sarcophagus's deep boom.
/// </summary>
public static class MummySounds
{
    public static AudioEvent Moan => Event("MummyMoan", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        SoundSynth.Triangle(b, 0f, 0.9f, 140f, 95f, 0.45f, 0.15f, 0.5f);
        // About an octave above the main voice, 285 over 140, and quieter; it enters 0.05 later.
        SoundSynth.Sine(b, 0.05f, 0.8f, 285f, 190f, 0.15f, 0.2f, 0.4f);
        new SoundSynth(611).Noise(b, 0f, 0.9f, 700f, 400f, 0.12f, 0.2f, 0.5f);
        return b;
    });

    public static AudioEvent Rise => Event("MummyRise", static () =>
    {
        var b = SoundSynth.Buffer(1.4f);
        new SoundSynth(612).Noise(b, 0f, 1.4f, 2500f, 1200f, 0.3f, 0.3f, 0.6f, true);
        // The low voice joins at 0.5, once the sand is already hissing, and ends at 1.3 beneath
        // it.
        SoundSynth.Triangle(b, 0.5f, 0.8f, 110f, 80f, 0.3f, 0.2f, 0.4f);
        return b;
    });

    public static AudioEvent DoorsOpen => Event("SarcophagusDoorsOpen", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        new SoundSynth(613).Noise(b, 0f, 0.85f, 500f, 900f, 0.35f, 0.1f, 0.3f);
        SoundSynth.Triangle(b, 0f, 0.85f, 60f, 75f, 0.25f, 0.1f, 0.3f);
        return b;
    });

    public static AudioEvent DoorsClose => Event("SarcophagusDoorsClose", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        new SoundSynth(614).Noise(b, 0f, 0.3f, 900f, 400f, 0.35f, 0.05f, 0.2f);
        // The slam starts at 0.3, just as the grinding stops, and fills the buffer to 0.6.
        // Lengthening the grinding means moving this start and enlarging the buffer too.
        SoundSynth.Sine(b, 0.3f, 0.3f, 90f, 50f, 0.6f, 0.002f, 0.25f);
        return b;
    });

    public static AudioEvent CoffinCrash => Event("MummyCoffinCrash", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.45f, 110f, 55f, 0.6f, 0.002f, 0.4f);
        new SoundSynth(615).Noise(b, 0f, 0.35f, 1800f, 600f, 0.4f, 0.002f, 0.3f);
        return b;
    });

    public static AudioEvent Boom => Event("SarcophagusBoom", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        SoundSynth.Sine(b, 0f, 1.1f, 60f, 28f, 0.8f, 0.002f, 1f);
        new SoundSynth(616).Noise(b, 0f, 0.7f, 1200f, 200f, 0.45f, 0.002f, 0.6f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.7f)], Pitch = new(0.9f, 1.1f) };
}
