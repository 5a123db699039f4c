using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The shield and support skills' sounds: a shimmer for a shield going up, a chime for buffs and coins, a soft
/// looping hum for the heal, and a falling then rising sweep for time slowing down and returning.
/// </summary>
public static class SkillSounds
{
    public static AudioEvent ShieldUp => Event("SkillShieldUp", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        SoundSynth.Sine(b, 0f, 0.45f, 320f, 900f, 0.5f, 0.02f, 0.3f);
        new SoundSynth(311).Noise(b, 0f, 0.3f, 5000f, 3000f, 0.25f, 0.01f, 0.25f);
        return b;
    });

    public static AudioEvent ShieldHit => Event("SkillShieldHit", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Sine(b, 0f, 0.25f, 700f, 420f, 0.5f, 0.005f, 0.2f);
        new SoundSynth(312).Noise(b, 0f, 0.1f, 4000f, 1500f, 0.4f, 0.002f, 0.08f);
        return b;
    });

    public static AudioEvent ShieldBreak => Event("SkillShieldBreak", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(313).Noise(b, 0f, 0.5f, 7000f, 900f, 0.8f, 0.002f, 0.4f);
        return b;
    });

    public static AudioEvent Chime => Event("SkillChime", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.6f, 880f, 880f, 0.4f, 0.005f, 0.5f);
        SoundSynth.Sine(b, 0.08f, 0.5f, 1320f, 1320f, 0.3f, 0.005f, 0.4f);
        return b;
    });

    /// <summary>Loops while the heal runs.</summary>
    public static AudioEvent HealLoop => Event("SkillHealLoop", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        SoundSynth.Sine(b, 0f, 1f, 440f, 440f, 0.25f, 0.1f, 0.1f);
        SoundSynth.Sine(b, 0f, 1f, 660f, 660f, 0.15f, 0.1f, 0.1f);
        return b;
    });

    /// <summary>Time slowing down, then coming back up.</summary>
    public static AudioEvent TimeSlow => Event("SkillTimeSlow", static () =>
    {
        var b = SoundSynth.Buffer(1.4f);
        SoundSynth.Sine(b, 0f, 0.8f, 600f, 90f, 0.5f, 0.02f, 0.3f);
        SoundSynth.Sine(b, 0.9f, 0.5f, 90f, 600f, 0.4f, 0.05f, 0.2f);
        return b;
    });

    public static AudioEvent Totem => Event("SkillTotem", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(314).Noise(b, 0f, 0.4f, 300f, 120f, 0.7f, 0.01f, 0.3f);
        SoundSynth.Sine(b, 0.1f, 0.4f, 200f, 400f, 0.3f, 0.05f, 0.3f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
