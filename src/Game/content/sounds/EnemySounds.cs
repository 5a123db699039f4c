/*
 * Creates the regular enemies' attack and warning sounds from swept noise and tones, with Event
 * fetching each clip from the shared cache in GameSounds by name. Noise seeds may match those of
 * another sound class without a clash, because only the name identifies a clip.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The regular enemies' own sounds: a blade swing, a heavy swing, a spell chime and a burning fuse.</summary>
public static class EnemySounds
{
    public static AudioEvent Swing => Event("EnemySwing", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        new SoundSynth(71).Noise(b, 0f, 0.2f, 900f, 3200f, 1f, 0.05f, 0.1f);
        return b;
    });

    public static AudioEvent HeavySwing => Event("EnemyHeavySwing", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        // Lower and longer than the light swing's sweep, with a falling tone beneath it for
        // weight.
        new SoundSynth(72).Noise(b, 0f, 0.3f, 400f, 1400f, 1f, 0.08f, 0.15f);
        SoundSynth.Sine(b, 0.05f, 0.2f, 110f, 70f, 0.4f, 0.02f, 0.15f);
        return b;
    });

    public static AudioEvent Chime => Event("EnemyChime", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Sine(b, 0f, 0.5f, 660f, 990f, 0.6f, 0.03f, 0.4f);
        SoundSynth.Triangle(b, 0.05f, 0.4f, 1320f, 1760f, 0.3f, 0.03f, 0.3f);
        return b;
    });

    /// <summary>A crackling hiss, looped while the bomber runs.</summary>
    public static AudioEvent FuseHiss => Event("EnemyFuseHiss", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        new SoundSynth(73).Noise(b, 0f, 0.6f, 5000f, 4200f, 0.5f, 0.01f, 0.01f);
        // The crackles start at 0.1 and 0.37 s, so gaps alternate between 0.27 s and, across the
        // loop point, 0.33 s.
        new SoundSynth(74).Noise(b, 0.1f, 0.05f, 2000f, 800f, 0.6f, 0.001f, 0.04f);
        new SoundSynth(75).Noise(b, 0.37f, 0.05f, 2000f, 800f, 0.6f, 0.001f, 0.04f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
