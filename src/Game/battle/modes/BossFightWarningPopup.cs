/*
 * Shows the boss warning as a chain of two tweens. Show plays the alarm and scales the popup up,
 * its completion calls Hide, and Hide waits HideDelay before scaling down and switching the image
 * off. ForceHide cuts the chain at any point; a pause change while the popup is shown, a game over
 * or a continue change leads there. The static entry points do nothing while no popup is
 * registered.
 */
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Modes;

/// <summary>The boss warning: it pops in with an alarm, stays a moment and shrinks away; any pause change removes it.</summary>
public sealed class BossFightWarningPopup : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    private static BossFightWarningPopup? _instance;
    public Image? _image;
#pragma warning restore IDE1006

    public SceneObject? Panel;
    public AudioClip? Alarm;
    /// <summary>
    /// Seconds at full size. With 1 the whole showing lasts 0.25 + 1 + 0.25 = 1.5 seconds.
    /// </summary>
    public float HideDelay = 1f;

    private bool _isShown;
    private TweenHandle _delayHideTween;
    private TweenHandle _showTween;
    private Action<bool>? _onPause;
    private Action<bool>? _onContinue;

    public bool IsShown => _isShown;

    [StaticReset]
    internal static void ResetStatics() => _instance = null;

    protected override void OnCreate()
    {
        _instance = this;
        _image ??= GetComponent<Image>();
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        // Kept in fields so that OnDestroyed removes the very delegates added here; a lambda
        // written out again there would not match.
        _onPause ??= OnPause;
        _onContinue ??= _ => ForceHide();
        GamePauseController.OnPauseStateChanged += _onPause;
        Endscreens.GameOverController.OnGameOver += ForceHide;
        Endscreens.ContinueGameOnDeath.OnContinueStateChanged += _onContinue;
    }

    protected override void OnDestroyed()
    {
        GamePauseController.OnPauseStateChanged -= _onPause;
        Endscreens.GameOverController.OnGameOver -= ForceHide;
        Endscreens.ContinueGameOnDeath.OnContinueStateChanged -= _onContinue;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public static void ShowPopup() => _instance?.Show();

    public static void DisableObject() => _instance?.ForceHide();

    public void Show()
    {
        PlayAlarm();
        Panel?.SetActive(true);
        _isShown = true;
        // Starts from zero each time, since ForceHide can stop the popup at any size.
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (_image is not null)
        {
            _image.Enabled = true;
        }
        _showTween = Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).LinkTo(SceneObject, LinkBehaviour.KillOnDisable).OnComplete(Hide);
    }

    public void Hide() =>
        _delayHideTween = Transform.ScaleTo(0f, 0.25f).SetEase(Ease.InBack).SetDelay(HideDelay).LinkTo(SceneObject).OnComplete(() =>
        {
            _isShown = false;
            if (_image is not null)
            {
                _image.Enabled = false;
            }
        });

    public void ForceHide()
    {
        _isShown = false;
        // Without this the pending tween would go on to Hide, or keep scaling a popup that is
        // already dismissed.
        KillTweens();
        Panel?.SetActive(false);
    }

    public void KillTweens()
    {
        _delayHideTween.Kill();
        _showTween.Kill();
    }

    public void PlayAlarm() => SoundManager.PlayCustom(Alarm, 1f, 1f, false);

    public void OnPause(bool paused)
    {
        // The direction does not matter: pausing and resuming both dismiss a visible popup.
        _ = paused;
        if (_isShown)
        {
            ForceHide();
        }
    }
}
