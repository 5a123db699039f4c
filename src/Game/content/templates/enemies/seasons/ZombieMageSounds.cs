/*
 * Synthesises the zombie mages' sound effects from noise and pitched tones. Each property gives
 * Event a name and a static builder; the builder allocates a float buffer, writes its layers into
 * that one buffer and returns it. Event passes the name and builder to GameSounds.Get and wraps
 * the resulting clip in a new AudioEvent. Nothing is stored in this class, so reading a property
 * twice gives two separate event objects.
 */
using Varnhold.Content.Sounds;
using Varnhold.Core.Sound;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The zombie mages' sounds: earth breaking as the fat mage rises, its wet burst on death, a bubbling splash in the
/// chemist's barrel, a hex hum, a summoning drone, the portals opening and closing, and the scythe's hiss.
/// </summary>
public static class ZombieMageSounds
{
    public static AudioEvent Rise => Event("ZombieRise", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        new SoundSynth(301).Noise(b, 0f, 1.2f, 120f, 500f, 0.9f, 0.2f, 0.5f);
        SoundSynth.Sine(b, 0f, 1.1f, 55f, 80f, 0.5f, 0.1f, 0.6f);
        return b;
    });

    public static AudioEvent Burst => Event("ZombieBurst", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        new SoundSynth(302).Noise(b, 0f, 0.5f, 1500f, 200f, 1f, 0.005f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.4f, 120f, 40f, 0.7f, 0.005f, 0.35f);
        return b;
    });

    public static AudioEvent Splash => Event("BarrelSplash", static () =>
    {
        var b = SoundSynth.Buffer(0.45f);
        new SoundSynth(303).Noise(b, 0f, 0.3f, 2500f, 600f, 0.7f, 0.005f, 0.25f);
        // The two blips start at 0.08 and 0.22 and last 0.12 each, so the first ends at 0.20,
        // before the second begins. The second ends at 0.34, inside the 0.45 buffer; move one and
        // both limits need checking again.
        SoundSynth.Sine(b, 0.08f, 0.12f, 400f, 900f, 0.35f, 0.01f, 0.1f);
        SoundSynth.Sine(b, 0.22f, 0.12f, 500f, 1100f, 0.3f, 0.01f, 0.1f);
        return b;
    });

    public static AudioEvent Hex => Event("ZombieHex", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        // The triangle and the sine run almost at the same pitch, 220 against 233 at the start and
        // 180 against 190 at the end. Tones that close beat against each other, which gives the
        // hum its waver.
        SoundSynth.Triangle(b, 0f, 0.7f, 220f, 180f, 0.5f, 0.05f, 0.4f);
        SoundSynth.Sine(b, 0f, 0.7f, 233f, 190f, 0.4f, 0.05f, 0.4f);
        return b;
    });

    public static AudioEvent Summon => Event("ZombieSummon", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        SoundSynth.Sine(b, 0f, 0.9f, 90f, 160f, 0.6f, 0.2f, 0.4f);
        new SoundSynth(304).Noise(b, 0.1f, 0.7f, 300f, 900f, 0.35f, 0.2f, 0.3f);
        return b;
    });

    public static AudioEvent PortalOpen => Event("PortalOpen", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Sine(b, 0f, 0.8f, 200f, 700f, 0.5f, 0.1f, 0.4f);
        SoundSynth.Triangle(b, 0f, 0.8f, 300f, 1000f, 0.25f, 0.1f, 0.4f);
        return b;
    });

    public static AudioEvent PortalClose => Event("PortalClose", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        SoundSynth.Sine(b, 0f, 0.5f, 700f, 180f, 0.5f, 0.02f, 0.35f);
        return b;
    });

    public static AudioEvent ScytheHiss => Event("ScytheHiss", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        new SoundSynth(305).Noise(b, 0f, 0.35f, 3000f, 6000f, 0.8f, 0.03f, 0.2f, true);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
