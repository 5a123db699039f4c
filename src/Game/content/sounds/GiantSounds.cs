/*
 * Synthesises three effects as sample buffers in code. Reading a property makes a new AudioEvent
 * through Event, which passes GameSounds.Get a sample name and a builder that layers tone and
 * noise into one float array. The noise layers have their own fixed seeds, 211 to 213.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The giants' sounds: a heavy footstep, a ground slam and a deep whoosh of the club.</summary>
public static class GiantSounds
{
    public static AudioEvent Stomp => Event("GiantStomp", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        SoundSynth.Sine(b, 0f, 0.35f, 70f, 38f, 0.9f, 0.005f, 0.3f);
        new SoundSynth(211).Noise(b, 0f, 0.12f, 500f, 150f, 0.5f, 0.002f, 0.1f);
        return b;
    });

    public static AudioEvent Slam => Event("GiantSlam", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 90f, 30f, 1f, 0.003f, 0.7f);
        new SoundSynth(212).Noise(b, 0f, 0.5f, 1200f, 200f, 0.8f, 0.002f, 0.45f);
        return b;
    });

    public static AudioEvent Whoosh => Event("GiantWhoosh", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        new SoundSynth(213).Noise(b, 0f, 0.45f, 250f, 900f, 0.9f, 0.15f, 0.2f);
        return b;
    });

    /// <summary>
    /// The pitch range of 0.9 to 1.1 lets a single clip serve for repeated steps and slams.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.9f, 1.1f) };
}
