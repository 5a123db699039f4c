using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.UI.Localization;

/// <summary>A settings button that only makes sense with several languages; decided once, on its first frame.</summary>
public class LocalizationSettingsDependedButton : SceneComponent
{
    protected override void OnFirstFrame() =>
        SceneObject.SetActive(RemoteConfigManager.GetBool(Localizations.MULTILANGUAGE_OPTION));
}
