using System.Numerics;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Badges;

/// <summary>The one look of every badge: pop the icon in with an overshoot, then bob it until it is hidden.</summary>
internal static class BadgeMotion
{
    private const float POP_TIME = 0.25f;

    /// <summary>Hides the icon and gives back its anchored position, the rest the badge returns to.</summary>
    public static Vector3 TakeRest(RectTransform icon)
    {
        icon.SceneObject.SetActive(false);
        var at = icon.AnchoredPosition;
        return new Vector3(at.X, at.Y, 0f);
    }

    /// <summary>Puts the icon at rest, shows it and pops it from nothing; then <paramref name="bob"/> runs.</summary>
    public static void Show(RectTransform icon, Vector3 rest, Action bob)
    {
        icon.KillTweens();
        icon.AnchoredPosition = new Vector2(rest.X, rest.Y);
        icon.LocalScale = Vector3.One;
        icon.SceneObject.SetActive(true);
        icon.LocalScale = Vector3.Zero;
        icon.ScaleTo(1f, POP_TIME).SetEase(Ease.OutBack).LinkTo(icon.SceneObject).OnComplete(bob);
    }

    /// <summary>Stops the icon, puts it back at rest and hides it.</summary>
    public static void Hide(RectTransform icon, Vector3 rest)
    {
        icon.KillTweens();
        icon.AnchoredPosition = new Vector2(rest.X, rest.Y);
        icon.SceneObject.SetActive(false);
    }

    /// <summary>Moves the icon's anchored height to <paramref name="y"/> and back, forever, ending with the icon.</summary>
    public static void Bob(RectTransform icon, float y, float time) =>
        icon.AnchorPosYTo(y, time).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).LinkTo(icon.SceneObject);
}
