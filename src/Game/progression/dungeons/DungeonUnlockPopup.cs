/*
 * Shows the gem price of unlocking the current season's dungeon and hands a click on the confirm
 * button to the dungeon controller. Open only activates the object; OnActivated then writes the
 * price and wires the buttons, so the price is read anew on each activation. Cancel and the back
 * key both end in Close, which deactivates the object.
 */
using System.Globalization;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.UI.Back;
using Varnhold.UI.Popups;

namespace Varnhold.Progression.Dungeons;

/// <summary>Asks before the gems that end a dungeon's lock are spent.</summary>
public sealed class DungeonUnlockPopup : SceneComponent
{
    public DungeonController? DungeonController;
    public Button? ConfirmButton;
    public Button? CancelButton;
    public Text? GemsCostText;

    public void Open() => SceneObject.SetActive(true);

    public void Close()
    {
        // A call while the popup is already hidden stops here, so no second closing sound plays.
        if (!SceneObject.ActiveSelf)
        {
            return;
        }
        SceneObject.SetActive(false);
        using (LootScreensRandom.Use())
        {
            PlaySound.CloseWindow();
        }
    }

    public void ConfirmUnlock() => Close();

    public void SetCost()
    {
        if (GemsCostText is not null && DungeonsManager.GetDungeonCurrentSeason() is { } dungeon)
        {
            GemsCostText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", dungeon.UnlockCost, Core.Sprites.SpritesManager.GetCurrencyAsTextIcon(Stores.GeneralStoreController.GoodsType.Gems));
        }
    }

    protected override void OnActivated()
    {
        SetCost();
        PopupsManager.HasOpenedPopup = true;
        if (DungeonController is { } controller)
        {
            // Removing before adding keeps one subscription across repeated activations; otherwise
            // a second opening would make one click run the unlock twice.
            ConfirmButton?.OnClick.RemoveListener(controller.UnlockDungeonByGems);
            ConfirmButton?.OnClick.AddListener(controller.UnlockDungeonByGems);
        }
        CancelButton?.OnClick.RemoveListener(Close);
        CancelButton?.OnClick.AddListener(Close);
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            Close();
        }
    }
}
