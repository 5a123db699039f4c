using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Audio;

/// <summary>A sound as mono float samples (-1..1) at a sample rate. Clips are assets: sources and clones share them.</summary>
public sealed class AudioClip : IAsset
{
    /// <summary>Creates a clip from samples.</summary>
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Samples = samples;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples.</summary>
    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
