namespace Varnhold.Engine.Audio;

/// <summary>
/// A device that plays what the mixer produces: it asks for blocks of mono samples while its queue runs low.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Whether a device is open; without one the mixer only keeps time.</summary>
    bool IsAvailable { get; }

    /// <summary>Output samples per second.</summary>
    int SampleRate { get; }

    /// <summary>Samples per block.</summary>
    int BlockSize { get; }

    /// <summary>Whether the device wants another block now.</summary>
    bool NeedsBlock();

    /// <summary>Queues one block of <see cref="BlockSize"/> samples.</summary>
    void SubmitBlock(ReadOnlySpan<float> samples);
}
