/*
 * Steps the stored background picture on a click, saves it, then redraws label and preview from
 * the settings. The same two redraws run at each activation, so the button also picks up changes
 * made while it was inactive. Both skip a reference that is not assigned.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Options;

/// <summary>Steps the battle background picture and shows it.</summary>
public sealed class SettingsButtonBGImage : SceneComponent
{
    public Text? Textfield;
    public Image? SpriteImage;
    [NotCloned] private Button? _button;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(SwitchBG);
        }
    }

    protected override void OnActivated()
    {
        SetText();
        SetImage();
    }

    public void SwitchBG()
    {
        Core.Settings.NextBackgroundSprite();
        SettingChange.Commit();
        SetText();
        SetImage();
    }

    public void SetText()
    {
        if (Textfield is null)
        {
            return;
        }
        var index = Core.Settings.BackgroundSpriteIndex;
        var text = index < 0 ? Strings.RND : string.Format(CultureInfo.InvariantCulture, Strings.BG0, index);
        // An index of zero or more whose entry has no picture reads as none. Unlike on the colour
        // button, the index is formatted as it stands: 3 gives 3, not 4.
        if (index >= 0 && Core.Settings.BackgroundSprite is null)
        {
            text = Strings.NONE;
        }
        Textfield.Value = text;
    }

    public void SetImage()
    {
        if (SpriteImage is null)
        {
            return;
        }
        var sprite = Core.Settings.BackgroundSprite;
        SpriteImage.Enabled = sprite is not null;
        SpriteImage.Sprite = sprite;
    }
}
