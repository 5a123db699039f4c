using System.Collections;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>
    /// Fades the source's volume linearly to 0 over <paramref name="fadeTime"/> seconds of game time, then stops it.
    /// The fade runs on the source itself, so it ends with the source's object.
    /// </summary>
    public static void FadeOut(this AudioSource source, float fadeTime) => source.StartRoutine(FadeVolumeOut(source, fadeTime));

    private static IEnumerator FadeVolumeOut(AudioSource source, float fadeTime)
    {
        var from = source.Volume;
        for (var elapsed = 0f; elapsed < fadeTime;)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            source.Volume = from + (0 - from) * MathF.Min(elapsed / fadeTime, 1);
        }
        source.Volume = 0;
        source.Stop();
    }
}
