/*
 * Synthesises the sounds of projectile skills, one property for each effect. A property passes a
 * name and a buffer-filling lambda to Event, which returns a new AudioEvent per read. The
 * direction of the sweeps tells the effects apart: growth rises, while spikes and crashes fall.
 * Noise seeds are constants, and nothing here depends on call order.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The projectile skills' sounds: a rising whoosh for a projectile growing in, a low thud for spikes.</summary>
public static class ProjectileSkillSounds
{
    public static AudioEvent GrowIn => Event("SkillGrowIn", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        // Both layers fill the whole buffer with the same timing, so changing the length means
        // changing the buffer and both calls.
        new SoundSynth(401).Noise(b, 0f, 0.5f, 600f, 2500f, 0.5f, 0.05f, 0.2f);
        SoundSynth.Sine(b, 0f, 0.5f, 150f, 420f, 0.3f, 0.05f, 0.2f);
        return b;
    });

    public static AudioEvent SpikesUp => Event("SkillSpikesUp", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(402).Noise(b, 0f, 0.25f, 1800f, 400f, 0.7f, 0.002f, 0.2f);
        SoundSynth.Sine(b, 0f, 0.2f, 140f, 80f, 0.5f, 0.002f, 0.15f);
        return b;
    });

    public static AudioEvent SpikesDown => Event("SkillSpikesDown", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        // Lower and weaker than the rise of the spikes, 0.4 against 0.7, and without a tone, so
        // that the retreat stands back behind the strike.
        new SoundSynth(403).Noise(b, 0f, 0.3f, 500f, 200f, 0.4f, 0.02f, 0.25f);
        return b;
    });

    public static AudioEvent PortalHiss => Event("SkillPortalHiss", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        // The layers move apart: noise climbs from 300 to 3000 while the tone below sinks from 90
        // to 60.
        new SoundSynth(404).Noise(b, 0f, 0.45f, 300f, 3000f, 0.45f, 0.05f, 0.25f);
        SoundSynth.Sine(b, 0f, 0.4f, 90f, 60f, 0.35f, 0.02f, 0.3f);
        return b;
    });

    public static AudioEvent StoneCrash => Event("SkillStoneCrash", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        new SoundSynth(405).Noise(b, 0f, 0.6f, 900f, 120f, 0.9f, 0.002f, 0.45f);
        SoundSynth.Sine(b, 0f, 0.35f, 70f, 40f, 0.6f, 0.002f, 0.3f);
        return b;
    });

    public static AudioEvent MineBeep => Event("SkillMineBeep", static () =>
    {
        var b = SoundSynth.Buffer(0.12f);
        // Equal start and end pitch give a steady beep. It stops at 0.1, leaving 0.02 of silence
        // in the buffer.
        SoundSynth.Sine(b, 0f, 0.1f, 1200f, 1200f, 0.35f, 0.005f, 0.05f);
        return b;
    });

    public static AudioEvent GlassBreak => Event("SkillGlassBreak", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(406).Noise(b, 0f, 0.3f, 6000f, 2500f, 0.5f, 0.001f, 0.2f);
        SoundSynth.Sine(b, 0f, 0.15f, 2200f, 1800f, 0.2f, 0.001f, 0.1f);
        return b;
    });

    /// <summary>
    /// The 0.5 is common to all skill sounds here; to alter one effect alone, change the levels in
    /// its own lambda.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
