/*
 * Synthesises the ogre and lava demon effects from low tones and seeded noise. A property passes
 * its sample name and builder to Event, which returns a new AudioEvent with one clip and a pitch
 * range of 0.9 to 1.1. The two lava sounds use the Volcanic prefix in their sample names instead
 * of Ogre.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The ogres' sounds: a deep grunt, the fizzing fuse, a heavy thud of feet and gates, the totems' hum and the lava
/// demon's roar and rumbling blast.
/// </summary>
public static class OgreSounds
{
    public static AudioEvent Grunt => Event("OgreGrunt", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        SoundSynth.Triangle(b, 0f, 0.6f, 95f, 70f, 0.6f, 0.03f, 0.4f);
        // Exactly an octave above the triangle at both ends, 190 over 95 and 140 over 70, so the
        // two fall together as one voice.
        SoundSynth.Sine(b, 0f, 0.5f, 190f, 140f, 0.25f, 0.03f, 0.3f);
        new SoundSynth(481).Noise(b, 0f, 0.5f, 300f, 200f, 0.2f, 0.05f, 0.3f);
        return b;
    });

    public static AudioEvent FuseHiss => Event("OgreFuseHiss", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        new SoundSynth(482).Noise(b, 0f, 0.9f, 5000f, 7000f, 0.35f, 0.02f, 0.1f, true);
        return b;
    });

    public static AudioEvent Thud => Event("OgreThud", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.5f, 70f, 40f, 0.7f, 0.002f, 0.45f);
        new SoundSynth(483).Noise(b, 0f, 0.25f, 900f, 300f, 0.45f, 0.002f, 0.2f);
        return b;
    });

    public static AudioEvent TotemHum => Event("OgreTotemHum", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 220f, 225f, 0.3f, 0.2f, 0.4f);
        // Close to a fifth above the first tone, 330 over 220; both drift up slightly, which keeps
        // the hum from sounding static.
        SoundSynth.Sine(b, 0f, 0.8f, 330f, 336f, 0.2f, 0.2f, 0.4f);
        return b;
    });

    public static AudioEvent LavaRoar => Event("VolcanicRoar", static () =>
    {
        var b = SoundSynth.Buffer(1.1f);
        SoundSynth.Triangle(b, 0f, 1f, 120f, 60f, 0.5f, 0.1f, 0.6f);
        new SoundSynth(484).Noise(b, 0f, 1.1f, 600f, 150f, 0.5f, 0.1f, 0.7f);
        return b;
    });

    public static AudioEvent LavaBlast => Event("VolcanicBlast", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        SoundSynth.Sine(b, 0f, 1f, 60f, 30f, 0.8f, 0.005f, 0.9f);
        // The noise runs the full 1.2, while the tone stops at 1.0, so the blast ends in rumble
        // alone.
        new SoundSynth(485).Noise(b, 0f, 1.2f, 1500f, 200f, 0.6f, 0.005f, 1f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.9f, 1.1f) };
}
