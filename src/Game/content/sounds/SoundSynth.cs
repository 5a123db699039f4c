namespace Varnhold.Content.Sounds;

/// <summary>
/// Small building blocks for the game's synthesised sounds: tones, filtered noise and envelopes written into mono
/// sample buffers at 44100 Hz. Noise comes from a fixed-seed generator so every build sounds the same.
/// </summary>
public sealed class SoundSynth
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SAMPLE_RATE = 44100;

    private uint _noiseState;

    /// <summary>A synth whose noise starts from <paramref name="seed"/>.</summary>
    public SoundSynth(uint seed) => _noiseState = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SAMPLE_RATE))];

    /// <summary>Adds a sine tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> with an attack/decay envelope.</summary>
    public static void Sine(float[] buffer, float start, float length, float fromHz, float toHz, float gain, float attack, float decay) =>
        Tone(buffer, start, length, fromHz, toHz, gain, attack, decay, false);

    /// <summary>Adds a triangle tone (softer overtones than a square) with the same envelope.</summary>
    public static void Triangle(float[] buffer, float start, float length, float fromHz, float toHz, float gain, float attack, float decay) =>
        Tone(buffer, start, length, fromHz, toHz, gain, attack, decay, true);

    /// <summary>
    /// Adds noise through a one-pole low-pass whose cut-off glides from <paramref name="fromHz"/> to <paramref name="toHz"/>;
    /// <paramref name="highPass"/> keeps the part above the cut-off instead.
    /// </summary>
    public void Noise(float[] buffer, float start, float length, float fromHz, float toHz, float gain, float attack, float decay, bool highPass = false)
    {
        var first = (int)(start * SAMPLE_RATE);
        var count = (int)(length * SAMPLE_RATE);
        var low = 0f;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            var cutoff = fromHz + (toHz - fromHz) * (i / (float)count);
            var alpha = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SAMPLE_RATE);
            var white = NextNoise();
            low += alpha * (white - low);
            var v = highPass ? white - low : low;
            buffer[first + i] += v * gain * Envelope(t, length, attack, decay);
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>, and fades the last few milliseconds to zero.</summary>
    public static float[] Finish(float[] buffer, float peak)
    {
        var max = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(buffer[i]));
        }
        var scale = max > 0f ? peak / max : 0f;
        var tail = Math.Min(buffer.Length, SAMPLE_RATE / 200);
        for (var i = 0; i < buffer.Length; i++)
        {
            var fade = i >= buffer.Length - tail ? (buffer.Length - 1 - i) / (float)tail : 1f;
            buffer[i] *= scale * fade;
        }
        return buffer;
    }

    /// <summary>Linear attack, then an exponential fall that reaches about -60 dB at <paramref name="decay"/> seconds after it.</summary>
    public static float Envelope(float t, float length, float attack, float decay)
    {
        if (t < 0f || t > length)
        {
            return 0f;
        }
        if (attack > 0f && t < attack)
        {
            return t / attack;
        }
        return decay <= 0f ? 1f : MathF.Exp(-6.9f * (t - attack) / decay);
    }

    private static void Tone(float[] buffer, float start, float length, float fromHz, float toHz, float gain, float attack, float decay, bool triangle)
    {
        var first = (int)(start * SAMPLE_RATE);
        var count = (int)(length * SAMPLE_RATE);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            // Exponential glide sounds even to the ear, unlike a linear one.
            var hz = fromHz * MathF.Pow(toHz / fromHz, i / (float)count);
            phase += hz / SAMPLE_RATE;
            var p = (float)(phase - Math.Floor(phase));
            var wave = triangle ? 1f - 4f * MathF.Abs(p - 0.5f) : MathF.Sin(2f * MathF.PI * p);
            buffer[first + i] += wave * gain * Envelope(t, length, attack, decay);
        }
    }

    private float NextNoise()
    {
        // xorshift32: cheap, repeatable, good enough for sound.
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
