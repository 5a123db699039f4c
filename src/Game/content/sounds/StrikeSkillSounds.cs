using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The strike skills' sounds: falling rocks and steel, thunder, a roaring flame, a swing and a heavy blow.</summary>
public static class StrikeSkillSounds
{
    /// <summary>A rush of air that deepens into a rumble.</summary>
    public static AudioEvent Meteor => Event("SkillMeteor", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        new SoundSynth(451).Noise(b, 0f, 0.9f, 2500f, 300f, 0.6f, 0.1f, 0.4f);
        SoundSynth.Sine(b, 0.3f, 0.6f, 90f, 45f, 0.5f, 0.05f, 0.4f);
        return b;
    });

    /// <summary>A high whistle of blades falling, then a ring.</summary>
    public static AudioEvent SwordsFall => Event("SkillSwordsFall", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        new SoundSynth(452).Noise(b, 0f, 1.2f, 4000f, 1500f, 0.35f, 0.2f, 0.5f, true);
        SoundSynth.Triangle(b, 0.2f, 1f, 1200f, 900f, 0.2f, 0.05f, 0.6f);
        return b;
    });

    /// <summary>A crack of thunder.</summary>
    public static AudioEvent Thunder => Event("SkillThunder", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        new SoundSynth(453).Noise(b, 0f, 0.15f, 6000f, 2000f, 0.8f, 0.002f, 0.1f, true);
        new SoundSynth(454).Noise(b, 0.05f, 0.75f, 400f, 80f, 0.7f, 0.02f, 0.5f);
        return b;
    });

    /// <summary>A steady roar of flame, for looping.</summary>
    public static AudioEvent Breath => Event("SkillBreath", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        new SoundSynth(455).Noise(b, 0f, 1f, 900f, 700f, 0.5f, 0.1f, 0.1f);
        return b;
    });

    /// <summary>A wide swoosh.</summary>
    public static AudioEvent Swing => Event("SkillSwing", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(456).Noise(b, 0f, 0.5f, 800f, 3000f, 0.6f, 0.05f, 0.3f);
        return b;
    });

    /// <summary>A heavy blow on the ground.</summary>
    public static AudioEvent Slam => Event("SkillSlam", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.5f, 120f, 40f, 0.8f, 0.002f, 0.4f);
        new SoundSynth(457).Noise(b, 0f, 0.3f, 1500f, 200f, 0.5f, 0.002f, 0.25f);
        return b;
    });

    /// <summary>A creaking twang of the ballista's arms.</summary>
    public static AudioEvent Ballista => Event("SkillBallista", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        SoundSynth.Triangle(b, 0f, 0.35f, 220f, 160f, 0.5f, 0.005f, 0.3f);
        new SoundSynth(458).Noise(b, 0f, 0.1f, 2500f, 800f, 0.3f, 0.002f, 0.08f);
        return b;
    });

    /// <summary>A rising shimmer of gathered fury.</summary>
    public static AudioEvent Fury => Event("SkillFury", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 300f, 900f, 0.35f, 0.1f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.8f, 450f, 1350f, 0.2f, 0.1f, 0.3f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
