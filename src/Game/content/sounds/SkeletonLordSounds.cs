/*
 * Mixes four effects from filtered noise and tones. Each property hands a name and a builder to
 * GameSounds.Get through Event, and wraps the resulting clip in a new AudioEvent on every read.
 * Inside a builder the layers add into one mono buffer, so overlapping ones sum.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The skeleton dark lord's sounds: a rattle of bones as it rises, a dry rush as it vanishes, a clacking laugh.</summary>
public static class SkeletonLordSounds
{
    public static AudioEvent Rise => Event("SkeletonLordRise", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        var noise = new SoundSynth(301);
        // One generator serves all six bursts, so its state runs on and the rattles differ;
        // reseeding inside the loop would repeat the same noise.
        for (var i = 0; i < 6; i++)
        {
            noise.Noise(b, i * 0.1f, 0.06f, 2500f, 1800f, 0.3f, 0.005f, 0.05f);
        }
        SoundSynth.Sine(b, 0f, 0.7f, 70f, 140f, 0.35f, 0.1f, 0.4f);
        return b;
    });

    public static AudioEvent Vanish => Event("SkeletonLordVanish", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        new SoundSynth(302).Noise(b, 0f, 0.6f, 3000f, 400f, 0.3f, 0.02f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.5f, 300f, 80f, 0.3f, 0.02f, 0.4f);
        return b;
    });

    public static AudioEvent Laugh => Event("SkeletonLordLaugh", static () =>
    {
        var b = SoundSynth.Buffer(1.3f);
        for (var i = 0; i < 5; i++)
        {
            // Each laugh sits 6 Hz lower: the first glides from 130 to 100 Hz, the fifth from 106
            // to 76 Hz, ending at 1.14 s.
            SoundSynth.Triangle(b, i * 0.24f, 0.18f, 130f - i * 6f, 100f - i * 6f, 0.45f, 0.01f, 0.1f);
            new SoundSynth((uint)(310 + i)).Noise(b, i * 0.24f, 0.05f, 3000f, 2000f, 0.2f, 0.003f, 0.04f);
        }
        return b;
    });

    public static AudioEvent Hands => Event("SkeletonHandsRise", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        new SoundSynth(320).Noise(b, 0f, 0.8f, 300f, 900f, 0.35f, 0.05f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.8f, 50f, 90f, 0.4f, 0.05f, 0.4f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
