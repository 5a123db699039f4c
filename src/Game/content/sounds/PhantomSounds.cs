/*
 * Synthesises the phantoms' sounds as fixed effects, without parameters. A property names its
 * sound and supplies a lambda that fills a buffer with tone sweeps and, in many of them, noise
 * from a constant seed; Event then wraps it in a new AudioEvent on every read. Layers written at
 * the same start time sound together, while loops step the start time to make a series.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The phantoms' sounds: a hollow hum as one rises or vanishes, the chime of a breaking crystal, a low laugh for the
/// dark lord's taunt, the bubbling of the cauldron and the rush of the portal.
/// </summary>
public static class PhantomSounds
{
    /// <summary>
    /// The upper tone stays at one and a half times the lower, 165 over 110 at the start and 495
    /// over 330 at the end, so the hum rises as one chord.
    /// </summary>
    public static AudioEvent Appear => Event("PhantomAppear", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 110f, 330f, 0.45f, 0.2f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.8f, 165f, 495f, 0.25f, 0.2f, 0.4f);
        new SoundSynth(141).Noise(b, 0f, 0.8f, 800f, 3000f, 0.15f, 0.3f, 0.4f);
        return b;
    });

    public static AudioEvent Vanish => Event("PhantomVanish", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        SoundSynth.Sine(b, 0f, 0.7f, 440f, 90f, 0.45f, 0.02f, 0.5f);
        new SoundSynth(142).Noise(b, 0f, 0.6f, 4000f, 600f, 0.2f, 0.02f, 0.4f);
        return b;
    });

    public static AudioEvent Taunt => Event("PhantomTaunt", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        // Four falling notes, each 8 lower than the last: 150 to 120 down to 126 to 96. A silence
        // of 0.05 parts them, and the last ends at 0.95, leaving quiet to the end of the 1.2
        // buffer.
        for (var i = 0; i < 4; i++)
        {
            SoundSynth.Triangle(b, i * 0.25f, 0.2f, 150f - i * 8f, 120f - i * 8f, 0.45f, 0.02f, 0.12f);
        }
        return b;
    });

    public static AudioEvent CrystalBreak => Event("PhantomCrystalBreak", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        // Both tones hardly move in pitch, which makes them ring; the noise of the break covers
        // only the first 0.15.
        SoundSynth.Sine(b, 0f, 0.5f, 1800f, 1700f, 0.35f, 0.002f, 0.45f);
        SoundSynth.Sine(b, 0f, 0.4f, 2700f, 2500f, 0.2f, 0.002f, 0.35f);
        new SoundSynth(143).Noise(b, 0f, 0.15f, 6000f, 3000f, 0.3f, 0.002f, 0.1f);
        return b;
    });

    public static AudioEvent Bubble => Event("PhantomCauldronBubble", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        // Each bubble slides up by 300, and the next starts 40 higher, from 300 to 600 up to 460
        // to 760. The 0.03 gaps keep them apart, and the last ends at 0.52.
        for (var i = 0; i < 5; i++)
        {
            SoundSynth.Sine(b, i * 0.11f, 0.08f, 300f + i * 40f, 600f + i * 40f, 0.35f, 0.005f, 0.05f);
        }
        return b;
    });

    public static AudioEvent Portal => Event("PhantomPortal", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        // Noise and low tone both rise over the full buffer with the same timing, so they swell as
        // one.
        new SoundSynth(144).Noise(b, 0f, 0.9f, 400f, 2500f, 0.35f, 0.3f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.9f, 80f, 140f, 0.35f, 0.3f, 0.4f);
        return b;
    });

    public static AudioEvent Burst => Event("PhantomBurst", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(145).Noise(b, 0f, 0.5f, 2000f, 300f, 0.6f, 0.005f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.4f, 120f, 50f, 0.5f, 0.005f, 0.35f);
        return b;
    });

    /// <summary>
    /// Sets 0.5 for all the phantom sounds, those declared below it included.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };


    public static AudioEvent Moan => Event("PhantomMoan", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        SoundSynth.Sine(b, 0f, 1f, 180f, 120f, 0.4f, 0.2f, 0.5f);
        // Starts at 272, slightly above one and a half times the 180 of the first tone, and ends
        // exactly at that ratio, 180 over 120. The interval therefore shifts a little during the
        // moan.
        SoundSynth.Sine(b, 0f, 1f, 272f, 180f, 0.2f, 0.2f, 0.5f);
        new SoundSynth(491).Noise(b, 0f, 1f, 700f, 400f, 0.12f, 0.3f, 0.5f);
        return b;
    });

    public static AudioEvent Chime => Event("PhantomChime", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Sine(b, 0f, 0.6f, 1320f, 1320f, 0.3f, 0.002f, 0.5f);
        // Drifts from 1980 to 1975 over the steady 1320, so the interval is not quite fixed, and
        // it stops 0.1 earlier.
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
        // The low tone ends at 0.6 and leaves the last third to the noise alone.
        SoundSynth.Triangle(b, 0f, 0.6f, 110f, 80f, 0.25f, 0.05f, 0.4f);
        return b;
    });
}
