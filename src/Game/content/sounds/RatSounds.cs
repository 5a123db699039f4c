/*
 * Synthesises the sounds of rats and robots from triangle sweeps, with noise added for the servo.
 * The properties hand a name and a lambda to Event, which builds a new AudioEvent on each read and
 * gives it a pitch range.
 */
using Varnhold.Core.Sound;

namespace Varnhold.Content.Sounds;

/// <summary>The rats and robots: a pogo spring's boing, a rat's squeak, the robot arm's servo whirr and a clanking stride.</summary>
public static class RatSounds
{
    public static AudioEvent Boing => Event("RatPogoBoing", static () =>
    {
        var b = SoundSynth.Buffer(0.4f);
        SoundSynth.Triangle(b, 0f, 0.4f, 180f, 520f, 0.45f, 0.005f, 0.3f);
        // Starts an octave above the first tone, 360 over 180, but ends below twice its pitch, 900
        // against 520.
        SoundSynth.Triangle(b, 0.02f, 0.3f, 360f, 900f, 0.15f, 0.005f, 0.25f);
        return b;
    });

    public static AudioEvent Squeak => Event("RatSqueak", static () =>
    {
        var b = SoundSynth.Buffer(0.35f);
        SoundSynth.Triangle(b, 0f, 0.12f, 2600f, 3200f, 0.3f, 0.005f, 0.08f);
        // The second chirp falls where the first rose, after a pause of 0.03.
        SoundSynth.Triangle(b, 0.15f, 0.15f, 3000f, 2400f, 0.3f, 0.005f, 0.1f);
        return b;
    });

    public static AudioEvent Servo => Event("RobotServo", static () =>
    {
        var b = SoundSynth.Buffer(0.8f);
        SoundSynth.Triangle(b, 0f, 0.8f, 220f, 330f, 0.25f, 0.05f, 0.2f);
        new SoundSynth(481).Noise(b, 0f, 0.8f, 1500f, 2500f, 0.15f, 0.05f, 0.2f);
        return b;
    });

    private static AudioEvent Event(string name, Func<float[]> build) =>
        new() { AudioClips = [GameSounds.Get(name, build, 0.6f)], Pitch = new(0.9f, 1.12f) };
}
