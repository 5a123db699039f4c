/*
 * Synthesises the maw zombies' sound effects in code, with no audio assets. Each property passes
 * Event a name and a static builder, which allocates a buffer, mixes sine, triangle and noise
 * layers into it and returns the samples. Event gives both to GameSounds.Get and wraps the clip in
 * a new AudioEvent, so two reads of one property yield separate AudioEvent objects. MawSkills and
 * MawTemplates assign the results to skills, projectiles and enemies.
 */
using Varnhold.Content.Sounds;
using Varnhold.Core.Sound;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The maw zombies' sounds: the maw's wet growl and its snap shut, the gurgle of a poison ball, a minion's splash,
/// bones rattling into a shield or a wall, the axe drawn, the shaman's stomp and the ghost skulls' wail.
/// </summary>
public static class MawSounds
{
    public static AudioEvent MawOpen => Event("MawOpen", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.6f, 95f, 60f, 0.8f, 0.05f, 0.3f);
        SoundSynth.Triangle(b, 0f, 0.5f, 150f, 110f, 0.3f, 0.08f, 0.3f);
        new SoundSynth(801).Noise(b, 0.05f, 0.45f, 300f, 900f, 0.5f, 0.05f, 0.2f);
        return b;
    });

    /// <summary>
    /// Much shorter than MawOpen, 0.2 against 0.6, and its noise falls from 1800 to 400 where the
    /// opening's rises from 300 to 900.
    /// </summary>
    public static AudioEvent MawClose => Event("MawClose", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        new SoundSynth(802).Noise(b, 0f, 0.12f, 1800f, 400f, 0.9f, 0.002f, 0.08f);
        SoundSynth.Sine(b, 0f, 0.15f, 160f, 70f, 0.6f, 0.002f, 0.1f);
        return b;
    });

    /// <summary>
    /// Two short rising sines follow one another, the second starting at 0.1 just where the first
    /// ends, over one longer bed of noise.
    /// </summary>
    public static AudioEvent Poisonball => Event("MawPoisonball", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        SoundSynth.Sine(b, 0f, 0.1f, 300f, 700f, 0.5f, 0.005f, 0.05f);
        SoundSynth.Sine(b, 0.1f, 0.1f, 260f, 620f, 0.4f, 0.005f, 0.05f);
        new SoundSynth(803).Noise(b, 0f, 0.3f, 600f, 1500f, 0.4f, 0.02f, 0.15f);
        return b;
    });

    public static AudioEvent MinionSpawn => Event("MawMinion", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(804).Noise(b, 0f, 0.45f, 250f, 700f, 0.8f, 0.02f, 0.25f);
        SoundSynth.Sine(b, 0.05f, 0.35f, 80f, 140f, 0.5f, 0.05f, 0.2f);
        return b;
    });

    public static AudioEvent Bones => Event("MawBones", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        // Six clicks start 0.07 apart, at 0, 0.07 and so on to 0.35; each lasts 0.05, so the last
        // ends at 0.4, inside the 0.5 buffer. The synth numbers run from 805 to 810, which stay
        // clear of DrawAxe's 811.
        for (var i = 0; i < 6; i++)
        {
            new SoundSynth(805 + (uint)i).Noise(b, i * 0.07f, 0.05f, 3200f, 1800f, 0.7f, 0.001f, 0.04f);
        }
        return b;
    });

    public static AudioEvent DrawAxe => Event("MawDrawAxe", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(811).Noise(b, 0f, 0.25f, 2500f, 6000f, 0.6f, 0.03f, 0.1f, true);
        SoundSynth.Triangle(b, 0.15f, 0.2f, 1800f, 1700f, 0.3f, 0.002f, 0.15f);
        return b;
    });

    public static AudioEvent Stomp => Event("MawStomp", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        SoundSynth.Sine(b, 0f, 0.35f, 70f, 35f, 1f, 0.003f, 0.25f);
        new SoundSynth(812).Noise(b, 0f, 0.2f, 400f, 150f, 0.6f, 0.003f, 0.12f);
        return b;
    });

    public static AudioEvent GhostWail => Event("MawGhostWail", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        // The two sines glide side by side, 520 to 380 and 530 to 395; so small a gap makes them
        // beat against each other, which gives the wail its waver.
        SoundSynth.Sine(b, 0f, 0.7f, 520f, 380f, 0.4f, 0.15f, 0.35f);
        SoundSynth.Sine(b, 0f, 0.7f, 530f, 395f, 0.3f, 0.15f, 0.35f);
        new SoundSynth(813).Noise(b, 0f, 0.6f, 1200f, 2400f, 0.3f, 0.2f, 0.3f);
        return b;
    });

    public static AudioEvent PurpleFire => Event("MawPurpleFire", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        new SoundSynth(814).Noise(b, 0f, 0.35f, 500f, 2500f, 0.7f, 0.01f, 0.2f);
        SoundSynth.Triangle(b, 0f, 0.3f, 220f, 440f, 0.3f, 0.01f, 0.2f);
        return b;
    });

    /// <summary>
    /// The builder is handed over as a delegate, so GameSounds decides when it runs. Give each
    /// sound its own name, since the name is what GameSounds.Get is asked for.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
