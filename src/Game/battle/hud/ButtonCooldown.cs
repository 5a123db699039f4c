/*
 * Swaps a button for a progress slider through one cycle: Activate runs the action, StartDuration
 * empties the slider from 1 to 0, StartCooldown fills it from 0 to 1, and ShowButton brings the
 * button back. Each stage starts the next when its tween completes. Both stages share one tween
 * handle and kill it before starting, so only one of them moves the slider.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Hud;

/// <summary>A button that turns into a slider while its action runs and cools down.</summary>
public sealed class ButtonCooldown : SceneComponent
{
    public Button? ActivateButton;
    public Slider? ProgressSlider;
    public float Duration;
    public float Cooldown;
    public Action? ActivateAction;
    public Action? FinishAction;

    [NotCloned]
    private TweenHandle _tween;

    protected override void OnFirstFrame()
    {
        ShowButton();
        ActivateButton?.OnClick.AddListener(Activate);
    }

    protected override void OnDestroyed() => _tween.Kill();

    public void Activate()
    {
        ActivateAction?.Invoke();
        ShowSlider();
        SetSlider(0f);
        // With a Duration of zero or less the slider stays at 0 until StartDuration or
        // StartCooldown is called from elsewhere.
        if (Duration > 0f)
        {
            StartDuration();
        }
    }

    public void StartDuration()
    {
        _tween.Kill();
        _tween = Tweens.Value(1f, 0f, Duration, SetSlider).SetEase(Ease.Linear).OnComplete(EndDuration).LinkTo(SceneObject);
    }

    public void EndDuration() => StartCooldown();

    public void StartCooldown()
    {
        ShowSlider();
        _tween.Kill();
        _tween = Tweens.Value(0f, 1f, Cooldown, SetSlider).SetEase(Ease.Linear).OnComplete(ShowButton).LinkTo(SceneObject);
    }

    public void ShowButton()
    {
        ActivateButton?.SceneObject.SetActive(true);
        ProgressSlider?.SceneObject.SetActive(false);
    }

    public void ShowSlider()
    {
        ActivateButton?.SceneObject.SetActive(false);
        ProgressSlider?.SceneObject.SetActive(true);
    }

    private void SetSlider(float value)
    {
        if (ProgressSlider is not null)
        {
            ProgressSlider.Value = value;
        }
    }
}
