using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The phantoms' sounds: a hollow moan, a glassy crystal chime, a wet hop, a teleport swell and a hydra's hiss.</summary>
public static class PhantomSounds
{
    public static AudioEvent Moan => Event("PhantomMoan", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        SoundSynth.Sine(b, 0f, 1f, 180f, 120f, 0.4f, 0.2f, 0.5f);
        SoundSynth.Sine(b, 0f, 1f, 272f, 180f, 0.2f, 0.2f, 0.5f);
        new SoundSynth(491).Noise(b, 0f, 1f, 700f, 400f, 0.12f, 0.3f, 0.5f);
        return b;
    });

    public static AudioEvent Chime => Event("PhantomChime", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.6f, 1320f, 1320f, 0.3f, 0.002f, 0.5f);
        SoundSynth.Sine(b, 0f, 0.5f, 1980f, 1975f, 0.15f, 0.002f, 0.4f);
        return b;
    });

    public static AudioEvent Hop => Event("PhantomHop", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        SoundSynth.Sine(b, 0f, 0.3f, 160f, 420f, 0.45f, 0.005f, 0.2f);
        new SoundSynth(492).Noise(b, 0f, 0.15f, 900f, 500f, 0.2f, 0.005f, 0.1f);
        return b;
    });

    public static AudioEvent Teleport => Event("PhantomTeleport", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 300f, 1400f, 0.3f, 0.3f, 0.3f);
        new SoundSynth(493).Noise(b, 0f, 0.8f, 2000f, 6000f, 0.15f, 0.3f, 0.3f, true);
        return b;
    });

    public static AudioEvent Hiss => Event("PhantomHiss", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        new SoundSynth(494).Noise(b, 0f, 0.9f, 3500f, 2500f, 0.35f, 0.05f, 0.5f, true);
        SoundSynth.Triangle(b, 0f, 0.6f, 110f, 80f, 0.25f, 0.05f, 0.4f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.9f, 1.1f) };
}
