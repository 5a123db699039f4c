/*
 * Opens one mono stream of 32-bit floats if the audio device is ready; the caller then asks
 * NeedsBlock and passes samples to SubmitBlock when a buffer has played out.
 */
using Raylib_cs;
using Varnhold.Engine.Audio;

namespace Varnhold.Desktop.Backend;

/// <summary>Streams the engine mixer's mono float blocks to the sound card through a Raylib audio stream.</summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int RATE = 44100;
    private const int BLOCK = 1024;
    private readonly AudioStream _stream;

    public RaylibAudio()
    {
        // Read once, so the device must be initialised before this constructor runs, or the
        // backend stays unavailable.
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            return;
        }
        // The default applies only to streams loaded afterwards, so it is set before
        // LoadAudioStream.
        Raylib.SetAudioStreamBufferSizeDefault(BLOCK);
        _stream = Raylib.LoadAudioStream(RATE, 32, 1);
        Raylib.PlayAudioStream(_stream);
    }

    public bool IsAvailable { get; }

    public int SampleRate => RATE;

    public int BlockSize => BLOCK;

    public bool NeedsBlock() => IsAvailable && Raylib.IsAudioStreamProcessed(_stream);

    public unsafe void SubmitBlock(ReadOnlySpan<float> samples)
    {
        fixed (float* p = samples)
        {
            Raylib.UpdateAudioStream(_stream, p, samples.Length);
        }
    }

    public void Dispose()
    {
        if (IsAvailable)
        {
            Raylib.UnloadAudioStream(_stream);
        }
    }
}
