/*
 * Fills the popup's text, picture and row fields from the record in _petData. ShowPetInfoPanel
 * stores that record and then runs the header, image, level and parameter setters; SetButtons
 * calls ShowLockText for pets won in the campaign or the battle pass. Parts of the popup are
 * optional, so each setter checks its target and leaves it as it was when the part or the pet is
 * missing.
 */
using System.Globalization;
using Varnhold.Engine.Diagnostics;
using Varnhold.UI.Localization;

namespace Varnhold.Pets.Screens;

// The popup's texts: name, description, picture, level, rows, and where a pet won elsewhere comes from.
public sealed partial class PetInfoPopup
{
    /// <summary>The battle-pass tier as the number the text shows.</summary>
    public static string TierNumber(int tier)
    {
        // An out-of-range tier is only logged: tier 0 still gives "0", so the lock text stays
        // readable.
        if (tier < 1 || tier > Passes.BattlePassManager.TIERS_COUNT)
        {
            Log.Warning("Pet information: battle-pass tier " + tier + " is outside 1 to 12.");
        }
        return tier.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The format gets value as {0} and icon as {1}; a translation that uses {2} would throw a
    /// FormatException. DisableButtons hides LockText before each choice of action, so it must be
    /// switched on again here.
    /// </summary>
    private void ShowLockText(string format, string value, string icon)
    {
        if (LockText is null)
        {
            return;
        }
        LockText.SceneObject.SetActive(true);
        LockText.Value = string.Format(CultureInfo.InvariantCulture, format, value, icon);
    }

    public void SetHeaderAndDescription()
    {
        if (_petData?.Pet is not { } pet)
        {
            return;
        }
        var texts = Localizations.GetOutfitTranslation(pet.ID);
        if (HeaderText is not null)
        {
            // A missing or empty translation falls back to the pet's own name. A non-empty Name
            // proves texts is not null, which is what the "!" relies on.
            HeaderText.Value = string.IsNullOrEmpty(texts?.Name) ? pet.Name : texts!.Name;
        }
        if (DescriptionText is not null)
        {
            DescriptionText.Value = string.IsNullOrEmpty(texts?.Description) ? pet.Description : texts!.Description;
        }
    }

    public void SetImageHolderSprite()
    {
        if (ImageHolder is not null && _petData?.Pet is { } pet)
        {
            // A pooled popup must not keep the last pet's picture.
            ImageHolder.Sprite = null;
            pet.SetIcon(ImageHolder);
        }
    }

    public void SetLevel()
    {
        if (PetLevelText is not null && _petData?.Pet is { } pet)
        {
            PetLevelText.Value = Strings.Level + " " + pet.ItemLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// PetsUpgradePanel calls this too after an upgrade, so that the rows here follow the new
    /// level.
    /// </summary>
    public void UpdateParameters()
    {
        if (UIParameters is not null && ParametersHolder is not null && _petData?.Pet is { } pet)
        {
            UIParameters.InitPetParams(pet, ParametersHolder, false);
        }
    }

    /// <summary>
    /// Replaces the words only; unlike ShowLockText it does not make the text visible.
    /// </summary>
    public void SetLockText(string text)
    {
        if (LockText is not null)
        {
            LockText.Value = text;
        }
    }

    public void ToggleDebugButton()
    {
        if (DebugUnlockButton is null)
        {
            return;
        }
        DebugUnlockButton.SceneObject.SetActive(_petData is { IsUnlocked: false });
        DebugUnlockButton.OnClick.RemoveAllListeners();
        DebugUnlockButton.OnClick.AddListener(DebugUnlock);
    }

    public void DebugUnlock()
    {
    }
}
