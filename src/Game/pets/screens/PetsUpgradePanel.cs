/*
 * Sells levels for gems and shows what the next one brings. PetInfoPopup calls Init with itself
 * and the record on each show; a click on the upgrade button then pays, raises the level through
 * PetsManager and redraws both this panel and the popup's rows. Level, price and the top-level
 * state are read from the pet each time, so nothing here needs to be kept in step. In both paths
 * SetOnMaxLevel runs after the other setters, because it overrides part of what they show.
 */
using System.Globalization;
using Varnhold.Core.Extensions;
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Pets.Screens;

/// <summary>
/// The panel that slides out beside the pet information popup: the pet's level, its rows with the next level's
/// gain, the gem price of that level, and when the global bonus unlocks. Its button spends the gems and raises the
/// pet one level; at the top level a "max" button stands in its place.
/// </summary>
public sealed class PetsUpgradePanel : SceneComponent
{
    /// <summary>
    /// The unit of the price steps in GetUpgradeCost, which multiplies it by 1, 2 and 4; changing
    /// it moves all three.
    /// </summary>
    public const int BASE_UPGRADE_PRICE = 5;

    public Text? LevelText;
    public Text? UpgradePriceText;
    public Text? UnlockGlobalParameterAtText;
    public SceneObject? LevelBonusGO;
    public SceneObject? UnlockableParams;
    public Button? UpgradeButton;
    public Button? MaxButton;
    public PetUIParameters? UIParameters;
    public RectTransform? ParametersHolder;
    public AudioEvent? UpgradeSound;

    [NotCloned] private PetInfoPopup? _petInfoPopup;
    [NotCloned] private PetData? _petData;

    /// <summary>
    /// Without a pet the level counts as 1, so the text and price setters still work before Init.
    /// </summary>
    private int Level => _petData?.Pet?.ItemLevel ?? 1;

    protected override void OnFirstFrame()
    {
        if (UpgradeButton is not null)
        {
            UpgradeButton.OnClick.RemoveAllListeners();
            UpgradeButton.OnClick.AddListener(OnUpgradeClick);
        }
        // Held until destruction rather than only while active, so the rows are also cleared if
        // the panel is inactive when the popup finishes closing.
        PetInfoPopup.OnCloseAction += OnClose;
    }

    protected override void OnDestroyed() => PetInfoPopup.OnCloseAction -= OnClose;

    public void Init(PetInfoPopup popup, PetData record)
    {
        _petInfoPopup = popup;
        _petData = record;
        SetLevelText();
        SetUpgradePriceText();
        UpdateParameters();
        SetOnMaxLevel();
    }

    public void SetLevelText()
    {
        if (LevelText is not null)
        {
            LevelText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Strings.Level, Level);
        }
    }

    public void SetUpgradePriceText()
    {
        if (UpgradePriceText is not null)
        {
            UpgradePriceText.Value = GetUpgradeCost().ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateParameters()
    {
        if (_petData?.Pet is not { } pet || UIParameters is null || ParametersHolder is null)
        {
            return;
        }
        // The last argument is true only below the top level, where there is a next level whose
        // gain can be shown.
        UIParameters.InitPetUpgradeParams(pet, ParametersHolder, !IsMaxLevel());
        ParametersHolder.SetRight(0f);
        UnlockableParams?.SetActive(PetUIParameters.HasUnlockedGlobalParameter(pet));
        SetUnlockGlobalParameterText();
    }

    /// <summary>
    /// Call this after SetLevelText and UpdateParameters. At the top level it replaces the level
    /// number with the "max" text, hides the global bonus part and turns off the gain marks on the
    /// rows; run earlier, those setters would undo it.
    /// </summary>
    public void SetOnMaxLevel()
    {
        var max = IsMaxLevel();
        UpgradeButton?.SceneObject.SetActive(!max);
        LevelBonusGO?.SetActive(!max);
        MaxButton?.SceneObject.SetActive(max);
        if (!max)
        {
            // Below the top level this has the final say on the part that tells when the global
            // bonus unlocks: it shows only while the pet's level still holds the bonus back.
            UnlockableParams?.SetActive(_petData?.Pet is { } pet && PetUIParameters.IsLockedByLevel(pet));
            return;
        }
        UnlockableParams?.SetActive(false);
        if (LevelText is not null)
        {
            LevelText.Value = Localizations.GetTranslation("PETWIN08", "");
        }
        if (ParametersHolder is not null)
        {
            UIParameters?.DisableToggleIncreaseParam(ParametersHolder);
        }
    }

    /// <summary>
    /// For whole numbers this is the same as Level &gt;= PET_MAX_LVL, so a level above the top also
    /// counts as max.
    /// </summary>
    public bool IsMaxLevel() => Level > PetsManager.PET_MAX_LVL - 1;

    public void SetUnlockGlobalParameterText()
    {
        if (UnlockGlobalParameterAtText is not null && _petData?.Pet is { } pet)
        {
            UnlockGlobalParameterAtText.Value = string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("PETWIN07", ""),
                PetUIParameters.GlobalParameterUnlockLevel(pet));
        }
    }

    /// <summary>The gem price of the next level: 5 below level 10, 10 up to 19, 20 from 20 on.</summary>
    public int GetUpgradeCost() => GetUpgradeCost(Level);

    /// <summary>
    /// Takes the current level, not the one being bought: going from 9 to 10 costs 5, from 10 to 11
    /// costs 10, from 20 to 21 costs 20. The arms are tried in order, so the second sees only 10 to
    /// 19.
    /// </summary>
    public static int GetUpgradeCost(int level) => level switch
    {
        < 10 => BASE_UPGRADE_PRICE,
        < 20 => BASE_UPGRADE_PRICE * 2,
        _ => BASE_UPGRADE_PRICE * 4,
    };

    public void OnUpgradeClick()
    {
        if (_petData is not { } record)
        {
            return;
        }
        // Read before Upgrade raises the level: at level 9 the price is 5, but afterwards it would
        // come out as 10.
        var price = GetUpgradeCost();
        // Having exactly the price is enough.
        if (Currency.Gems.Value < price)
        {
            // The popup is closed before the gem offer opens. The callback reopens it on the
            // controller's current slot; without a controller there is none to pass.
            _petInfoPopup?.Close();
            var controller = PetsController.Instance;
            PopupsManager.ShowNotEnoughGemsPopup(null, controller is null ? null : new Callback(controller.OpenLastPetInfoPopup));
            return;
        }
        Currency.Gems.Remove(price);
        PetsManager.Upgrade(record);
        // The popup's rows show the same pet, so they are rebuilt along with this panel's.
        _petInfoPopup?.UpdateParameters();
        UpdateParameters();
        SetLevelText();
        SetUpgradePriceText();
        SetOnMaxLevel();
        UpgradeSound?.Play();
    }

    /// <summary>
    /// Init builds the rows again on the next show, so nothing of this pet is carried over to
    /// another.
    /// </summary>
    public void OnClose() => UIParameters?.ClearParamsObjects();
}
