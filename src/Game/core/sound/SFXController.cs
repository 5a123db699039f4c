/*
 * Borrows a pooled source from the sound manager on activation and holds it until a fade-out lets
 * it go. While one is held, activating again starts nothing new. Each tick can end the sound early
 * once its position leaves the camera view, and deactivation ends it if the source still carries
 * the same clip.
 */
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Sound;

/// <summary>Plays a sound while its object is active and fades it out when the object goes away.</summary>
public class SFXController : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public AudioEvent? Sound;
    public AudioClip[] Sounds = [];
    public bool IsLoop;
    public bool AutoStopOnDestroy = true;
    /// <summary>
    /// In seconds of game time, easing out: with 0.2, after 0.1 s the volume is already down to a
    /// quarter of its start.
    /// </summary>
    public float FadeToStopTime = 0.2f;
    public bool CheckOutOfScreen;
    public RangedFloat Volume = new(0.5f, 0.75f);
    public RangedFloat Pitch = new(0.9f, 1.1f);
#pragma warning restore IDE1006

    /// <summary>
    /// Set after the first off-screen fade and not cleared on activation, so that check acts only
    /// once per component.
    /// </summary>
    [NotCloned] private bool _stopCheck;
    [NotCloned] private AudioClip? _clipName;
    [NotCloned] private AudioSource? _source;
    [NotCloned] private bool _hasStarted;

    /// <summary>Fades the held source out and lets it go.</summary>
    public void FadeOut()
    {
        if (_source is null)
        {
            return;
        }
        // The fade runs as a routine on the sound manager, so it carries on after this object goes
        // inactive.
        SoundManager.FadeOutSource(_source, FadeToStopTime);
        _source = null;
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        this.InvokeNextFrame(() => _hasStarted = true);
        if (_source is not null)
        {
            return;
        }
        // An event with clips wins over Sounds and uses its own volume and pitch ranges, not the
        // ones here.
        if (Sound is not null && Sound.HasClips)
        {
            _source = Sound.Play(IsLoop);
            _clipName = _source?.Clip;
        }
        else if (Sounds.Length > 0)
        {
            var clip = Sounds[Engine.Loop.GameRandom.Range(0, Sounds.Length)];
            _source = SoundManager.PlayCustom(clip, Volume.GetRandomValue(), Pitch.GetRandomValue(), IsLoop);
            _clipName = _source?.Clip;
        }
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (!CheckOutOfScreen || _stopCheck)
        {
            return;
        }
        if (CameraController.IsPointOutsideView(Transform.Position, true))
        {
            FadeOut();
            _stopCheck = true;
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        // A source that has moved on to another sound is not ours to stop.
        if (!_hasStarted || !AutoStopOnDestroy || _source is null || !_source.IsPlaying || _source.Clip != _clipName)
        {
            return;
        }
        if (FadeToStopTime > 0f)
        {
            FadeOut();
        }
        else
        {
            _source.Stop();
        }
    }
}
