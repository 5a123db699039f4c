/*
 * Synthesises short enemy sound effects from tones and noise. Each public property passes a name
 * and a builder to Event, which gets the clip from GameSounds and wraps it in a new AudioEvent. A
 * builder makes one sample buffer, lets the synth calls write their layers into it and returns it.
 * The builders are static lambdas over constants and fixed seeds, so nothing from the caller can
 * alter a sound. Reading a property runs Event again, so two readers hold separate AudioEvent
 * objects.
 */
using Varnhold.Content.Sounds;
using Varnhold.Core.Sound;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The sounds of the flying zombies, the skull, the vampire and the overlord: an iron clank, a ghostly wail, a
/// skull's spit and howl, a shockwave boom, a bat's flutter, looping rain and a charge's roar.
/// </summary>
internal static class FlyerSounds
{
    public static AudioEvent Clank => Event("FlyerClank", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        SoundSynth.Triangle(b, 0f, 0.25f, 420f, 380f, 0.5f, 0.002f, 0.2f);
        SoundSynth.Sine(b, 0f, 0.2f, 1250f, 1150f, 0.3f, 0.002f, 0.15f);
        new SoundSynth(241).Noise(b, 0f, 0.05f, 4000f, 2000f, 0.4f, 0.001f, 0.04f, true);
        return b;
    });

    public static AudioEvent Wail => Event("GhostWail", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Sine(b, 0f, 0.9f, 520f, 300f, 0.5f, 0.2f, 0.5f);
        // Enters 0.05 s late and ends at 0.85 s, inside the 0.9 s buffer. Its pitches are 1.5
        // times the first tone's at both ends of the glide (780 to 520, 450 to 300), so the two
        // fall together.
        SoundSynth.Sine(b, 0.05f, 0.8f, 780f, 450f, 0.25f, 0.2f, 0.4f);
        new SoundSynth(242).Noise(b, 0f, 0.9f, 1200f, 600f, 0.15f, 0.3f, 0.5f);
        return b;
    });

    public static AudioEvent Shadow => Event("GhostShadow", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(243).Noise(b, 0f, 0.5f, 300f, 2500f, 0.6f, 0.15f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.5f, 200f, 400f, 0.3f, 0.1f, 0.3f);
        return b;
    });

    public static AudioEvent Spit => Event("SkullSpit", static () =>
    {
        var b = SoundSynth.Buffer(0.2f);
        new SoundSynth(244).Noise(b, 0f, 0.2f, 2500f, 700f, 0.8f, 0.005f, 0.15f);
        SoundSynth.Sine(b, 0f, 0.12f, 300f, 150f, 0.4f, 0.005f, 0.1f);
        return b;
    });

    public static AudioEvent Howl => Event("SkullHowl", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        SoundSynth.Triangle(b, 0f, 0.7f, 180f, 420f, 0.5f, 0.1f, 0.3f);
        new SoundSynth(245).Noise(b, 0f, 0.7f, 800f, 1800f, 0.3f, 0.1f, 0.3f);
        return b;
    });

    public static AudioEvent Boom => Event("ShockwaveBoom", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        SoundSynth.Sine(b, 0f, 0.6f, 90f, 40f, 0.9f, 0.005f, 0.5f);
        new SoundSynth(246).Noise(b, 0f, 0.5f, 1500f, 200f, 0.6f, 0.005f, 0.4f);
        return b;
    });

    public static AudioEvent Flutter => Event("BatFlutter", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        // One generator serves all six beats; making it anew inside the loop would restart the
        // same seed for each beat.
        var s = new SoundSynth(247);
        for (var i = 0; i < 6; i++)
        {
            // Beats start 0.07 s apart and last 0.05 s, leaving short gaps. The last starts at
            // 0.35 s and ends at 0.40 s, within the 0.45 s buffer.
            s.Noise(b, i * 0.07f, 0.05f, 1800f, 900f, 0.6f, 0.005f, 0.04f);
        }
        SoundSynth.Sine(b, 0f, 0.15f, 3200f, 4200f, 0.2f, 0.01f, 0.1f);
        return b;
    });

    public static AudioEvent Rain => Event("OverlordRain", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        // The hiss spans the whole buffer at an unchanging 6000, with only 0.01 s of fade at
        // either end, which keeps the dip short when the sound repeats.
        new SoundSynth(248).Noise(b, 0f, 1.2f, 6000f, 6000f, 0.4f, 0.01f, 0.01f, true);
        var s = new SoundSynth(249);
        for (var i = 0; i < 9; i++)
        {
            // The ninth drop starts at 0.05 + 8 * 0.13 = 1.09 s and ends at 1.12 s; more or
            // wider-spaced drops need a longer buffer than 1.2 s.
            s.Noise(b, 0.05f + i * 0.13f, 0.03f, 3000f, 1500f, 0.3f, 0.001f, 0.025f);
        }
        return b;
    });

    public static AudioEvent Roar => Event("OverlordRoar", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Triangle(b, 0f, 0.8f, 140f, 90f, 0.6f, 0.05f, 0.4f);
        new SoundSynth(250).Noise(b, 0f, 0.8f, 600f, 300f, 0.5f, 0.05f, 0.4f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
