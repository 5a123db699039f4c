/*
 * Synthesises short projectile effects by layering frequency sweeps of noise and plain tones into
 * one sample buffer. Each property passes a name and a recipe to Event, which gets the clip from
 * the cache in GameSounds and wraps it in a new AudioEvent. Repeated reads therefore share the
 * clip but not the event object. The recipe itself runs only when the clip's samples are made.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>Sounds of projectile behaviours: a blast, a zap, a beam's hum, a hop, a beam's swish and a split's pop.</summary>
public static class BehaviourSounds
{
    public static AudioEvent Blast => Event("FxBlast", static () =>
    {
        // The low tone ends at 0.45 s, leaving the last 0.25 s to the noise alone.
        var b = SoundSynth.Buffer(0.7f);
        new SoundSynth(71).Noise(b, 0f, 0.7f, 1800f, 90f, 1f, 0.002f, 0.6f);
        SoundSynth.Sine(b, 0f, 0.45f, 70f, 30f, 0.9f, 0.003f, 0.4f);
        return b;
    });

    public static AudioEvent Zap => Event("FxZap", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        new SoundSynth(72).Noise(b, 0f, 0.25f, 9000f, 3000f, 0.8f, 0.001f, 0.2f, true);
        SoundSynth.Triangle(b, 0f, 0.18f, 1200f, 300f, 0.4f, 0.001f, 0.15f);
        return b;
    });

    public static AudioEvent BeamHum => Event("FxBeamHum", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Sine(b, 0f, 0.5f, 220f, 220f, 0.6f, 0.01f, 0.01f);
        // Starts an octave above the 220 Hz sine and drifts 6 Hz sharp, so the two layers don't
        // stay locked together.
        SoundSynth.Triangle(b, 0f, 0.5f, 440f, 446f, 0.3f, 0.01f, 0.01f);
        return b;
    });

    public static AudioEvent Hop => Event("FxHop", static () =>
    {
        var b = SoundSynth.Buffer(0.15f);
        SoundSynth.Sine(b, 0f, 0.15f, 180f, 90f, 0.9f, 0.001f, 0.12f);
        return b;
    });

    public static AudioEvent Swish => Event("FxSwish", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(73).Noise(b, 0f, 0.4f, 500f, 5000f, 0.8f, 0.05f, 0.3f);
        return b;
    });

    public static AudioEvent Pop => Event("FxPop", static () =>
    {
        var b = SoundSynth.Buffer(0.12f);
        SoundSynth.Sine(b, 0f, 0.12f, 600f, 1400f, 0.7f, 0.001f, 0.1f);
        return b;
    });

    /// <summary>
    /// The cache is shared with the other sound classes and keyed by name alone: a name already in
    /// use would return the earlier clip and ignore this recipe and peak.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)] };
}
