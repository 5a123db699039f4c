using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>Synthesised sounds of the summoning, shadow, black-hole, sword and familiar skills.</summary>
public static class SummonSkillSounds
{
    /// <summary>A low rising hum as the swirl opens.</summary>
    public static AudioEvent BlackholeOpen => Event("SkillBlackholeOpen", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Sine(b, 0f, 0.9f, 60f, 140f, 0.6f, 0.2f, 0.4f);
        new SoundSynth(901).Noise(b, 0f, 0.8f, 200f, 60f, 0.3f, 0.3f, 0.4f);
        return b;
    });

    /// <summary>A short sucking gulp for each swallowed shot.</summary>
    public static AudioEvent BlackholeSwallow => Event("SkillBlackholeSwallow", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Sine(b, 0f, 0.25f, 500f, 80f, 0.5f, 0.01f, 0.2f);
        return b;
    });

    /// <summary>A breathy whisper as a shadow double steps out.</summary>
    public static AudioEvent ShadowShow => Event("SkillShadowShow", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(902).Noise(b, 0f, 0.35f, 900f, 300f, 0.5f, 0.05f, 0.25f);
        return b;
    });

    /// <summary>A dull puff when a double is struck down.</summary>
    public static AudioEvent ShadowDeath => Event("SkillShadowDeath", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(903).Noise(b, 0f, 0.3f, 400f, 100f, 0.7f, 0.01f, 0.25f);
        return b;
    });

    /// <summary>Ringing steel as the swords appear.</summary>
    public static AudioEvent SwordsUp => Event("SkillSwordsUp", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.6f, 1200f, 1400f, 0.3f, 0.01f, 0.5f);
        SoundSynth.Sine(b, 0.05f, 0.5f, 1800f, 2100f, 0.2f, 0.01f, 0.4f);
        return b;
    });

    /// <summary>A chirp as the familiar appears or catches a shot.</summary>
    public static AudioEvent FamiliarChirp => Event("SkillFamiliarChirp", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        SoundSynth.Sine(b, 0f, 0.1f, 1500f, 2600f, 0.4f, 0.005f, 0.08f);
        SoundSynth.Sine(b, 0.1f, 0.1f, 2200f, 1600f, 0.3f, 0.005f, 0.08f);
        return b;
    });

    /// <summary>A crackling strike of the hunter's bolt.</summary>
    public static AudioEvent HunterBolt => Event("SkillHunterBolt", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(904).Noise(b, 0f, 0.35f, 3000f, 800f, 0.6f, 0.005f, 0.3f, true);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
