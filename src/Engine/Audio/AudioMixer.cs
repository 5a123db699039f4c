using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Audio;

/// <summary>
/// Mixes the playing sources at the end of each frame into blocks for the audio device. Without a device it still
/// advances every source by the frame's real time, so play positions and ends are the same headless.
/// </summary>
public sealed class AudioMixer : EngineSystem
{
    private const int HEADLESS_RATE = 44100;
    private const int MAX_BLOCKS_PER_FRAME = 8;
    private readonly List<AudioSource> _playing = [];
    private float[] _block = new float[1024];
    private double _headlessDebt;

    /// <summary>Master volume 0..1 applied to everything.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>While true every source is silent and keeps its place.</summary>
    public bool Paused { get; set; }

    /// <summary>The sources playing now.</summary>
    public int PlayingCount => _playing.Count;

    internal void Add(AudioSource source)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }
    }

    /// <inheritdoc/>
    protected internal override void EndOfFrame()
    {
        var loop = EngineLoop.Current;
        var device = loop.AudioBackend;
        if (device is { IsAvailable: true })
        {
            if (_block.Length != device.BlockSize)
            {
                _block = new float[device.BlockSize];
            }
            for (var b = 0; b < MAX_BLOCKS_PER_FRAME && device.NeedsBlock(); b++)
            {
                Array.Clear(_block);
                Mix(_block, device.SampleRate, true);
                for (var i = 0; i < _block.Length; i++)
                {
                    _block[i] = Math.Clamp(_block[i], -1f, 1f);
                }
                device.SubmitBlock(_block);
            }
            return;
        }
        _headlessDebt += loop.Time.UnscaledDeltaTime * HEADLESS_RATE;
        while (_headlessDebt >= 1)
        {
            var n = (int)Math.Min(_headlessDebt, _block.Length);
            Mix(_block.AsSpan(0, n), HEADLESS_RATE, false);
            _headlessDebt -= n;
        }
    }

    private void Mix(Span<float> output, int rate, bool write)
    {
        if (Paused)
        {
            return;
        }
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            if (s.IsDestroyed || !s.MixInto(output, rate, MasterVolume, write))
            {
                _playing.RemoveAt(i);
            }
        }
    }
}
