/*
 * Synthesises eight creature and plant effects, each from its own short recipe of noise and tones.
 * A property names its clip and supplies a builder, which Event passes to GameSounds.Get before
 * wrapping the result in a fresh AudioEvent. Fixed noise seeds make a recipe give the same samples
 * each time it runs.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The spiders', rangers' and plant's own sounds: a venom spit, a wet hatch, tearing silk, digging earth, a smoke
/// puff, a leafy rustle and a deep chitter for the queen's call.
/// </summary>
public static class SpiderSounds
{
    public static AudioEvent Spit => Event("SpiderSpit", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        new SoundSynth(201).Noise(b, 0f, 0.25f, 2500f, 600f, 0.9f, 0.01f, 0.15f);
        // The falling tone stops at 0.12 s, so the second half of the spit is noise alone.
        SoundSynth.Sine(b, 0f, 0.12f, 420f, 180f, 0.4f, 0.005f, 0.08f);
        return b;
    });

    public static AudioEvent Hatch => Event("SpiderHatch", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        new SoundSynth(202).Noise(b, 0f, 0.3f, 900f, 300f, 1f, 0.005f, 0.2f);
        // Enters 0.05 s after the noise and outlasts it, leaving a low tail from 0.3 to 0.4 s.
        SoundSynth.Sine(b, 0.05f, 0.35f, 160f, 60f, 0.6f, 0.01f, 0.3f);
        return b;
    });

    public static AudioEvent SilkTear => Event("SpiderSilkTear", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(203).Noise(b, 0f, 0.35f, 5000f, 1500f, 0.8f, 0.01f, 0.25f);
        // A brief second rip laid over the long one from 0.08 to 0.14 s; its own seed keeps it
        // from copying the first layer's noise.
        new SoundSynth(204).Noise(b, 0.08f, 0.06f, 3000f, 2000f, 0.6f, 0.002f, 0.05f);
        return b;
    });

    public static AudioEvent Dig => Event("SpiderDig", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        // Three separate strokes start at 0, 0.25 and 0.48 s and last 0.2 s each. The last ends at
        // 0.68 s, just inside the buffer; anything past the end would be dropped.
        new SoundSynth(205).Noise(b, 0f, 0.2f, 500f, 250f, 0.9f, 0.01f, 0.15f);
        new SoundSynth(206).Noise(b, 0.25f, 0.2f, 450f, 200f, 0.8f, 0.01f, 0.15f);
        new SoundSynth(207).Noise(b, 0.48f, 0.2f, 550f, 220f, 0.9f, 0.01f, 0.15f);
        return b;
    });

    public static AudioEvent Puff => Event("NinjaPuff", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(208).Noise(b, 0f, 0.4f, 1800f, 400f, 0.9f, 0.01f, 0.3f);
        return b;
    });

    public static AudioEvent Rustle => Event("PlantRustle", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(209).Noise(b, 0f, 0.3f, 6000f, 3500f, 0.6f, 0.03f, 0.2f);
        new SoundSynth(210).Noise(b, 0.1f, 0.1f, 4000f, 2500f, 0.5f, 0.01f, 0.08f);
        return b;
    });

    public static AudioEvent Chitter => Event("SpiderChitter", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        for (var i = 0; i < 6; i++)
        {
            // Ticks start every 0.07 s and last 0.05 s, leaving 0.02 s gaps. A triangle wave
            // starts at -1, so the short attack is what lets each tick begin from silence.
            SoundSynth.Triangle(b, i * 0.07f, 0.05f, 900f, 500f, 0.5f, 0.003f, 0.04f);
        }
        SoundSynth.Sine(b, 0f, 0.5f, 110f, 80f, 0.35f, 0.05f, 0.3f);
        return b;
    });

    public static AudioEvent Wilt => Event("PlantWilt", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.6f, 300f, 90f, 0.5f, 0.02f, 0.5f);
        // Ends at 0.4 s, so the sinking tone finishes alone.
        new SoundSynth(211).Noise(b, 0f, 0.4f, 3000f, 800f, 0.4f, 0.02f, 0.3f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
