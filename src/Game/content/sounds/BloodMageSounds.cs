/*
 * Layers tones and seeded noise into the blood mages' effects, with pitch direction setting them
 * apart: the cast falls, while the absorbed drop rises. Properties go through Event to the clip
 * cache in GameSounds, so a recipe is registered once per name and later reads reuse its clip.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The blood mages' sounds: a wet cast, a blood drop absorbed, the mega ball's throw and the beam's crackle.</summary>
public static class BloodMageSounds
{
    public static AudioEvent Cast => Event("BloodMageCast", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        SoundSynth.Sine(b, 0f, 0.45f, 180f, 90f, 0.6f, 0.05f, 0.3f);
        new SoundSynth(81).Noise(b, 0.02f, 0.3f, 600f, 250f, 0.5f, 0.04f, 0.2f);
        return b;
    });

    public static AudioEvent Absorb => Event("BloodMageAbsorb", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        SoundSynth.Sine(b, 0f, 0.3f, 300f, 620f, 0.6f, 0.02f, 0.2f);
        // Enters 0.05 s late and ends at 0.25 s, inside the 0.3 s buffer, as a higher glint over
        // the main sweep.
        SoundSynth.Triangle(b, 0.05f, 0.2f, 900f, 1200f, 0.2f, 0.02f, 0.15f);
        return b;
    });

    public static AudioEvent MegaThrow => Event("BloodMageMegaThrow", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        // The tone drops an octave, 90 to 45 Hz, while the noise below sweeps upwards against it.
        SoundSynth.Sine(b, 0f, 0.6f, 90f, 45f, 0.8f, 0.02f, 0.45f);
        new SoundSynth(82).Noise(b, 0f, 0.5f, 300f, 1200f, 0.6f, 0.05f, 0.35f);
        return b;
    });

    public static AudioEvent Beam => Event("BloodMageBeam", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        new SoundSynth(83).Noise(b, 0f, 0.7f, 3500f, 2500f, 0.7f, 0.01f, 0.3f);
        SoundSynth.Triangle(b, 0f, 0.7f, 120f, 140f, 0.3f, 0.02f, 0.3f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
