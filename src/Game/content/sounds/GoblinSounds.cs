/*
 * Builds goblin effects from synthesised tones and seeded noise. A property hands Event a name and
 * a static builder that captures nothing, and gets back a fresh AudioEvent holding one clip.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The goblins' sounds: a clang on an iron plate, a shrill cackle as one falls, the skywalker's swoop.</summary>
public static class GoblinSounds
{
    public static AudioEvent PlateClang => Event("GoblinPlateClang", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        SoundSynth.Triangle(b, 0f, 0.45f, 1320f, 1250f, 0.35f, 0.001f, 0.35f);
        SoundSynth.Triangle(b, 0f, 0.3f, 2100f, 2000f, 0.2f, 0.001f, 0.2f);
        new SoundSynth(471).Noise(b, 0f, 0.08f, 6000f, 3000f, 0.4f, 0.001f, 0.06f);
        return b;
    });

    public static AudioEvent Cackle => Event("GoblinCackle", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        // Four falling cries start 0.13 apart and last 0.11, so 0.02 of silence parts them. The
        // last, i = 3, sweeps 720 to 520 and ends at 0.5; a fifth would end at 0.63, past the 0.6
        // buffer.
        for (var i = 0; i < 4; i++)
        {
            SoundSynth.Triangle(b, i * 0.13f, 0.11f, 900f - i * 60f, 700f - i * 60f, 0.4f, 0.005f, 0.09f);
        }
        return b;
    });

    public static AudioEvent Swoop => Event("GoblinSwoop", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        new SoundSynth(472).Noise(b, 0f, 0.7f, 500f, 2400f, 0.5f, 0.2f, 0.4f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.9f, 1.12f) };
}
