using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The guarding and sky skills' sounds: a glassy hum, a boom, a plucked string, rain, a storm and a portal.</summary>
public static class GuardSkillSounds
{
    /// <summary>A rising glassy hum.</summary>
    public static AudioEvent Sphere => Event("SkillCatchSphere", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        SoundSynth.Sine(b, 0f, 0.7f, 600f, 900f, 0.35f, 0.1f, 0.4f);
        SoundSynth.Triangle(b, 0f, 0.6f, 1800f, 2400f, 0.12f, 0.2f, 0.3f);
        return b;
    });

    /// <summary>A deep boom pushing out.</summary>
    public static AudioEvent Boom => Event("SkillShockBoom", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        SoundSynth.Sine(b, 0f, 0.6f, 110f, 35f, 0.8f, 0.003f, 0.5f);
        new SoundSynth(461).Noise(b, 0f, 0.4f, 1200f, 150f, 0.4f, 0.003f, 0.3f);
        return b;
    });

    /// <summary>A plucked, ringing string.</summary>
    public static AudioEvent String => Event("SkillSoundString", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Triangle(b, 0f, 0.6f, 440f, 436f, 0.5f, 0.002f, 0.55f);
        SoundSynth.Sine(b, 0f, 0.4f, 880f, 880f, 0.2f, 0.002f, 0.35f);
        return b;
    });

    /// <summary>Blades whirring.</summary>
    public static AudioEvent Whirr => Event("SkillKnivesWhirr", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(462).Noise(b, 0f, 0.4f, 2500f, 4000f, 0.35f, 0.05f, 0.25f, true);
        return b;
    });

    /// <summary>Steady rain, for looping.</summary>
    public static AudioEvent Rain => Event("SkillRainLoop", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        new SoundSynth(463).Noise(b, 0f, 1f, 5000f, 5000f, 0.3f, 0.1f, 0.1f, true);
        return b;
    });

    /// <summary>A low storm rumble, for looping.</summary>
    public static AudioEvent Storm => Event("SkillStormLoop", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        new SoundSynth(464).Noise(b, 0f, 1.2f, 220f, 180f, 0.45f, 0.2f, 0.2f);
        return b;
    });

    /// <summary>A sharp crack of a bolt.</summary>
    public static AudioEvent Zap => Event("SkillStormZap", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(465).Noise(b, 0f, 0.3f, 7000f, 2500f, 0.7f, 0.001f, 0.2f, true);
        return b;
    });

    /// <summary>A bright chime of a portal opening.</summary>
    public static AudioEvent Portal => Event("SkillJusticePortal", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.6f, 660f, 990f, 0.3f, 0.02f, 0.45f);
        SoundSynth.Sine(b, 0.1f, 0.5f, 990f, 1320f, 0.2f, 0.02f, 0.4f);
        return b;
    });

    /// <summary>A whispering swirl of shadow.</summary>
    public static AudioEvent Shadow => Event("SkillShadowRise", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        new SoundSynth(466).Noise(b, 0f, 0.7f, 300f, 1200f, 0.4f, 0.2f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.7f, 150f, 300f, 0.2f, 0.2f, 0.4f);
        return b;
    });

    private static AudioEvent Event(string name, System.Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
