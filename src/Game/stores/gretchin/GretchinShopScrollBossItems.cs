/*
 * Shows either the boss pool's goods or a panel naming the level to complete. Each time the page
 * is shown, CheckIfItsAvailable asks the controller for the lock state and switches content and
 * panel to opposite states. If the page is open but has no tiles yet, it asks the controller to
 * build them on the next frame.
 */
using System.Globalization;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.UI.Localization;

namespace Varnhold.Stores.Gretchin;

/// <summary>The goblin shop's boss page: locked below a level, then the boss pool's goods.</summary>
public sealed class GretchinShopScrollBossItems : ShopItemsScrollController
{
    public GretchinShopController? Controller;
    public SceneObject? LockContentPanel;
    public Text? LockText;

    public override List<Outfit> GetOutfits() => GetGretchinItemsCollection()?.GetItems() ?? [];

    public override GretchinShopItemSO? GetGretchinItemsCollection() => Controller?.BossOutfitsClone;

    public override void ClearContents() => Content?.Clear();

    protected override void OnShown() => CheckIfItsAvailable();

    public void CheckIfItsAvailable()
    {
        var unlocked = GretchinShopController.IsBossItemsTabUnlocked();
        Content?.SceneObject.SetActive(unlocked);
        LockContentPanel?.SetActive(!unlocked);
        if (LockText is not null && Controller is not null)
        {
            LockText.Value = string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("RRRRZSE5", "Complete level {0} to unlock!"),
                Controller.BossItemsLevelUnlock);
        }
        // Only an empty page is built, so showing it again keeps the existing tiles; a missing
        // Content also fails this test.
        if (unlocked && Content is { ChildCount: 0 })
        {
            this.InvokeNextFrame(ReInitBossItems);
        }
    }

    private void ReInitBossItems() => Controller?.ReInitBossItems(this);

    /// <summary>
    /// Hides the panel alone; the content's visibility stays as CheckIfItsAvailable left it.
    /// </summary>
    public void DisableLockPanel() => LockContentPanel?.SetActive(false);
}
