using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Audio;

/// <summary>
/// Plays a clip on an object: volume, pitch, loop, mute, play / stop / pause, the play position and one-shots.
/// Deactivating the object stops it.
/// </summary>
public sealed class AudioSource : SceneComponent
{
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch factor (0.1..3).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.1f, 3f);
    }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether it plays silently (the position still advances).</summary>
    public bool Mute { get; set; }

    /// <summary>Whether it starts playing when it first becomes live.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>Whether the clip is playing (not paused, not stopped, not ended).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it was paused while playing.</summary>
    public bool IsPaused { get; private set; }

    [NotCloned] private double _position;
    [NotCloned] private readonly List<Voice> _oneShots = [];

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)(_position / Clip.SampleRate);
        set => _position = Clip is null ? 0 : Math.Clamp(value, 0f, Clip.Length) * Clip.SampleRate;
    }

    /// <summary>Starts the clip from the beginning (or from <see cref="Time"/> after a pause with UnPause).</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        _position = 0;
        IsPlaying = true;
        IsPaused = false;
        Mixer.Add(this);
    }

    /// <summary>Plays a clip once over whatever plays, at a volume factor.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        _oneShots.Add(new Voice(clip, volumeScale));
        Mixer.Add(this);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _position = 0;
        _oneShots.Clear();
    }

    /// <summary>Pauses; <see cref="UnPause"/> resumes at the same place.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (IsPaused && Clip is not null && IsActiveAndEnabled)
        {
            IsPaused = false;
            IsPlaying = true;
            Mixer.Add(this);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnActivated()
    {
        if (PlayOnCreate && !IsPlaying && !IsPaused)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => Stop();

    private static AudioMixer Mixer => EngineLoop.Current.GetSystem<AudioMixer>();

    /// <summary>Mixes this source's next samples into <paramref name="output"/>; false when it has nothing left.</summary>
    internal bool MixInto(Span<float> output, int outputRate, float master, bool write)
    {
        var gain = Mute || !write ? 0f : master;
        if (IsPlaying && Clip is not null)
        {
            var step = _pitch * Clip.SampleRate / outputRate;
            _position = MixVoice(Clip, _position, step, gain * _volume, Loop, output, out var ended);
            if (ended)
            {
                IsPlaying = false;
                _position = 0;
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            var step = _pitch * v.Clip.SampleRate / outputRate;
            v.Position = MixVoice(v.Clip, v.Position, step, gain * _volume * v.Scale, false, output, out var ended);
            if (ended)
            {
                _oneShots.RemoveAt(i);
            }
            else
            {
                _oneShots[i] = v;
            }
        }
        return IsPlaying || _oneShots.Count > 0;
    }

    private static double MixVoice(AudioClip clip, double pos, double step, float gain, bool loop, Span<float> output, out bool ended)
    {
        var samples = clip.Samples;
        var n = samples.Length;
        ended = false;
        if (n == 0)
        {
            ended = true;
            return 0;
        }
        for (var i = 0; i < output.Length; i++)
        {
            if (pos >= n)
            {
                if (!loop)
                {
                    ended = true;
                    return pos;
                }
                pos -= n;
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1 < n ? i0 + 1 : loop ? 0 : i0;
            if (gain != 0f)
            {
                output[i] += (samples[i0] + (samples[i1] - samples[i0]) * frac) * gain;
            }
            pos += step;
        }
        return pos;
    }

    private struct Voice(AudioClip clip, float scale)
    {
        public AudioClip Clip = clip;
        public float Scale = scale;
        public double Position;
    }
}
