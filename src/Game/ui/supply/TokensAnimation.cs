/*
 * Runs a self-repeating chain of delayed calls: Animate stores the flight settings and opens a
 * run, and each Launch sends one token along an arc and schedules the next. A landing moves the
 * caller's slider and punches the bar, and the end of that punch checks whether the run is
 * complete. The run number captured at launch ties a landing token to its run, while _currentCount
 * and the tween handles are shared fields. StartRect and EndRect must be set before the first
 * launch.
 */
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Supply;

/// <summary>
/// Flies battle-pass tokens one by one into their bar, punching the bar at each arrival and playing a run of token
/// sounds at the end. Tokens still in the air when a run finishes still land and punch the bar.
/// </summary>
public class TokensAnimation : SceneComponent
{
    private const float LAUNCH_GAP = 0.01f;
    private const float FIRST_SOUND_DELAY = 0.01f;
    private const float SOUND_GAP = 0.085f;

    public RectTransform? StartRect;
    public RectTransform? EndRect;
    public float Duration = 0.4f;
    public float Scale = 1.3f;
    public float FinishScale = 1f;
    public float MaxScale = 1f;
    public float MidPointDistance = 1f;
    public int TokensCount = 10;
    public float DelayBetweenIcons = 0.1f;

    /// <summary>
    /// Counts launches, not landings, so a run can finish on the punch of an early token while
    /// later ones are still in the air.
    /// </summary>
    private int _currentCount;
    private ArcAnimationSettings? _settings;
    private TweenHandle _endRectTween;
    private TweenHandle _repeatTween;
    private float _soundDelay = FIRST_SOUND_DELAY;
    private int _played;
    private readonly int _totalPlays = 5;
    private TweenHandle _soundTween;
    private int _run;

    public void SetStarRect(RectTransform start) => StartRect = start;

    public void Animate(Action? sliderCallback, Action? onFinishCallback)
    {
        // The arc values are copied here, so changing those fields takes effect at the next
        // Animate; TokensCount and DelayBetweenIcons are read live.
        _settings = new ArcAnimationSettings
        {
            MinOffset = 0f,
            MaxOffset = 0f,
            ObjectsCount = 1,
            MidPointDistance = MidPointDistance,
            StartScale = Scale,
            Duration = Duration,
            MaxScale = MaxScale,
            FinishScale = FinishScale,
        };
        _run++;
        _currentCount = 0;
        ScheduleLaunch(_run, sliderCallback, onFinishCallback);
    }

    private void ScheduleLaunch(int run, Action? sliderCallback, Action? onFinishCallback)
    {
        _repeatTween = Tweens.DelayedCall(LAUNCH_GAP, () => Launch(run, sliderCallback, onFinishCallback), ignoreTimeScale: true)
            .SetDelay(DelayBetweenIcons)
            .LinkTo(this, LinkBehaviour.KillOnDisable);
    }

    private void Launch(int run, Action? sliderCallback, Action? onFinishCallback)
    {
        if (StartRect is null || EndRect is null)
        {
            // Returning before ScheduleLaunch ends the chain, and a token not launched cannot
            // bring about the finish callback.
            return;
        }
        ArcAnimation.Animate(StartRect, StartRect, EndRect, Transform, _settings, true, true, "Default",
            () => OnAnimationEnd(run, sliderCallback, onFinishCallback));
        _currentCount++;
        ScheduleLaunch(run, sliderCallback, onFinishCallback);
    }

    private void OnAnimationEnd(int run, Action? sliderCallback, Action? onFinishCallback)
    {
        if (EndRect is null)
        {
            return;
        }
        // Every token reaches the bar, also one still flying when its run finished; only the finish is once per run.
        sliderCallback?.Invoke();
        _endRectTween = EndRect.PunchScale(new Vector3(0.25f), 0.15f, 1, 0.05f)
            .LinkTo(EndRect.SceneObject, LinkBehaviour.KillOnDisable)
            .OnComplete(() =>
            {
                EndRect.LocalScale = Vector3.One;
                if (run == _run && _currentCount >= TokensCount)
                {
                    // Launch reschedules without looking at TokensCount, so this kill is what
                    // stops the stream.
                    _repeatTween.Kill();
                    PlayTokenSounds();
                    _currentCount = 0;
                    // Moving the run number on makes tokens of this run that land later fail the
                    // check above, which keeps the finish to one call.
                    _run++;
                    onFinishCallback?.Invoke();
                }
            });
    }

    private void PlayTokenSounds()
    {
        // The method calls itself through the delay, keeping its place in _played and _soundDelay.
        // The five sounds come at about 0.01, 0.095, 0.18, 0.265 and 0.35 seconds; a sixth call
        // plays nothing and resets both fields for the next run.
        _soundTween = Tweens.DelayedCall(_soundDelay, () =>
        {
            if (_played < _totalPlays)
            {
                _soundDelay = SOUND_GAP;
                _played++;
                PlaySound.GetTokens();
                PlayTokenSounds();
                return;
            }
            _soundDelay = FIRST_SOUND_DELAY;
            _played = 0;
        }, ignoreTimeScale: true).LinkTo(this, LinkBehaviour.KillOnDisable);
    }

    protected override void OnDeactivated() => _endRectTween.Kill();
}
