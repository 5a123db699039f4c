/*
 * Checks the item window's set panel: which set pieces it lists, which it shows as worn, and how
 * it slides beside the item panel. Wear puts pieces of the archer's set into that hero's
 * inventory, and Window builds a fresh item window on its own canvas. The panel is filled when
 * ShowOutfitInfoPanel runs, so the worn pieces must be set before it. Fixed steps then let the
 * window settle before anything is read.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using static Varnhold.Inventory.OutfitsManager;

namespace Varnhold.Game.Tests.Inventory;

public sealed class SetPanelTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    /// <summary>
    /// The field initializer has already made the game host when this body runs; the sprites are
    /// set up here so that they are ready before a test builds a window.
    /// </summary>
    public SetPanelTests() => SpriteTables.Author(new SceneObject("SpritesManager").AddComponent<SpritesManager>()).Init();

    public void Dispose() => _game.Dispose();

    private static OutfitInfoWindowController Window() => ItemWindowTemplates.Window(UIFactory.CreateCanvas("Popups").Transform);

    /// <summary>
    /// Piece 0 of the set is the armor and piece 1 the helmet. A piece not worn is replaced by the
    /// default one, so both slots are written each time, and the changed record is handed back
    /// through SetInventory.
    /// </summary>
    private static void Wear(bool armor, bool helmet)
    {
        var set = ((ArmorOutfit)AllItems["ArmorArcherHunter"]).SetBonuses[0];
        var record = GetInventory(OutfitOwner.ArcherP1);
        record.Armor = armor ? Outfit.CloneWithParameters(set.SetOutfit[0]) : DefaultArmor;
        record.Helmet = helmet ? Outfit.CloneWithParameters(set.SetOutfit[1]) : DefaultHelmet;
        SetInventory(OutfitOwner.ArcherP1, record);
    }

    [Theory]
    [InlineData(false, false, "Hunter's Jerkin,Hunter's Hood", "")]
    [InlineData(true, false, "Hunter's Jerkin,Hunter's Hood", "Hunter's Jerkin")]
    [InlineData(false, true, "Hunter's Hood,Hunter's Jerkin", "Hunter's Hood")]
    [InlineData(true, true, "Hunter's Jerkin,Hunter's Hood", "Hunter's Jerkin,Hunter's Hood")]
    public void Worn_pieces_come_first_and_bright_and_the_bonus_reads_bright_only_for_the_whole_set(bool armor, bool helmet,
        string order, string bright)
    {
        Wear(armor, helmet);
        var window = Window();
        window.ShowOutfitInfoPanel(Outfit.Instantiate(AllItems["ArmorArcherHunter"]), 4998, "");
        _game.Game.FixedSteps(1);

        var panel = window.OutfitSetInfoController!;
        var rows = panel.ItemsHolder!.SceneObject.GetComponentsInChildren<RequiredSetOutfitUI>();
        // Order matters here: with only the helmet worn, the hood moves ahead of the jerkin.
        Assert.Equal(order, string.Join(",", rows.Select(r => r.ItemNameText!.Value)));
        foreach (var row in rows)
        {
            var worn = bright.Split(',').Contains(row.ItemNameText!.Value);
            Assert.Equal(worn, row.IsEquipped);
            Assert.Equal(worn ? panel.NormalColor : panel.GrayedColor, row.ItemNameText.Color);
        }
        // Splitting a text of no length still gives one part, so without this test a hero wearing
        // nothing would count as 1 of 2.
        var count = bright.Length == 0 ? 0 : bright.Split(',').Length;
        Assert.Equal($"Set Items ({count}/2)", panel.SetItemsText!.Value);
        Assert.Equal("Archer only", panel.ClassText!.Value);
        // One worn piece brightens its own row but not the bonus text, which needs both.
        Assert.Equal(armor && helmet ? panel.NormalColor : panel.GrayedColor, panel.DescriptionText!.Color);
        Assert.EndsWith("+10% damage", panel.DescriptionText.Value);
    }

    [Fact]
    public void The_set_button_slides_the_panels_apart_and_back_and_a_plain_item_has_none()
    {
        var window = Window();
        window.ShowOutfitInfoPanel(Outfit.Instantiate(AllItems["ArmorArcherHunter"]), 4998, "");
        var button = window.SetBonusButton!;
        Assert.True(button.SceneObject.ActiveSelf);
        var item = (RectTransform)window.InfoWindow!.Transform;
        var set = (RectTransform)window.OutfitSetInfoController!.Transform;

        button.Press();
        // Twenty fixed steps are enough for the slide to end; the exact positions below hold only
        // once it has.
        _game.Game.FixedSteps(20);
        Assert.Equal(new Vector2(200, 0), item.AnchoredPosition);
        Assert.Equal(new Vector2(-200, 0), set.AnchoredPosition);
        // The button must take presses again after the slide, or the second press could not bring
        // the panels back.
        Assert.True(button.Interactable);
        button.Press();
        _game.Game.FixedSteps(20);
        Assert.Equal(Vector2.Zero, item.AnchoredPosition);
        Assert.Equal(Vector2.Zero, set.AnchoredPosition);

        window.Close();
        _game.Game.FixedSteps(20);
        // Inactive rows are searched too, so rows merely hidden on closing would fail the check.
        Assert.Empty(window.OutfitSetInfoController.ItemsHolder!.SceneObject.GetComponentsInChildren<RequiredSetOutfitUI>(true));
        // The same window is used again, so the button shown for the set armor has to be hidden
        // for the bow.
        window.ShowOutfitInfoPanel(Outfit.Instantiate(AllItems["bow"]), 4998, "");
        Assert.False(button.SceneObject.ActiveSelf);
    }
}
