using Varnhold.UI.Localization;

namespace Varnhold.UI.Options;

/// <summary>Switches the sound effects on and off and shows which it is.</summary>
public sealed class SettingsButtonSound : SettingsSwitchButton
{
    protected override bool IsOn
    {
        get => Core.Settings.SoundOn;
        set => Core.Settings.SoundOn = value;
    }

    protected override string OnText => Strings.SoundOn;

    protected override string OffText => Strings.SoundOff;
}
