/*
 * Builds the demon lords' effects from long tone and noise sweeps, then hands each recipe to Event
 * under a unique name. GameSounds caches the resulting clip, while every property read creates a
 * fresh AudioEvent around it. Unlike a single fixed sound, these events also carry a pitch range,
 * so one cached clip can serve varied playback. Times inside a recipe are seconds from the
 * buffer's start, and the layers are kept within the buffer's length.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>
/// The fifth season's demon lords: the dragon's roar, spat fireball, rumbling charge, roaring breath and choking
/// cough, its crystal shattering; the Suzerain's chains snapping and its call to the demons below.
/// </summary>
public static class DemonSounds
{
    public static AudioEvent DragonRoar => Event("DragonRoar", static () =>
    {
        var b = SoundSynth.Buffer(1.4f);
        SoundSynth.Triangle(b, 0f, 1.4f, 140f, 70f, 0.55f, 0.15f, 0.6f);
        // A second voice roughly a fifth above the first, entering 0.05 s later, thickens the
        // roar.
        SoundSynth.Triangle(b, 0.05f, 1.2f, 215f, 110f, 0.3f, 0.2f, 0.5f);
        new SoundSynth(501).Noise(b, 0f, 1.3f, 700f, 250f, 0.5f, 0.15f, 0.6f);
        return b;
    });

    public static AudioEvent Fireball => Event("DragonFireball", static () =>
    {
        var b = SoundSynth.Buffer(0.5f);
        new SoundSynth(502).Noise(b, 0f, 0.5f, 1800f, 400f, 0.6f, 0.01f, 0.35f);
        SoundSynth.Sine(b, 0f, 0.3f, 180f, 90f, 0.4f, 0.005f, 0.25f);
        return b;
    });

    public static AudioEvent BreathCharge => Event("DragonBreathCharge", static () =>
    {
        var b = SoundSynth.Buffer(1.5f);
        // Long attacks, 0.6 s here and 0.8 s for the noise, make the charge swell instead of
        // striking at once.
        SoundSynth.Sine(b, 0f, 1.5f, 60f, 180f, 0.45f, 0.6f, 0.3f);
        new SoundSynth(503).Noise(b, 0f, 1.5f, 200f, 1200f, 0.3f, 0.8f, 0.2f);
        return b;
    });

    public static AudioEvent Breath => Event("DragonBreath", static () =>
    {
        var b = SoundSynth.Buffer(2.5f);
        new SoundSynth(504).Noise(b, 0f, 2.5f, 900f, 600f, 0.7f, 0.08f, 0.8f);
        SoundSynth.Triangle(b, 0f, 2.4f, 95f, 80f, 0.25f, 0.1f, 0.8f);
        return b;
    });

    public static AudioEvent Cough => Event("DragonCough", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        var noise = new SoundSynth(505);
        for (var i = 0; i < 3; i++)
        {
            // Bursts start at 0, 0.25 and 0.5 s with strengths 0.6, 0.48 and 0.36, so the cough
            // weakens; the last ends at 0.7 s, leaving a short tail in the 0.9 s buffer.
            noise.Noise(b, i * 0.25f, 0.2f, 1200f, 300f, 0.6f - i * 0.12f, 0.005f, 0.15f);
            SoundSynth.Sine(b, i * 0.25f, 0.15f, 160f, 90f, 0.35f, 0.005f, 0.12f);
        }
        return b;
    });

    public static AudioEvent CrystalBreak => Event("DragonCrystalBreak", static () =>
    {
        var b = SoundSynth.Buffer(1f);
        SoundSynth.Triangle(b, 0f, 0.8f, 2600f, 2400f, 0.3f, 0.001f, 0.7f);
        SoundSynth.Triangle(b, 0.03f, 0.7f, 3500f, 3300f, 0.2f, 0.001f, 0.6f);
        new SoundSynth(506).Noise(b, 0f, 0.4f, 8000f, 4000f, 0.45f, 0.001f, 0.3f, true);
        return b;
    });

    public static AudioEvent ChainSnap => Event("SuzerainChainSnap", static () =>
    {
        var b = SoundSynth.Buffer(0.6f);
        SoundSynth.Triangle(b, 0f, 0.5f, 1700f, 1500f, 0.35f, 0.001f, 0.4f);
        // Starts 0.06 s after the first ring and lower, so the snap is heard as two links rather
        // than one.
        SoundSynth.Triangle(b, 0.06f, 0.4f, 1150f, 1050f, 0.3f, 0.001f, 0.3f);
        new SoundSynth(507).Noise(b, 0f, 0.12f, 5000f, 2500f, 0.5f, 0.001f, 0.1f);
        return b;
    });

    public static AudioEvent SummonDemons => Event("SuzerainSummon", static () =>
    {
        var b = SoundSynth.Buffer(1.2f);
        SoundSynth.Sine(b, 0f, 1.2f, 110f, 55f, 0.45f, 0.3f, 0.5f);
        // Stays about a fifth above the other sine throughout: 165 to 110 Hz at the start, 82 to
        // 55 Hz at the end.
        SoundSynth.Sine(b, 0f, 1.2f, 165f, 82f, 0.3f, 0.3f, 0.5f);
        new SoundSynth(508).Noise(b, 0.1f, 1f, 300f, 900f, 0.3f, 0.4f, 0.4f);
        return b;
    });

    public static AudioEvent Teleport => Event("DragonMageTeleport", static () =>
    {
        var b = SoundSynth.Buffer(0.7f);
        SoundSynth.Sine(b, 0f, 0.7f, 300f, 1400f, 0.4f, 0.02f, 0.3f);
        new SoundSynth(509).Noise(b, 0f, 0.6f, 2000f, 6000f, 0.25f, 0.05f, 0.4f, true);
        return b;
    });

    /// <summary>
    /// The pitch range reaches 8% either side of normal. It belongs to the event, so changing it
    /// needs no new clip, whereas the 0.6 peak is applied when the samples are built.
    /// </summary>
    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.92f, 1.08f) };
}
