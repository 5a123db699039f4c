/*
 * Slides a short message in from the side, waits, and slides it out again. A static flag shared by
 * all instances admits one toast at a time: a request made meanwhile is dropped, not queued. The
 * flag is held until Finish, so it covers the slide out as well, while IsUIPopupOpen already falls
 * when the closing starts.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.UI.Dialogs;

/// <summary>A short message that slides in at the side, stays a moment and slides out; one at a time.</summary>
public sealed class ToastPopup : PopupController
{
    public const float HIDDEN_X = -300f;
    public const float SHOWN_X = -5f;
    public const float SLIDE_TIME = 0.25f;

    private static bool _hasToast;

    public RectTransform? UIWindow;
    public Text? TextUI;
    public Image? Image;
    public float StayDelay = 1.5f;

    /// <summary>Whether a toast is on screen.</summary>
    public static bool HasToast => _hasToast;

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        // The flag is static, so preparing any instance clears it for all of them.
        _hasToast = false;
    }

    public override void ShowToastMessage(string? text, Sprite? sprite)
    {
        if (_hasToast)
        {
            return;
        }
        IsUIPopupOpen = true;
        _hasToast = true;
        SceneObject.SetActive(true);
        PlaceAtOrigin();
        if (TextUI is not null)
        {
            TextUI.Value = text ?? "";
        }
        AddToScene();
        if (Image is not null)
        {
            Image.Sprite = sprite;
            Image.SceneObject.SetActive(sprite is not null);
        }
        if (UIWindow is not null)
        {
            UiMotion.Kill(UIWindow);
            // A reused window starts from the hidden side again; only X moves, and Y keeps its
            // current value.
            UIWindow.AnchoredPosition = new Vector2(HIDDEN_X, UIWindow.AnchoredPosition.Y);
            UiMotion.AnchorTo(this, UIWindow, new Vector2(SHOWN_X, UIWindow.AnchoredPosition.Y), SLIDE_TIME, Ease.OutSine, true);
        }
        // The wait starts together with the slide in: with 1.5 the toast is fully in at 0.25 s,
        // starts out at 1.5 s and is gone at 1.75 s.
        this.Invoke(StayDelay, CloseInformationPopup, true);
    }

    public void CloseInformationPopup()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        PlaySound.CloseWindow();
        // Cleared before the slide out, so a second close during it returns early and neither
        // repeats the sound nor restarts the motion.
        IsUIPopupOpen = false;
        if (UIWindow is null)
        {
            Finish();
            return;
        }
        UiMotion.Kill(UIWindow);
        UiMotion.AnchorTo(this, UIWindow, new Vector2(HIDDEN_X, UIWindow.AnchoredPosition.Y), SLIDE_TIME, Ease.InSine, true, 0f, Finish);
    }

    protected override void ForceClose()
    {
        IsUIPopupOpen = false;
        // Finish may not run after a forced close, and a flag left set would make every later
        // toast be dropped.
        _hasToast = false;
    }

    private void Finish()
    {
        _hasToast = false;
        ReturnToStack();
    }

    [StaticReset]
    internal static void ResetToast() => _hasToast = false;
}
