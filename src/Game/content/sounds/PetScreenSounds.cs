using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The pets screen's sound: a rising three-note chime when a pet gains a level.</summary>
public static class PetScreenSounds
{
    public static AudioEvent Upgrade => Event("PetUpgrade", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Triangle(b, 0f, 0.16f, 660f, 660f, 0.6f, 0.004f, 0.12f);
        SoundSynth.Triangle(b, 0.1f, 0.16f, 830f, 830f, 0.6f, 0.004f, 0.12f);
        SoundSynth.Sine(b, 0.2f, 0.3f, 990f, 1000f, 0.7f, 0.004f, 0.25f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.55f)] };
}
