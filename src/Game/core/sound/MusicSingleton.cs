using System.Collections;
using Varnhold.Core.Cloud;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Sound;

/// <summary>
/// The one music player: it survives scene changes and never stops; switching music off fades it to silence and on
/// again back to its authored volume.
/// </summary>
public sealed class MusicSingleton : SceneComponent
{
    private const float FADE_TIME = 0.2f;
    private static MusicSingleton? _this;
    private AudioSource? _source;
    private float _baseVolume;
    [NotCloned] private Routine? _fade;

    /// <summary>The live music player, or null.</summary>
    public static MusicSingleton? Instance => _this is { IsDestroyed: false } ? _this : null;

    /// <summary>Fades the live music to its volume (on) or to silence (off).</summary>
    public static void ForceSetMusic(bool isOn) => Instance?.SettingsOnMusicSwitched(isOn);

    /// <summary>Follows the music setting with a short real-time fade.</summary>
    public void SettingsOnMusicSwitched(bool isOn)
    {
        if (_source is null)
        {
            return;
        }
        StopRoutine(_fade);
        _fade = StartRoutine(FadeTo(_source, isOn ? _baseVolume : 0f));
    }

    /// <summary>Applies the music setting again after a cloud import.</summary>
    public void ReloadHandle() => SettingsOnMusicSwitched(Settings.MusicOn);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        SceneObject.KeepAcrossLoads(SceneObject);
        _this = this;
        _source = GetComponent<AudioSource>();
        if (_source is null)
        {
            return;
        }
        _baseVolume = _source.Volume;
        Settings.OnMusicSwitched += SettingsOnMusicSwitched;
        GooglePlaySaveLoad.OnGameLoaded += ReloadHandle;
        _source.Volume = 0f;
        _source.Stop();
        // The source becomes live only after every OnCreate of its batch, so it starts itself then.
        if (_source.IsActiveAndEnabled)
        {
            _source.Play();
        }
        else
        {
            _source.PlayOnCreate = true;
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (_this == this)
        {
            SettingsOnMusicSwitched(Settings.MusicOn);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_this != this)
        {
            return;
        }
        Settings.OnMusicSwitched -= SettingsOnMusicSwitched;
        GooglePlaySaveLoad.OnGameLoaded -= ReloadHandle;
        _this = null;
    }

    private static IEnumerator FadeTo(AudioSource source, float target)
    {
        var from = source.Volume;
        var elapsed = 0f;
        while (elapsed < FADE_TIME)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            var t = Math.Min(1f, elapsed / FADE_TIME);
            source.Volume = from + (target - from) * (t * (2f - t));
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _this = null;
}
