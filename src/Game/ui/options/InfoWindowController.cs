using Varnhold.Core.Versions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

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

    public void OurGames() => Open(Strings.OurGamesLink);

    public void RateGame() => Services.RateUs.RateGameBtnMenu();

    public void OpenPrivacePolicy() => Open(Strings.PrivacyPolicyLink);

    public void OpenTermsOfService() => Open(Strings.TermsOfService);

    public void OpenFacebook()
    {
        AnalyticsManager.SocialButtonTapped("fb");
        Open(Strings.Facebook);
    }

    public void OpenVkontakte()
    {
        AnalyticsManager.SocialButtonTapped("vk");
        Open(Strings.Vkontakte);
    }

    // Without a browser to hand the page to, the player gets the address to open it some other way.
    private static void Open(string url)
    {
        if (!LinkOpener.Open(url))
        {
            PopupsManager.ShowInfoPopup(Localizations.GetTranslation(NOT_OPENED_KEY, "No browser could be opened. The page is at:") + "\n" + url,
                Localizations.GetTranslation(LINK_HEADER_KEY, "Link"));
        }
    }

    private const string NOT_OPENED_KEY = "LNKNOPEN";
    private const string LINK_HEADER_KEY = "LNKHEADR";
}
