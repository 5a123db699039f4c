/*
 * Synthesises the demons' effects from sweeping tones and seeded noise. Each property passes Event
 * a sample name and a builder; Event wraps the clip from GameSounds.Get in a new AudioEvent with a
 * pitch range of 0.9 to 1.1. The noise layers use separate seeds, 811 to 818, so no two start from
 * the same one.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The second season's demon hosts: a fire mage's roaring flame, a phantom's wail, the merge's deep boom, a meteor's
/// crash, a demon's roar, wing beats, a float's rush and a shadow's hiss.
/// </summary>
public static class InfernalSounds
{
    public static AudioEvent Flame => Event("InfernalFlame", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        new SoundSynth(811).Noise(b, 0f, 0.7f, 300f, 1400f, 0.55f, 0.05f, 0.45f);
        SoundSynth.Sine(b, 0f, 0.5f, 110f, 70f, 0.3f, 0.02f, 0.4f);
        return b;
    });

    public static AudioEvent Wail => Event("InfernalWail", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Sine(b, 0f, 0.9f, 520f, 340f, 0.35f, 0.15f, 0.5f);
        // The second voice starts half as high again, 780 over 520, and enters 0.05 late. It ends
        // at 0.85, before the main voice does.
        SoundSynth.Sine(b, 0.05f, 0.8f, 780f, 500f, 0.18f, 0.15f, 0.5f);
        return b;
    });

    public static AudioEvent Merge => Event("InfernalMerge", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        SoundSynth.Sine(b, 0f, 1.2f, 90f, 40f, 0.6f, 0.01f, 1f);
        // The noise stops at 0.6, halfway through, leaving the low tone to carry the rest of the
        // boom.
        new SoundSynth(812).Noise(b, 0f, 0.6f, 2000f, 200f, 0.4f, 0.005f, 0.5f);
        return b;
    });

    public static AudioEvent Crash => Event("InfernalCrash", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        // The noise outlasts the tone, 0.9 against 0.8, and both end before the 1.0 buffer does.
        new SoundSynth(813).Noise(b, 0f, 0.9f, 1800f, 120f, 0.8f, 0.002f, 0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 70f, 30f, 0.6f, 0.002f, 0.7f);
        return b;
    });

    public static AudioEvent Roar => Event("InfernalRoar", static () =>
    {
        var b = SoundSynth.Buffer(1.1f);
        SoundSynth.Triangle(b, 0f, 1.1f, 140f, 95f, 0.45f, 0.08f, 0.6f);
        new SoundSynth(814).Noise(b, 0f, 1.1f, 400f, 250f, 0.35f, 0.1f, 0.6f);
        return b;
    });

    public static AudioEvent WingOpen => Event("InfernalWingOpen", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        new SoundSynth(815).Noise(b, 0f, 0.45f, 600f, 1600f, 0.45f, 0.1f, 0.3f);
        return b;
    });

    /// <summary>
    /// The noise sweeps down, 900 to 300, where WingOpen sweeps up, so a beat is told apart from
    /// the spreading of the wings.
    /// </summary>
    public static AudioEvent WingFlap => Event("InfernalWingFlap", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        new SoundSynth(816).Noise(b, 0f, 0.25f, 900f, 300f, 0.55f, 0.01f, 0.2f);
        return b;
    });

    public static AudioEvent Rush => Event("InfernalRush", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        // The widest sweep here, a tenfold rise from 300 to 3000.
        new SoundSynth(817).Noise(b, 0f, 0.6f, 300f, 3000f, 0.5f, 0.05f, 0.3f, true);
        return b;
    });

    public static AudioEvent ShadowHiss => Event("InfernalShadowHiss", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(818).Noise(b, 0f, 0.5f, 4000f, 1500f, 0.4f, 0.02f, 0.4f, true);
        SoundSynth.Sine(b, 0f, 0.4f, 220f, 160f, 0.2f, 0.02f, 0.3f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.9f, 1.1f) };
}
