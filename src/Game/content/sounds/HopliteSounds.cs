/*
 * Synthesises two effects, each wrapped by Event in a new AudioEvent with a single clip. Event
 * sets no pitch range, so AudioEvent's own default applies.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The hoplite's sounds: a thunder crack for its teleports and a javelin's rush.</summary>
public static class HopliteSounds
{
    public static AudioEvent Thunder => Event("HopliteThunder", static () =>
    {
        var b = SoundSynth.Buffer(0.9f);
        new SoundSynth(91).Noise(b, 0f, 0.15f, 6000f, 2000f, 1f, 0.002f, 0.1f);
        // The rumble enters at 0.05, under the tail of the crack, and ends at 0.05 + 0.85 = 0.9,
        // exactly the buffer's size.
        new SoundSynth(92).Noise(b, 0.05f, 0.85f, 400f, 90f, 0.8f, 0.05f, 0.7f);
        SoundSynth.Sine(b, 0.05f, 0.7f, 60f, 40f, 0.5f, 0.05f, 0.6f);
        return b;
    });

    public static AudioEvent Javelin => Event("HopliteJavelin", static () =>
    {
        var b = SoundSynth.Buffer(0.3f);
        new SoundSynth(93).Noise(b, 0f, 0.3f, 1800f, 700f, 0.9f, 0.03f, 0.2f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.5f)] };
}
