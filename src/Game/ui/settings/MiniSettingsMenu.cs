using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Settings;

/// <summary>The small drop-down panel of the main menu from which settings, language and information open.</summary>
public sealed partial class MiniSettingsMenu : SceneComponent
{
}
