using Varnhold.Core.Versions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Options;

/// <summary>The information panel: the app's version and the links to the studio's pages.</summary>
public sealed class InfoWindowController : SceneComponent
{
    public Text? VersionTF;
    public Text? BundleCodeTF;

    protected override void OnFirstFrame()
    {
        if (VersionTF is not null)
        {
            VersionTF.Value = TranslationKey.Translate("Version: ") + VersionsManager.AppVersion;
        }
        if (BundleCodeTF is not null)
        {
            BundleCodeTF.Value = TranslationKey.Translate("Version Code: ") + GetVersionCode();
        }
    }

    /// <summary>The build number of the installed game.</summary>
    public static int GetVersionCode() => VersionsManager.GetCurrentVersion();

    public void OurGames() => LinkOpener.Open(Strings.OurGamesLink);

    // The rating flow belongs to the platform services; on the desktop rating means the store page.
    public void RateGame() => LinkOpener.Open(Strings.OurGamesLink);

    public void OpenPrivacePolicy() => LinkOpener.Open(Strings.PrivacyPolicyLink);

    public void OpenTermsOfService() => LinkOpener.Open(Strings.TermsOfService);

    public void OpenFacebook()
    {
        AnalyticsManager.LogEvent("social_taps", ("name", "fb"));
        LinkOpener.Open(Strings.Facebook);
    }

    public void OpenVkontakte()
    {
        AnalyticsManager.LogEvent("social_taps", ("name", "vk"));
        LinkOpener.Open(Strings.Vkontakte);
    }
}
