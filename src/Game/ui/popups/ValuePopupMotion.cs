using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Popups;

/// <summary>The rise and fade that the coins and energy value popups share.</summary>
internal static class ValuePopupMotion
{
    public const float RISE = 20f;
    public const float RISE_TIME = 0.75f;
    public const float FADE_TIME = 0.3f;

    public static void Prepare(PopupController popup, out RectTransform? rect, out Text? text, out CanvasGroup? group, out Transform? parent)
    {
        rect = popup.Transform as RectTransform;
        text = popup.GetComponentInChildren<Text>(true);
        group = popup.GetComponent<CanvasGroup>();
        parent = popup.Transform.Parent;
        popup.SceneObject.SetActive(false);
    }

    /// <summary>Starts at scale 0 (the template's grow effect brings it up) and rises, then <paramref name="then"/>.</summary>
    public static void Rise(PopupController popup, RectTransform? rect, Action then)
    {
        if (rect is null)
        {
            then();
            return;
        }
        UiMotion.Kill(rect);
        // The grow effect jumps to scale 0 itself and grows back to the rest scale the popup is returned at.
        if (popup.GetComponent<TweenEffectBase>() is { } grow)
        {
            grow.Play();
        }
        else
        {
            rect.LocalScale = Vector3.Zero;
        }
        var to = rect.AnchoredPosition + new Vector2(0, RISE);
        UiMotion.AnchorTo(popup, rect, to, RISE_TIME, Ease.OutSine, true, 0f, then);
    }

    public static TweenHandle Fade(PopupController popup, CanvasGroup? group)
    {
        if (group is null)
        {
            popup.ReturnToStack();
            return default;
        }
        return UiMotion.FadeTo(popup, group, 0f, FADE_TIME, Ease.Linear, true, 0f, popup.ReturnToStack);
    }
}
