using Varnhold.UI.Localization;

namespace Varnhold.UI.Options;

/// <summary>Switches the music on and off and shows which it is.</summary>
public sealed class SettingsButtonMusic : SettingsSwitchButton
{
    protected override bool IsOn
    {
        get => Core.Settings.MusicOn;
        set => Core.Settings.MusicOn = value;
    }

    protected override string OnText => Strings.MusicOn;

    protected override string OffText => Strings.MusicOff;
}
