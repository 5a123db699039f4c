using Varnhold.Core.Extensions;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Sound;

/// <summary>A sound with variety: each play picks one of its clips and a volume and pitch from its ranges.</summary>
public sealed class AudioEvent : DataAsset
{
    /// <summary>The clips one is picked from.</summary>
    public AudioClip[] AudioClips = [];

    /// <summary>The volume range.</summary>
    public RangedFloat Volume = new(0.5f, 0.75f);

    /// <summary>The pitch range.</summary>
    public RangedFloat Pitch = new(0.95f, 1.05f);

    /// <summary>Whether there is anything to play.</summary>
    public bool HasClips => AudioClips is { Length: > 0 };

    /// <summary>Plays a random clip of the event on <paramref name="source"/> at a random volume and pitch.</summary>
    public void Invoke(AudioSource source, bool loop)
    {
        if (!HasClips)
        {
            return;
        }
        source.Clip = AudioClips[GameRandom.Range(0, AudioClips.Length)];
        source.Volume = Volume.GetRandomValue();
        source.Pitch = Pitch.GetRandomValue();
        source.Loop = loop;
        source.Play();
    }

    /// <summary>Plays the event on a pooled source; null when sound effects are off or there is nothing to play.</summary>
    public AudioSource? Play(bool loop = false) => SoundManager.PlayCustom(this, loop);
}
