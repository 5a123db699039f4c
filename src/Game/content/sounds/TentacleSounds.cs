using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The tentacles' sounds: a wet slither as one reaches down, the crack of the club's blow and a gurgled shriek as an eye dies.</summary>
public static class TentacleSounds
{
    public static AudioEvent Slither => Event("TentacleSlither", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        new SoundSynth(771).Noise(b, 0f, 0.6f, 300f, 1200f, 0.3f, 0.1f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.6f, 90f, 60f, 0.25f, 0.1f, 0.3f);
        return b;
    });

    public static AudioEvent Lash => Event("TentacleLash", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(772).Noise(b, 0f, 0.3f, 2500f, 400f, 0.5f, 0.005f, 0.2f);
        SoundSynth.Sine(b, 0f, 0.3f, 120f, 50f, 0.4f, 0.005f, 0.25f);
        return b;
    });

    public static AudioEvent Shriek => Event("TentacleShriek", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Triangle(b, 0f, 0.8f, 620f, 180f, 0.35f, 0.02f, 0.5f);
        new SoundSynth(773).Noise(b, 0f, 0.7f, 900f, 300f, 0.2f, 0.05f, 0.5f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
