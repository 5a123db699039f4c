/*
 * Synthesises launch and impact sounds for projectiles. The properties share one pattern: a lambda
 * fills a buffer with a tone, noise or both, and Event wraps it under a name starting with Shot
 * for launches or Hit for impacts. A new AudioEvent is created on each read, and no state is kept
 * in this class.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>Launch and impact sounds of projectiles: a string twang, a gun crack, a thrown whoosh, a magic hum, a thud and a crack.</summary>
public static class ProjectileSounds
{
    public static AudioEvent Twang => Event("ShotTwang", static () =>
    {
        var b = SoundSynth.Buffer(0.16f);
        SoundSynth.Triangle(b, 0f, 0.16f, 210f, 160f, 1f, 0.002f, 0.12f);
        // The noise lasts only 0.05 of the 0.16, so it acts as the pluck before the tone carries
        // on alone.
        new SoundSynth(61).Noise(b, 0f, 0.05f, 4000f, 1500f, 0.3f, 0.001f, 0.04f, true);
        return b;
    });

    public static AudioEvent Crack => Event("ShotCrack", static () =>
    {
        var b = SoundSynth.Buffer(0.14f);
        new SoundSynth(62).Noise(b, 0f, 0.14f, 6000f, 800f, 1f, 0.0005f, 0.1f);
        SoundSynth.Sine(b, 0f, 0.08f, 160f, 60f, 0.6f, 0.001f, 0.06f);
        return b;
    });

    public static AudioEvent Whoosh => Event("ShotWhoosh", static () =>
    {
        var b = SoundSynth.Buffer(0.22f);
        new SoundSynth(63).Noise(b, 0f, 0.22f, 700f, 2600f, 1f, 0.06f, 0.12f);
        return b;
    });

    public static AudioEvent Hum => Event("ShotHum", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Sine(b, 0f, 0.25f, 520f, 880f, 0.8f, 0.02f, 0.18f);
        // Keeps one and a half times the first tone's pitch at both ends, 780 over 520 and 1320
        // over 880, at half its level.
        SoundSynth.Sine(b, 0f, 0.25f, 780f, 1320f, 0.4f, 0.02f, 0.18f);
        return b;
    });

    public static AudioEvent Thud => Event("HitThud", static () =>
    {
        var b = SoundSynth.Buffer(0.12f);
        SoundSynth.Sine(b, 0f, 0.12f, 140f, 70f, 1f, 0.001f, 0.1f);
        new SoundSynth(64).Noise(b, 0f, 0.04f, 1800f, 400f, 0.4f, 0.001f, 0.03f);
        return b;
    });

    public static AudioEvent Burst => Event("HitBurst", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        // The noise outlasts the low tone by 0.1, so the burst ends in a hiss and not in a boom.
        new SoundSynth(65).Noise(b, 0f, 0.3f, 2500f, 200f, 1f, 0.002f, 0.25f);
        SoundSynth.Sine(b, 0f, 0.2f, 90f, 40f, 0.7f, 0.002f, 0.18f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)] };
}
