using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>Shows or hides a canvas group at once or with a real-time fade; hidden means not interactive.</summary>
public class ToggleCanvasGroup : SceneComponent
{
    public CanvasGroup? CanvasGroup;

    protected override void OnCreate() => CanvasGroup ??= GetComponent<CanvasGroup>();

    public void ToggleObject(bool isOn, Action? onActivate = null, Action? onDeactivate = null)
    {
        (isOn ? onActivate : onDeactivate)?.Invoke();
        var group = Group();
        if (group is null)
        {
            return;
        }
        group.Interactable = isOn;
        group.BlocksRaycasts = isOn;
        group.Alpha = isOn ? 1f : 0f;
    }

    public void ToggleCanvasCG(bool isOn) => ToggleObject(isOn);

    public void BlockRaycasts(bool block)
    {
        if (Group() is { } group)
        {
            group.Interactable = block;
            group.BlocksRaycasts = block;
        }
    }

    public void AnimateIn(Action? action, float time) => Animate(0f, 1f, true, action, time);

    public void AnimateOut(Action? action, float time) => Animate(1f, 0f, false, action, time);

    private void Animate(float from, float to, bool isOn, Action? action, float time)
    {
        var group = Group();
        if (group is null)
        {
            return;
        }
        group.Alpha = from;
        group.FadeTo(to, time).SetUpdate(true).OnComplete(() =>
        {
            ToggleObject(isOn);
            action?.Invoke();
        });
    }

    // Callers may come before this component's creation step, so the group is found on first use too.
    private CanvasGroup? Group() => CanvasGroup ??= GetComponent<CanvasGroup>();
}
