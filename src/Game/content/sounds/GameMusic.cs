using Varnhold.Engine.Audio;

namespace Varnhold.Content.Sounds;

/// <summary>The menu music: a calm loop of soft triangle bass and a sine melody, four bars at 100 beats a minute.</summary>
public static class GameMusic
{
    private const float BEAT = 0.6f;
    private static AudioClip? _theme;
    private static readonly object _lock = new();

    // Bass roots per half bar (A minor - F - C - G) and a melody of (beat, length in beats, MIDI note).
    private static readonly int[] _bass = [45, 45, 41, 41, 48, 48, 43, 43];
    private static readonly (float Beat, float Length, int Note)[] _melody =
    [
        (0f, 1f, 69), (1f, 1f, 72), (2f, 2f, 76), (4f, 1f, 77), (5f, 1f, 76), (6f, 2f, 72),
        (8f, 1f, 72), (9f, 1f, 74), (10f, 2f, 76), (12f, 1f, 74), (13f, 1f, 71), (14f, 2f, 67),
    ];

    /// <summary>The looping theme, built on first use.</summary>
    public static AudioClip Theme
    {
        get
        {
            lock (_lock)
            {
                return _theme ??= new AudioClip("MusicTheme", SoundSynth.SAMPLE_RATE, static () => SoundSynth.Finish(Build(), 0.5f));
            }
        }
    }

    private static float[] Build()
    {
        var b = SoundSynth.Buffer(BEAT * 16f);
        for (var i = 0; i < _bass.Length; i++)
        {
            var hz = Hz(_bass[i]);
            SoundSynth.Triangle(b, i * BEAT * 2f, BEAT * 1.9f, hz, hz, 0.5f, 0.02f, BEAT * 2.2f);
        }
        foreach (var (beat, length, note) in _melody)
        {
            var hz = Hz(note);
            SoundSynth.Sine(b, beat * BEAT, length * BEAT, hz, hz, 0.35f, 0.03f, length * BEAT * 1.2f);
            SoundSynth.Sine(b, beat * BEAT, length * BEAT, hz * 2f, hz * 2f, 0.06f, 0.03f, length * BEAT * 0.6f);
        }
        // A soft brushed beat keeps the loop moving without a hard drum.
        var noise = new SoundSynth(77);
        for (var i = 0; i < 16; i++)
        {
            noise.Noise(b, i * BEAT, 0.08f, 5000f, 3000f, i % 2 == 0 ? 0.08f : 0.05f, 0.002f, 0.06f, true);
        }
        return b;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
