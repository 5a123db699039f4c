using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Effects;

/// <summary>
/// The thunder of a title cloud, every three seconds or so. Hiding the panel fades out the thunder already
/// rolling and stops the next ones; showing it again starts them anew.
/// </summary>
public class ThundersAudioRepeter : SceneComponent
{
    private const float FIRST_DELAY = 0.25f;
    private const float FADE_TIME = 0.2f;

    public AudioEvent? AudioEvent;

    private readonly List<AudioSource> _sources = [];
    private bool _started;

    protected override void OnFirstFrame()
    {
        _started = true;
        RecursiveCall(FIRST_DELAY);
    }

    protected override void OnActivated()
    {
        if (_started)
        {
            RecursiveCall(FIRST_DELAY);
        }
    }

    protected override void OnDeactivated()
    {
        foreach (var source in _sources)
        {
            SoundManager.FadeOutSource(source, FADE_TIME);
        }
        _sources.Clear();
    }

    public void RecursiveCall(float delay) =>
        Tweens.DelayedCall(delay, () =>
        {
            PlayThunder();
            RecursiveCall(GameRandom.Range(3f, 3.5f));
        }, ignoreTimeScale: true).LinkTo(this, LinkBehaviour.KillOnDisable);

    public void PlayThunder()
    {
        if (AudioEvent?.Play(false) is { } source)
        {
            _sources.Add(source);
        }
    }
}
