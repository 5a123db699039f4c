using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.UI.Localization;

/// <summary>The button that opens the language window: shown only while the remote switch allows languages.</summary>
public class LanguageButtonController : SceneComponent
{
    protected override void OnActivated() =>
        SceneObject.SetActive(RemoteConfigManager.GetBool(Localizations.MULTILANGUAGE_OPTION));
}
