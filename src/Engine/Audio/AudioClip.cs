using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Audio;

/// <summary>A sound as mono float samples (-1..1) at a sample rate. Clips are assets: sources and clones share them.</summary>
public sealed class AudioClip : IAsset
{
    private readonly Task<float[]>? _pending;
    private float[]? _samples;

    /// <summary>Creates a clip from samples.</summary>
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _samples = samples;
    }

    /// <summary>
    /// Creates a clip whose samples <paramref name="build"/> makes on a worker thread from now on, so that authoring a
    /// scene full of synthesised sounds does not wait for them; the first read of <see cref="Samples"/> waits for
    /// the build if it has not finished. <paramref name="build"/> must not touch the scene or the engine.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<float[]> build)
    {
        Name = name;
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _pending = Task.Run(build);
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples (waits for a clip still being built).</summary>
    public float[] Samples
    {
        // The task is kept: a read from the mixer's thread at the same moment gets the same array.
        get => _samples ??= _pending!.GetAwaiter().GetResult();
    }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
