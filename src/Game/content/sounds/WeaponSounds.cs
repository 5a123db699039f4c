/*
 * Synthesises six weapon effects on demand from noise and gliding tones. Each property gives Event
 * a clip name and a builder; Event gets the clip from GameSounds.Get and wraps it in a new
 * AudioEvent.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>Sounds of held weapons: a bow's creak as it is drawn, a crossbow's click, a gun's bang, a staff's cast, a charge and a swing.</summary>
public static class WeaponSounds
{
    public static AudioEvent Draw => Event("WeaponDraw", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(71).Noise(b, 0f, 0.3f, 300f, 900f, 0.5f, 0.08f, 0.15f);
        SoundSynth.Triangle(b, 0f, 0.3f, 90f, 140f, 0.3f, 0.1f, 0.15f);
        return b;
    });

    public static AudioEvent Click => Event("WeaponClick", static () =>
    {
        var b = SoundSynth.Buffer(0.1f);
        // Two high-passed ticks, at 0 and 0.05 s, make the click. The attack of 0.0005 s is about
        // 22 samples, which keeps the onset sharp.
        new SoundSynth(72).Noise(b, 0f, 0.03f, 5000f, 2500f, 0.8f, 0.0005f, 0.02f, true);
        new SoundSynth(73).Noise(b, 0.05f, 0.03f, 4000f, 2000f, 0.6f, 0.0005f, 0.02f, true);
        return b;
    });

    public static AudioEvent Bang => Event("WeaponBang", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(74).Noise(b, 0f, 0.35f, 3000f, 300f, 1f, 0.0005f, 0.3f);
        SoundSynth.Sine(b, 0f, 0.2f, 110f, 45f, 0.8f, 0.001f, 0.18f);
        return b;
    });

    public static AudioEvent Cast => Event("WeaponCast", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        SoundSynth.Sine(b, 0f, 0.4f, 440f, 990f, 0.6f, 0.03f, 0.3f);
        // Runs about one and a half times above the sine throughout, 660 over 440 Hz at the start
        // and 1480 over 990 at the end, so the interval holds during the glide.
        SoundSynth.Triangle(b, 0f, 0.4f, 660f, 1480f, 0.3f, 0.03f, 0.3f);
        new SoundSynth(75).Noise(b, 0f, 0.4f, 2000f, 6000f, 0.15f, 0.05f, 0.3f, true);
        return b;
    });

    public static AudioEvent Charged => Event("WeaponCharged", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Sine(b, 0f, 0.5f, 220f, 880f, 0.5f, 0.05f, 0.2f);
        // The rising tone has faded by about 60 dB at 0.25 s, so this steady note enters on near
        // silence and ends exactly with the buffer.
        SoundSynth.Sine(b, 0.35f, 0.15f, 1320f, 1320f, 0.4f, 0.005f, 0.12f);
        return b;
    });

    public static AudioEvent Swing => Event("WeaponSwing", static () =>
    {
        var b = SoundSynth.Buffer(0.25f);
        new SoundSynth(76).Noise(b, 0f, 0.25f, 400f, 3000f, 0.9f, 0.08f, 0.12f);
        return b;
    });

    /// <summary>
    /// Passes 0.6 to GameSounds.Get, and every sound in this class shares that value.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)] };
}
