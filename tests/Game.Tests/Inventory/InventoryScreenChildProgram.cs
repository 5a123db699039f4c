using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Varnhold.Battle;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>
/// The child process of the inventory screen kill test: a player on the folder given (who has won the 75 stars that
/// open crafting) works the inventory screen of the real menu with the pointer, one change a step, and lets the window
/// lose focus after each (a save point).
/// Before each of those it says on stdout what the save will hold.
/// </summary>
public static class InventoryScreenChildProgram
{
    public const string MODE = "inventory-screen";
    public const int COINS = 6000;

    /// <summary>The saved texts the test compares, besides the coins.</summary>
    public static readonly string[] Keys =
        ["Inventory", "plr1archer", "plr1throwr", "plr1wizard", "plr1gunner", "plr2archer", "plr2throwr", "plr2wizard", "plr2gunner"];

    private sealed record Step(string Name, Action<Player> Play, bool Changes = true);

    // One player's change each.
    private static readonly Step[] _script =
    [
        new("open items", p => p.Tap(CampaignHost.Find("Items").Transform), false),
        new("buy bag 1", p => p.BuyBag(1)),
        // The third bag brings the Sort button.
        new("buy bag 2", p => p.BuyBag(2)),
        new("back to bag 0", p => p.Tab(0), false),
        new("equip the bow", p => p.Drag(p.Cell("BowSniper"), p.Screen.Slot1!)),
        new("merge arrows", p => p.Drag(p.Cell("ArrowFire", 5), p.Cell("ArrowFire", 7))),
        new("swap armour and helmet", p => p.Drag(p.Cell("ArmorArcherHunter"), p.Cell("HelmetArcherRanger"))),
        new("equip the armour", p => p.Drag(p.Cell("ArmorArcherHunter"), p.Screen.ArmorSlot!)),
        new("unequip the bow", p => p.Drag(p.Screen.Slot1!, p.Empty())),
        new("sort", p => p.Sort()),
        new("equip the arrows", p => p.Drag(p.Cell("ArrowFire"), p.Screen.Slot2!)),
        new("unequip the armour", p => p.Drag(p.Screen.ArmorSlot!, p.Empty())),
        new("equip the bow again", p => p.Drag(p.Cell("BowSniper"), p.Screen.Slot1!)),
        new("sort again", p => p.Sort()),
        new("sell the helmet", p => p.Sell(p.Cell("HelmetArcherRanger"))),
        new("open crafting", p => p.Tap(CampaignHost.Find("CraftEntry").Transform), false),
        new("open the craft help", p => p.Tap(p.Screen.CraftController!.InfoButton!.Transform)),
        new("the recipes page", p => p.Tap(p.Screen.CraftController!.CraftInfoWindow!.RecipesButton!.Transform)),
        new("close the help", p => p.Tap(p.Screen.CraftController!.CraftInfoWindow!.CloseButton!.Transform), false),
        // In one step: a lost focus hands the craft cells' items back to the bags.
        new("craft a big crystal from three crystals", p => p.Craft()),
    ];

    public static int Steps => _script.Length;

    /// <summary>Step <paramref name="step"/> (from 1) is meant to change what is saved; opening and tabs only show.</summary>
    public static bool Changes(int step) => _script[step - 1].Changes;

    public static string Name(int step) => _script[step - 1].Name;

    public static int Run(string dataDir)
    {
        try
        {
            using var campaign = new CampaignHost(dataDir);
            campaign.Start();
            var host = campaign.Host;
            Assert.True(host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
            // What the player brings along: coins for two bags and a few things in the first bag.
            Currency.Coins.Add(COINS);
            var bag = OutfitsManager.CommonInventory[0];
            bag[0] = Item("BowSniper", 0, 30);
            bag[1] = Item("ArrowFire", 5);
            bag[2] = Item("ArrowFire", 7);
            bag[3] = Item("ArmorArcherHunter");
            bag[4] = Item("HelmetArcherRanger");
            bag[5] = Item("Crystal_2", 3);
            OutfitsManager.Save();
            var player = new Player(host, SceneManager.FindFirstOfType<InventoryController>(true)!);
            player.Flush(0);
            Say("ready");
            for (var s = 1; s <= _script.Length; s++)
            {
                _script[s - 1].Play(player);
                Assert.False(InventorySlot.HasDraggedItem, _script[s - 1].Name + " left an item in the hand");
                player.Flush(s);
            }
            Say("done");
            return 0;
        }
        catch (Exception e)
        {
            Say("failed " + e.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    /// <summary>The coins and a short hash of each saved text, as one line.</summary>
    public static string Fingerprint()
    {
        var line = new StringBuilder("coins=").Append(Currency.Coins.Value.ToString(CultureInfo.InvariantCulture));
        foreach (var key in Keys)
        {
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Storage.GetString(key)));
            line.Append(' ').Append(key).Append('=').Append(Convert.ToHexString(hash, 0, 4));
        }
        line.Append(" help=").Append(Storage.GetBool(CraftController.InfoButtonClickedName) ? 1 : 0)
            .Append(" page=").Append(Storage.GetInt(CraftInfoWindow.LastOpenedWindowKey).ToString(CultureInfo.InvariantCulture));
        return line.ToString();
    }

    private static Outfit Item(string id, int quantity = 0, int level = 0)
    {
        var item = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(id))!;
        if (level > 0)
        {
            item.ItemLevel = level;
            item.GenerateParameters();
        }
        if (quantity > 0)
        {
            item.SetQuantity(quantity);
        }
        return item;
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    private sealed class Player(EngineHost host, InventoryController screen)
    {
        public InventoryController Screen => screen;

        // What the save is about to hold, then the window loses focus and comes back: the save store goes to disk.
        public void Flush(int step)
        {
            host.Step(20);
            Say("flush " + step.ToString(CultureInfo.InvariantCulture) + " " + Fingerprint());
            host.Input.HasFocus = false;
            host.Step(2);
            host.Input.HasFocus = true;
            host.Step(2);
        }

        public void Tap(Transform element)
        {
            MapFixture.Tap(host, element);
            host.Step(10);
        }

        public void Sort()
        {
            Tap(CampaignHost.Find("Sort").Transform);
            Assert.True(InventoryController.IsInventorySorted, "the sort did not run");
        }

        // The item's window, its Sell button, then Yes in the question.
        public void Sell(InventorySlotHolder cell)
        {
            var coins = Currency.Coins.Value;
            Tap(cell.Transform);
            host.Step(20);
            var window = SceneManager.FindFirstOfType<OutfitInfoWindowController>();
            Assert.True(window is { IsUIPopupOpen: true }, "no item window");
            Tap(window!.SellItemButton!.Transform);
            host.Step(20);
            var question = SceneManager.FindFirstOfType<Varnhold.UI.Dialogs.YesNoPopup>();
            Assert.True(question is { IsUIPopupOpen: true }, "no sell question");
            Tap(question!.YesButton!.Transform);
            host.Step(30);
            Assert.True(Currency.Coins.Value > coins, "the sale paid nothing");
        }

        private void IntoCraftCell(int index)
        {
            var cell = screen.CraftController!.CraftSlots[index];
            Drag(Cell("Crystal_2"), cell);
            Assert.True(InventoryController.GetSlotOutfit(cell)?.ID == "Crystal_2", "no crystal went into craft cell " + index);
        }

        // Three crystals dragged into the craft cells, the craft button, then the reward popup's OK.
        public void Craft()
        {
            for (var i = 0; i < 3; i++)
            {
                IntoCraftCell(i);
            }
            var coins = Currency.Coins.Value;
            Tap(screen.CraftController!.CraftButton!.Transform);
            host.Step(30);
            Assert.True(Currency.Coins.Value < coins, "the craft took no coins");
            var reward = SceneManager.FindFirstOfType<CraftItemRewardPopup>();
            Assert.True(reward is { IsUIPopupOpen: true }, "no craft reward");
            Tap(reward!.ButtonOK!.Transform);
            host.Step(30);
        }

        public void Tab(int bag) => Tap(screen.ItemsTabs[bag].Transform.GetChild(0));

        public void BuyBag(int bag)
        {
            Tab(bag);
            Assert.True(screen.BagLockWindow!.SceneObject.ActiveSelf, "no lock window for bag " + bag);
            Tap(screen.BagLockWindow.CoinsButton!.Transform);
            Assert.False(OutfitsManager.IsBagLocked(bag), "bag " + bag + " was not bought");
        }

        /// <summary>The first cell of the shown bag holding that item (and that many, when given).</summary>
        public InventorySlotHolder Cell(string id, int quantity = 0)
        {
            foreach (var cell in Shown())
            {
                if (cell.Content?.Outfit is { } item && item.ID == id && (quantity == 0 || (int)item.GetQuantity() == quantity))
                {
                    return cell;
                }
            }
            throw new InvalidOperationException("no " + id + " in the shown bag");
        }

        public InventorySlotHolder Empty()
        {
            foreach (var cell in Shown())
            {
                if (cell.Content is null)
                {
                    return cell;
                }
            }
            throw new InvalidOperationException("the shown bag is full");
        }

        public void Drag(InventorySlotHolder from, InventorySlotHolder to)
        {
            var a = ((RectTransform)from.Transform).GetWorldRect().Center;
            var b = ((RectTransform)to.Transform).GetWorldRect().Center;
            host.Input.Press(a);
            host.Step();
            for (var i = 1; i <= 10; i++)
            {
                host.Input.Move(Vector2.Lerp(a, b, i / 10f));
                host.Step();
            }
            host.Input.Release();
            host.Step(10);
        }

        private IReadOnlyList<InventorySlotHolder> Shown()
        {
            for (var b = 0; b < screen.ItemsBags.Length; b++)
            {
                if (screen.InventorySlotsHolder[b].SceneObject.ActiveInHierarchy)
                {
                    return screen.ItemsBags[b];
                }
            }
            throw new InvalidOperationException("no bag is shown");
        }
    }
}
