/*
 * Synthesises two wet effects by layering a falling tone with seeded noise. Event wraps each in a
 * new AudioEvent with one clip and sets no pitch range.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The jelly's sounds: a wet squelch for each slap and a bursting splat when it dies.</summary>
public static class JellySounds
{
    public static AudioEvent Squelch => Event("JellySquelch", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Sine(b, 0f, 0.2f, 240f, 90f, 0.6f, 0.01f, 0.15f);
        new SoundSynth(94).Noise(b, 0f, 0.2f, 600f, 250f, 0.4f, 0.01f, 0.15f);
        return b;
    });

    public static AudioEvent Splat => Event("JellySplat", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Sine(b, 0f, 0.3f, 180f, 55f, 0.7f, 0.005f, 0.25f);
        new SoundSynth(95).Noise(b, 0f, 0.45f, 1800f, 300f, 0.6f, 0.005f, 0.35f);
        // A quieter second spatter runs from 0.12 to 0.32 while the main one is still sounding;
        // its own seed keeps it from starting on the same noise.
        new SoundSynth(96).Noise(b, 0.12f, 0.2f, 900f, 400f, 0.3f, 0.01f, 0.15f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
