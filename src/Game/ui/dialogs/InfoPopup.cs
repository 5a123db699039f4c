/*
 * Shows a message with an optional header, icon and close button, and reports the outcome through
 * two callbacks. Each icon overload first runs the full ShowInformationPopup, which hides the
 * image, and then fills in its own icon. OK, the auto-close, the close button and the back key all
 * meet in CloseInformationPopup, whose argument decides only whether the OK callback runs; the
 * close callback follows in either case.
 */
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.UI.Dialogs;

/// <summary>The information dialog: a message, an optional header and icon, OK and an optional close button.</summary>
public sealed class InfoPopup : DialogPopup
{
    public Image? Image;
    public Button? ButtonOK;
    public Button? ButtonClose;

    /// <summary>
    /// The clone made for this show, not the object the caller passed in, so destroying it leaves
    /// the caller's object alone.
    /// </summary>
    [NotCloned] private SceneObject? _customIconGO;
    [NotCloned] private Callback? _okCallback;
    [NotCloned] private Callback? _closeCallback;

    public override void ShowInformationPopup(string? text, string? headerText, bool isWarning, Callback? onOKCallback,
        Callback? onCloseCallback, float delayAutoClose, string? okText, bool hasCloseButton)
    {
        Open(text, headerText, true, OPEN_TIME);
        if (Image is not null)
        {
            // The dialog is reused, so an icon from an earlier show is cleared here; the icon
            // overloads must therefore set theirs after this method.
            Image.Sprite = null;
            Image.SceneObject.SetActive(false);
        }
        if (isWarning)
        {
            PlaySound.Warning();
        }
        _okCallback = onOKCallback;
        _closeCallback = onCloseCallback;
        Bind(ButtonOK, OnOkClick);
        Bind(ButtonClose, OnCloseClick);
        SetLabel(ButtonOK, okText);
        ButtonClose?.SceneObject.SetActive(hasCloseButton);
        MarkOpened();
        // An auto-close counts as OK and runs the OK callback; a delay of 0 or less schedules
        // nothing.
        ScheduleAutoClose(delayAutoClose, OnOkClick);
    }

    public override void ShowInformationIconPopup(string? text, string? headerText, GoodsType goodsType, Callback? onOkCallback,
        Callback? onCloseCallback, float delayAutoClose)
    {
        ShowInformationPopup(text, headerText, false, onOkCallback, onCloseCallback, delayAutoClose, "OK", true);
        SetCraftIcon(SpritesManager.GetCurrencySprite(goodsType));
    }

    public override void ShowInformationIconPopup(string? text, string? headerText, Sprite? customIcon, Callback? onOkCallback,
        Callback? onCloseCallback, float delayAutoClose)
    {
        ShowInformationPopup(text, headerText, false, onOkCallback, onCloseCallback, delayAutoClose, "OK", true);
        SetCraftIcon(customIcon);
    }

    public override void ShowInformationIconPopup(string? text, string? headerText, SceneObject? customIconGO, bool isWarning,
        Callback? onOkCallback, Callback? onCloseCallback, float delayAutoClose)
    {
        ShowInformationPopup(text, headerText, isWarning, onOkCallback, onCloseCallback, delayAutoClose, "OK", true);
        if (Image is null)
        {
            return;
        }
        Image.SceneObject.SetActive(true);
        // Only the image's own drawing is switched off; its object stays active because the custom
        // icon is parented to it.
        Image.Enabled = false;
        var children = Image.Transform.GetChildren();
        for (var i = 0; i < children.Length; i++)
        {
            SceneObject.Destroy(children[i].SceneObject);
        }
        if (customIconGO is not null)
        {
            _customIconGO = SceneObject.Instantiate(customIconGO, Image.Transform);
        }
    }

    /// <summary>Shows a sprite as the icon.</summary>
    public void SetCraftIcon(Sprite? sprite)
    {
        if (Image is null)
        {
            return;
        }
        Image.SceneObject.SetActive(true);
        // Undoes the switch-off that a custom icon object leaves behind on a reused dialog.
        Image.Enabled = true;
        Image.Sprite = sprite;
    }

    public void CloseInformationPopup(bool canInvoke)
    {
        if (!BeginClose())
        {
            return;
        }
        PlaySound.CloseWindow();
        // Both fields are emptied before either callback runs, so a callback that leads back here
        // finds nothing to run a second time.
        var ok = _okCallback;
        var close = _closeCallback;
        _okCallback = null;
        _closeCallback = null;
        if (canInvoke)
        {
            ok?.Invoke();
        }
        close?.Invoke();
        // The custom icon is destroyed only after the return, so it stays visible while the window
        // shrinks.
        ShrinkAndReturn(DestroyCustomIcon);
    }

    protected override void OnBackKey() => CloseInformationPopup(false);

    /// <summary>
    /// Destroys the icon here too, since a forced close does not wait for the end of
    /// ShrinkAndReturn; a repeated call finds null and does nothing.
    /// </summary>
    protected override void ForceClose()
    {
        base.ForceClose();
        DestroyCustomIcon();
    }

    private void OnOkClick() => CloseInformationPopup(true);

    private void OnCloseClick() => CloseInformationPopup(false);

    private void DestroyCustomIcon()
    {
        if (_customIconGO is not null)
        {
            SceneObject.Destroy(_customIconGO);
            _customIconGO = null;
        }
    }
}
