/*
 * Synthesises the ship's impact sounds from falling tones and, for the two heavier ones, noise.
 * Event wraps a property's lambda in a new AudioEvent on each read and gives it a pitch range
 * around 1.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The viking ship's sounds: the anchor striking the ground, a thump on the balloon and its burst.</summary>
public static class ShipSounds
{
    public static AudioEvent AnchorCrash => Event("ShipAnchorCrash", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Sine(b, 0f, 0.6f, 80f, 40f, 0.9f, 0.003f, 0.5f);
        // This nearly steady tone is the metallic ring: it outlasts the low blow, which ends at
        // 0.6, and fills the buffer.
        SoundSynth.Triangle(b, 0f, 0.9f, 620f, 600f, 0.3f, 0.002f, 0.8f);
        new SoundSynth(231).Noise(b, 0f, 0.3f, 2500f, 600f, 0.6f, 0.002f, 0.25f);
        return b;
    });

    public static AudioEvent BalloonHit => Event("ShipBalloonHit", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        SoundSynth.Sine(b, 0f, 0.2f, 160f, 90f, 0.6f, 0.002f, 0.15f);
        return b;
    });

    public static AudioEvent BalloonBurst => Event("ShipBalloonBurst", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        new SoundSynth(232).Noise(b, 0f, 0.7f, 4000f, 300f, 1f, 0.001f, 0.6f);
        SoundSynth.Sine(b, 0f, 0.3f, 120f, 40f, 0.7f, 0.001f, 0.25f);
        return b;
    });

    /// <summary>
    /// The range reaches 0.08 either way from 1, and applies to all the ship's sounds.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.92f, 1.08f) };
}
