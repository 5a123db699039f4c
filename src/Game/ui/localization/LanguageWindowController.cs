using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Localization;

/// <summary>
/// The language window: one button per language whose tables ship with the game, the current one marked. Choosing
/// another asks for confirmation, stores it, reloads the tables and restarts the main menu.
/// </summary>
public class LanguageWindowController : SceneComponent
{
    private const float FADE_OUT_TIME = 0.075f;

    public Sprite? RegularColor;
    public Sprite? CurrentColor;
    public LanguageButton[] Buttons = [];

    /// <summary>
    /// Shows the yes/no dialog (message, header, yes action, no action). The popups manager sets it; while it is
    /// unset no switch can be confirmed, so none happens.
    /// </summary>
    public static Action<string, string, Action, Action?>? ShowYesNoPopup { get; set; }

    public static void SwitchLanguage(LanguageCode code) => Ask(code, null);

    /// <summary>The developer console's switch: the same dialog and steps, then one more table reload.</summary>
    public static void SwitchLanguageCheat(LanguageCode code) => Ask(code, Localizations.ChangeLanguageCheat);

    /// <summary>Fades the scene cover out five frames from now.</summary>
    public static void FadeOut()
    {
        if (ManagersHolderSingleton.Instance is { } holder)
        {
            FadeManager.FadeOutDelayed(holder, FADE_OUT_TIME);
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var entry in Buttons)
        {
            if (entry.Button is null)
            {
                continue;
            }
            if (!Localizations.HasTables(entry.Code))
            {
                entry.Button.SceneObject.SetActive(false);
                continue;
            }
            if (entry.Button.TargetGraphic is Image image)
            {
                image.Sprite = entry.Code == Localizations.LanguageCode ? CurrentColor : RegularColor;
            }
            var code = entry.Code;
            entry.Button.OnClick.AddListener(() => SwitchLanguage(code));
        }
    }

    private static void Ask(LanguageCode code, Action? after)
    {
        if (code == Localizations.LanguageCode)
        {
            return;
        }
        if (ShowYesNoPopup is null)
        {
            Log.Warning("Language switch to " + code + " needs the yes/no dialog, which is not available");
            return;
        }
        ShowYesNoPopup(Strings.SwitchLanguageWarning, Strings.SwitchLanguageHeader, () =>
        {
            Localizations.SwitchLanguage(code);
            Localizations.Init();
            ScenesLoader.LoadScene(ScenesLoader.Main_SceneIndex, false);
            after?.Invoke();
        }, null);
    }

    /// <summary>One language button of the window.</summary>
    public sealed class LanguageButton
    {
        public LanguageCode Code;
        public Button? Button;
    }

    [StaticReset]
    internal static void ResetStatics() => ShowYesNoPopup = null;
}
