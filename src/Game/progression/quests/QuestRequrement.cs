/*
 * Gates the quests window behind the star count. The first frame picks the quests label or a stars
 * counter and, if the window is unlocked but unvisited, starts the icon shaking. A click reads the
 * lock again rather than reusing the first frame's answer, then either explains the requirement or
 * opens the window, stores the visit and ends the shake.
 */
using System.Globalization;
using Varnhold.Core.Save;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Progression.Quests;

/// <summary>The main menu's quests button: locked below 60 stars, it opens the quests window from then on.</summary>
public sealed class QuestRequrement : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    public const int StarsRequirement = 60;
    public const string HasVisitedQuestsKEY = "vstdQsts";
#pragma warning restore IDE1006

    public QuestController? Controller;
    public Button? Button;
    public Text? QuestsText;
    public Text? StarsText;
    public Image? QuestsImage;

    private ButtonShaker? _shaker;

    public static bool HasVisitedQuests
    {
        get => Storage.GetBool(HasVisitedQuestsKEY);
        set => Storage.SetBool(HasVisitedQuestsKEY, value);
    }

    /// <summary>
    /// The comparison is strict: 59 stars are locked, 60 are open.
    /// </summary>
    public static bool IsLocked() => LevelsManager.GetCollectedStarsCount() < StarsRequirement;

    protected override void OnFirstFrame()
    {
        var locked = IsLocked();
        QuestsText?.SceneObject.SetActive(!locked);
        StarsText?.SceneObject.SetActive(locked);
        if (StarsText is not null)
        {
            StarsText.Value = LevelsManager.GetCollectedStarsCount().ToString(CultureInfo.InvariantCulture) + "/" +
                StarsRequirement.ToString(CultureInfo.InvariantCulture);
        }
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(OnClick);
        // An image that already carries a shaker gets no second one; _shaker then stays null and
        // OnClick leaves the existing one alone.
        if (!HasVisitedQuests && QuestsImage is not null && QuestsImage.SceneObject.GetComponent<ButtonShaker>() is null && !locked)
        {
            _shaker = QuestsImage.SceneObject.AddComponent<ButtonShaker>();
            _shaker.AutoStart = true;
            _shaker.DeleyedStart = 1f;
        }
    }

    public void OnClick()
    {
        if (IsLocked())
        {
            var text = Localizations.GetTranslation("01TTTNN1", "");
            // The translation serves as a format pattern, with 60 as its argument 0.
            PopupsManager.ShowInfoPopup(string.Format(CultureInfo.InvariantCulture, text, StarsRequirement), Strings.Oops);
            PlaySound.Warning();
            return;
        }
        Controller?.Open();
        HasVisitedQuests = true;
        if (_shaker is not null)
        {
            // The tweens stop before their component is destroyed, and the cleared field makes
            // later clicks skip this block.
            _shaker.KillTweens();
            Destroy(_shaker);
            _shaker = null;
        }
    }
}
