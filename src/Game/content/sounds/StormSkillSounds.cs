using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The launched and storm skills' sounds: a spear of light forming, a thunderclap rolling away, the tornado's howl
/// (for looping), a shout, a restoring chime and a burst of volley fire.
/// </summary>
public static class StormSkillSounds
{
    /// <summary>A rising shimmer as the spear takes shape.</summary>
    public static AudioEvent SpearForm => Event("SkillSpearForm", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Triangle(b, 0f, 0.6f, 500f, 1400f, 0.25f, 0.1f, 0.2f);
        new SoundSynth(4601).Noise(b, 0f, 0.6f, 2000f, 5000f, 0.2f, 0.2f, 0.2f, true);
        return b;
    });

    /// <summary>A sharp crack that rolls away into a long rumble.</summary>
    public static AudioEvent Thunderclap => Event("SkillThunderclap", static () =>
    {
        var b = SoundSynth.Buffer(1.6f);
        new SoundSynth(4602).Noise(b, 0f, 0.12f, 7000f, 2500f, 0.9f, 0.001f, 0.08f, true);
        new SoundSynth(4603).Noise(b, 0.04f, 1.5f, 350f, 60f, 0.8f, 0.03f, 1.1f);
        SoundSynth.Sine(b, 0.05f, 1.2f, 55f, 35f, 0.4f, 0.05f, 0.9f);
        return b;
    });

    /// <summary>A steady howl of wind, for looping while the tornado travels.</summary>
    public static AudioEvent TornadoLoop => Event("SkillTornadoLoop", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        new SoundSynth(4604).Noise(b, 0f, 1.2f, 450f, 650f, 0.5f, 0.1f, 0.1f);
        new SoundSynth(4605).Noise(b, 0f, 1.2f, 1800f, 1400f, 0.2f, 0.1f, 0.1f, true);
        SoundSynth.Sine(b, 0f, 1.2f, 140f, 160f, 0.15f, 0.1f, 0.1f);
        return b;
    });

    /// <summary>A rush of air as the tornado is let go.</summary>
    public static AudioEvent TornadoRelease => Event("SkillTornadoRelease", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        new SoundSynth(4606).Noise(b, 0f, 0.7f, 300f, 2200f, 0.6f, 0.05f, 0.4f);
        return b;
    });

    /// <summary>A deep, swelling shout.</summary>
    public static AudioEvent WarCry => Event("SkillWarCry", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Triangle(b, 0f, 0.9f, 160f, 210f, 0.5f, 0.08f, 0.4f);
        SoundSynth.Triangle(b, 0f, 0.9f, 240f, 320f, 0.25f, 0.08f, 0.4f);
        new SoundSynth(4607).Noise(b, 0f, 0.9f, 700f, 900f, 0.25f, 0.08f, 0.4f);
        return b;
    });

    /// <summary>A warm two-note chime.</summary>
    public static AudioEvent Restore => Event("SkillRestore", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.5f, 660f, 660f, 0.35f, 0.01f, 0.4f);
        SoundSynth.Sine(b, 0.15f, 0.65f, 990f, 990f, 0.3f, 0.01f, 0.5f);
        return b;
    });

    /// <summary>A crackle of electricity.</summary>
    public static AudioEvent Crackle => Event("SkillCrackle", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(4608).Noise(b, 0f, 0.4f, 5000f, 3000f, 0.5f, 0.005f, 0.3f, true);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
