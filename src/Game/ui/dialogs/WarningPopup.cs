/*
 * Plays a warning banner as a chain of timed steps in real time. ShowWarningPopup resets the
 * pooled banner, stops old tweens, takes the modal flag and starts the fade in and the rise
 * together. The end of the rise runs the callback and starts the stay, which leads to FadeOut and
 * then Finish. Finish gives the modal flag back and returns the banner to its pool.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.UI.Dialogs;

/// <summary>A timed warning banner: it fades in, slides up, and fades out by itself; it has no buttons.</summary>
public sealed class WarningPopup : PopupController
{
    public const float FADE_IN_TIME = 0.4f;
    public const float RISE_TIME = 0.45f;
    public const float RISE_HEIGHT = 200f;
    public const float STAY_TIME = 1f;
    public const float FADE_OUT_TIME = 0.5f;

    public Transform? Holder;
    public SceneObject? ImageHolder;
    public Text? TextUI;
    public CanvasGroup? cg;
    /// <summary>
    /// The holder's resting place, read once in Init before any rise has moved it, so each show can
    /// start from the same point.
    /// </summary>
    [NotCloned] public Vector3 cachedPosition;

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        if (cg is not null)
        {
            cg.Alpha = 0f;
        }
        if (Holder is not null)
        {
            cachedPosition = Holder.LocalPosition;
        }
    }

    /// <summary>Shows the banner with the class icon of a kind (none for <see cref="CharacterKind.None"/>); dropped while a modal is open.</summary>
    public override void ShowWarningPopup(string? text, CharacterKind characterKindImage, Callback? onOKCallback)
    {
        if (PopupsManager.HasOpenedPopup)
        {
            return;
        }
        Transform.LocalScale = Vector3.One;
        if (Holder is not null)
        {
            Holder.LocalPosition = cachedPosition;
        }
        if (!string.IsNullOrEmpty(text) && TextUI is not null)
        {
            TextUI.Value = text;
        }
        if (ImageHolder is not null)
        {
            var hasIcon = characterKindImage != CharacterKind.None;
            // Hiding the holder for None also keeps the icon of an earlier show from appearing.
            ImageHolder.SetActive(hasIcon);
            if (hasIcon && ImageHolder.GetComponentInChildren<Image>(true) is { } image)
            {
                image.Sprite = SpritesManager.GetClassSprite(characterKindImage);
            }
        }
        // Tweens of an earlier show must stop before new ones start; a leftover fade out could end
        // in Finish and take the new banner away.
        UiMotion.Kill(this);
        KillOwnTweens();
        if (Holder is not null)
        {
            UiMotion.Kill(Holder);
        }
        if (cg is not null)
        {
            UiMotion.Kill(cg);
        }
        SceneObject.SetActive(true);
        FadeIn();
        AddToScene();
        SetModalOpen(true);
        PlaySound.Warning();
        if (Holder is not null)
        {
            // The height is a local Y to reach, not a distance: from a resting Y of -50 the holder
            // travels 250 units to 200.
            var to = cachedPosition with { Y = RISE_HEIGHT };
            UiMotion.MoveLocalTo(this, Holder, to, RISE_TIME, Ease.OutSine, true, 0f, () =>
            {
                // Called when the rise ends, at 0.45 s, with no press involved. It may hide the
                // banner, so the stay starts only if the object is still active. With the stay of
                // 1 s and the fade of 0.5 s the banner is gone after about 1.95 s.
                onOKCallback?.Invoke();
                if (SceneObject.ActiveInHierarchy)
                {
                    UiMotion.Delay(this, STAY_TIME, true, FadeOut);
                }
            });
        }
    }

    public void FadeIn()
    {
        if (cg is null)
        {
            return;
        }
        cg.Alpha = 0f;
        UiMotion.FadeTo(this, cg, 1f, FADE_IN_TIME, Ease.InSine, true);
    }

    public void FadeOut()
    {
        // The banner may have been hidden during the stay; then there is nothing to fade or
        // return.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (cg is null)
        {
            Finish();
            return;
        }
        UiMotion.FadeTo(this, cg, 0f, FADE_OUT_TIME, Ease.InSine, true, 0f, Finish);
    }

    private void Finish()
    {
        if (cg is not null)
        {
            cg.Alpha = 0f;
        }
        SetModalOpen(false);
        ReturnToStack();
    }
}
