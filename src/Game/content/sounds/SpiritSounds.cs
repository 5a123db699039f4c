/*
 * Layers paired tones or a triangle with noise to make three ghostly effects. Each property sends
 * its builder through Event to GameSounds.Get and returns a new AudioEvent around the clip.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The spirits' sounds: a rising moan as one forms, a falling wail as one dies, the hum of a thrown soul-fire.</summary>
public static class SpiritSounds
{
    public static AudioEvent Form => Event("SpiritForm", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Sine(b, 0f, 0.9f, 220f, 440f, 0.5f, 0.3f, 0.3f);
        // Slightly detuned from the first tone and 0.05 s late, so the two beat against each other
        // and the moan wavers.
        SoundSynth.Sine(b, 0.05f, 0.8f, 227f, 452f, 0.35f, 0.3f, 0.3f);
        new SoundSynth(91).Noise(b, 0f, 0.9f, 2500f, 4000f, 0.15f, 0.4f, 0.3f);
        return b;
    });

    public static AudioEvent Wail => Event("SpiritWail", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 660f, 180f, 0.5f, 0.02f, 0.5f);
        // Starts 15 Hz above the first tone but falls faster, over 0.7 s instead of 0.8, so it
        // ends below it: 190 against about 212 Hz.
        SoundSynth.Sine(b, 0f, 0.7f, 675f, 190f, 0.35f, 0.02f, 0.5f);
        new SoundSynth(92).Noise(b, 0f, 0.5f, 3000f, 1200f, 0.2f, 0.01f, 0.3f);
        return b;
    });

    public static AudioEvent SoulFire => Event("SpiritSoulFire", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        SoundSynth.Triangle(b, 0f, 0.35f, 300f, 520f, 0.4f, 0.02f, 0.25f);
        new SoundSynth(93).Noise(b, 0f, 0.3f, 1500f, 3500f, 0.3f, 0.02f, 0.2f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
