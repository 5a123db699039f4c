/*
 * Steps the stored background colour on a click, saves it, reports the new index and then redraws
 * the button. The click is wired once at creation, while colour and label are redrawn at each
 * activation, so a change made while the button was inactive shows when it comes back.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Options;

/// <summary>Steps the battle background colour and shows it.</summary>
public sealed class SettingsButtonBGColor : SceneComponent
{
    public const string REGULAR_TEXT = "";

    public Text? Textfield;
    public Image? BGImage;
    public bool SetButtonBackground;
    public bool useEmptyText;
    [NotCloned] private Button? _button;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            // Clears the button's earlier listeners, so one click advances the colour by one step.
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(SwitchColor);
        }
    }

    protected override void OnActivated()
    {
        SetButtonColor();
        SetText();
    }

    public void SwitchColor()
    {
        Core.Settings.NextBackgroundColor();
        SettingChange.Commit();
        AnalyticsManager.BgColorChanged(Core.Settings.BackgroundColorIndex);
        SetButtonColor();
        SetText();
    }

    public void SetButtonColor()
    {
        // The camera's colour, not a fresh read: with a random index each read would pick another colour.
        var color = Core.Cameras.CameraBGController.CurrentCamera?.BackgroundColor ?? Core.Settings.BackgroundColor;
        // Both targets are optional and independent: the preview image and, with
        // SetButtonBackground, the button's own.
        if (BGImage is not null)
        {
            BGImage.Color = color;
        }
        if (SetButtonBackground && GetComponent<Image>() is { } own)
        {
            own.Color = color;
        }
    }

    public void SetText()
    {
        if (Textfield is null)
        {
            return;
        }
        var index = Core.Settings.BackgroundColorIndex;
        // A negative index means random and wins over useEmptyText. Otherwise the number is
        // one-based, so index 0 is formatted as 1.
        Textfield.Value = index < 0 ? Strings.RND
            : useEmptyText ? " "
            : string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("COLOR001", "Color {0}"), index + 1);
    }
}
