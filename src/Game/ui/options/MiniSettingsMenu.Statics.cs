using Varnhold.Engine.Loop;
namespace Varnhold.UI.Options;

public sealed partial class MiniSettingsMenu
{
    /// <summary>Puts the mini menu back in its place when a panel opens from it.</summary>
    public static Action? OnSettingPress;

    /// <summary>Raised by the navigation holder when a panel of the mini menu opens.</summary>
    public static void OnSettingPressed() => OnSettingPress?.Invoke();

    [StaticReset]
    internal static void ResetStatics() => OnSettingPress = null;
}
