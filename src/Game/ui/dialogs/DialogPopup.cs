using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.UI.Dialogs;

/// <summary>The opening and closing steps that the button dialogs share: the window scales in and out in real time.</summary>
public abstract class DialogPopup : PopupController
{
    public const float OPEN_TIME = 0.25f;
    public const float OPEN_DELAY = 0.05f;
    public const float CLOSE_TIME = 0.2f;

    public Text? TextUI;
    public Text? HeaderTextUI;
    public RectTransform? UIWindow;

    // The pending auto-close of the current show; a later show or any close cancels it, so it never closes a
    // dialog that a newer request opened.
    [NotCloned] private Delay? _autoClose;

    /// <summary>The back key closes the dialog as its close button would.</summary>
    protected abstract void OnBackKey();

    protected override void OnTick()
    {
        // Every open dialog closes on a press, whatever else answered it.
        if (BackKey.WentDown && IsUIPopupOpen)
        {
            BackKey.Consume();
            OnBackKey();
        }
    }

    /// <summary>Steps 1 to 6 of every button dialog's show.</summary>
    protected void Open(string? text, string? headerText, bool rebuildHeader, float openTime)
    {
        CancelAutoClose();
        IsUIPopupOpen = true;
        if (UIWindow is not null)
        {
            UiMotion.Kill(UIWindow);
            UIWindow.LocalScale = Vector3.Zero;
        }
        SceneObject.SetActive(true);
        PlaceAtOrigin();
        if (!string.IsNullOrEmpty(text) && TextUI is not null)
        {
            TextUI.Value = text;
        }
        var headerRow = HeaderTextUI?.Transform.Parent?.SceneObject;
        if (!string.IsNullOrEmpty(headerText) && HeaderTextUI is not null)
        {
            HeaderTextUI.Value = headerText;
            headerRow?.SetActive(true);
            if (rebuildHeader && headerRow?.Transform is RectTransform headerRect)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(headerRect);
            }
        }
        else
        {
            headerRow?.SetActive(false);
        }
        AddToScene();
        if (UIWindow is not null)
        {
            UiMotion.ScaleTo(this, UIWindow, Vector3.One, openTime, Ease.OutBack, true, OPEN_DELAY);
        }
    }

    /// <summary>Holds the modal flag for this dialog (the last step of a show).</summary>
    protected void MarkOpened() => SetModalOpen(true);

    /// <summary>Closes the dialog after <paramref name="delay"/> real seconds as <paramref name="close"/> does.</summary>
    protected void ScheduleAutoClose(float delay, Action close)
    {
        if (delay > 0f)
        {
            _autoClose = this.Invoke(delay, close, true);
        }
    }

    /// <summary>The first step of every close: false when the dialog is not open (a second or late close).</summary>
    protected bool BeginClose()
    {
        if (!IsUIPopupOpen)
        {
            return false;
        }
        CancelAutoClose();
        SetModalOpen(false);
        return true;
    }

    /// <summary>The window shrinks away, then the dialog returns to its pool.</summary>
    protected void ShrinkAndReturn(Action? afterReturn = null)
    {
        if (UIWindow is null || !SceneObject.ActiveInHierarchy)
        {
            ReturnToStack();
            afterReturn?.Invoke();
            return;
        }
        UiMotion.ScaleTo(this, UIWindow, Vector3.Zero, CLOSE_TIME, Ease.InBack, true, 0f, () =>
        {
            ReturnToStack();
            afterReturn?.Invoke();
        });
    }

    public override void ReturnToStack()
    {
        CancelAutoClose();
        if (UIWindow is not null)
        {
            UiMotion.Kill(UIWindow);
        }
        base.ReturnToStack();
    }

    private void CancelAutoClose()
    {
        _autoClose?.Stop();
        _autoClose = null;
    }

    /// <summary>Removes every listener of a button and makes <paramref name="handler"/> its only one.</summary>
    protected static void Bind(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    /// <summary>Sets the label of a button (its first text); an English label such as the default "OK" is translated.</summary>
    protected static void SetLabel(Button? button, string? label)
    {
        if (button is not null && label is not null && button.GetComponentInChildren<Text>(true) is { } text)
        {
            text.Value = TranslationKey.Translate(label);
        }
    }
}
