/*
 * Gates the crafting mode behind a number of collected stars. IsLocked compares the current star
 * count with the requirement at each read, and both the label and the press handler use it, so no
 * lock state is stored here. SetCraftText refreshes the label on the first frame and on each
 * activation, while SetButtonListener either explains the lock or opens the crafting inventory.
 */
using System.Globalization;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

/// <summary>The crafting entry button: locked below <see cref="StarsRequirement"/> collected stars, it opens the crafting mode.</summary>
public class CraftRequirement : SceneComponent
{
#pragma warning disable IDE1006 // the name every caller knows
    public const int StarsRequirement = 75;
#pragma warning restore IDE1006

    public InventoryController? InventoryController;
    public Sprite? CraftSprite;
    public Button? CraftButton;
    public Text? CraftText;
    public Text? StarsText;

    /// <summary>
    /// The comparison is strict: 74 stars are locked, 75 are not.
    /// </summary>
    public static bool IsLocked => LevelsManager.GetCollectedStarsCount() < StarsRequirement;

    protected override void OnFirstFrame()
    {
        SetCraftText();
        if (CraftButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(SetButtonListener);
        }
        // The navigation component is added just for an unlocked button, and the lookup keeps one
        // that is already there from being doubled.
        if (!IsLocked && GetComponent<UINodeButtonOpen>() is null)
        {
            SceneObject.AddComponent<UINodeButtonOpen>().Type = NodeType.InventoryP1;
        }
    }

    protected override void OnActivated() => SetCraftText();

    public void SetCraftText()
    {
        var locked = IsLocked;
        // The two labels exclude each other: with 60 stars the craft text is hidden and the
        // counter reads "60/75".
        CraftText?.SceneObject.SetActive(!locked);
        if (StarsText is { } stars)
        {
            stars.SceneObject.SetActive(locked);
            stars.Value = LevelsManager.GetCollectedStarsCount().ToString(CultureInfo.InvariantCulture) + "/" + StarsRequirement.ToString(CultureInfo.InvariantCulture);
        }
    }

    // The lock is read again at every press: stars earned meanwhile count at once.
    public void SetButtonListener()
    {
        if (IsLocked)
        {
            var text = string.Format(CultureInfo.InvariantCulture,
                Localizations.GetTranslation("AD253B94", "Collect {0} <sprite name=\"star\">stars to unlock Crafting!"), StarsRequirement);
            PopupsManager.ShowInfoIconPopup(text, Strings.Oops, CraftSprite);
            PlaySound.Warning();
            return;
        }
        InventoryController?.OpenCraftInventory();
    }
}
