/*
 * Builds four zombie effects from low triangle tones, noise and a sine. Each property passes its
 * name and builder through Event, which also gives the new AudioEvent a pitch range, so that one
 * setting governs the whole set.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The zombies' sounds: earth breaking as one rises, a roar, a groan and the wet burst of the big one.</summary>
public static class ZombieSounds
{
    public static AudioEvent Rise => Event("ZombieRise", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        new SoundSynth(221).Noise(b, 0f, 0.9f, 300f, 120f, 0.7f, 0.1f, 0.5f);
        SoundSynth.Triangle(b, 0.2f, 0.6f, 110f, 90f, 0.35f, 0.1f, 0.4f);
        return b;
    });

    public static AudioEvent Roar => Event("ZombieRoar", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Triangle(b, 0f, 0.9f, 150f, 95f, 0.7f, 0.08f, 0.5f);
        // Uses the same length, attack and decay as the tone, so the rasp swells and fades with
        // the voice as one sound.
        new SoundSynth(222).Noise(b, 0f, 0.9f, 700f, 400f, 0.5f, 0.08f, 0.5f);
        return b;
    });

    public static AudioEvent Groan => Event("ZombieGroan", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Triangle(b, 0f, 0.6f, 120f, 100f, 0.45f, 0.1f, 0.35f);
        return b;
    });

    public static AudioEvent Splat => Event("ZombieSplat", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(223).Noise(b, 0f, 0.4f, 900f, 250f, 0.9f, 0.003f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.2f, 180f, 60f, 0.5f, 0.003f, 0.15f);
        return b;
    });

    /// <summary>
    /// The pitch range leans downwards, 15 percent below 1 but only 10 above.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.55f)], Pitch = new(0.85f, 1.1f) };
}
