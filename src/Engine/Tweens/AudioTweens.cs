using Varnhold.Engine.Audio;

namespace Varnhold.Engine.Tweens;

/// <summary>Volume tweens of audio sources. The source is the target.</summary>
public static class AudioTweens
{
    /// <summary>Changes a source's volume.</summary>
    public static TweenHandle VolumeTo(this AudioSource s, float volume, float duration) =>
        Tweens.Create<float, FloatMath>(s, static o => ((AudioSource)o).Volume, static (o, v) => ((AudioSource)o).Volume = v,
            volume, duration);
}
