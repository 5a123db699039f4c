using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Loot;

namespace Varnhold.Game.Tests.Support;

/// <summary>What a player does after beating a boss with loot left: taps the falling chest, picks cards, finishes.</summary>
internal static class BossLootPick
{
    /// <summary>Waits for the chest to land and taps it until the card pick has dealt.</summary>
    public static CardsController OpenTheChest(CampaignHost game, int level)
    {
        Assert.True(game.Host.StepUntil(() => SceneManager.FindFirstOfType<BossLootChest>() is { CanBeOpened: true }, 900), "the boss chest never landed on level " + level);
        var chest = SceneManager.FindFirstOfType<BossLootChest>()!;
        game.TapUntil(chest.ChestObject!, () => CardsController.IsActive && CardsController.CanPick, "the chest never opened to the cards");
        return CardsController.Instance!;
    }

    /// <summary>Taps the middle card left and waits until it lies in the won row and the card pick has settled.</summary>
    public static void PickACard(CampaignHost game, CardsController cards)
    {
        var picked = cards.PickedCards;
        var last = picked + 1 == cards.TotalCards;
        game.TapUntil(cards.CardsList[cards.CardsList.Count / 2].Transform,
            () => cards.PickedCards == picked + 1 && (last ? !CardsController.IsActive : cards.FinishButton!.SceneObject.ActiveInHierarchy),
            "pick " + (picked + 1) + " never reached the won row");
        // A won item's card says where it went, in words the player reads as a place.
        if (cards.LastPickedCard?.LootCardUI is { CachedItem: { IsCurrencyReward: false, Outfit: { Type: not Varnhold.Inventory.OutfitType.Pet } } } face)
        {
            // After the last pick the card pick has closed with its cards, so the line is read on the card itself.
            Assert.True(last ? face.PlaceText!.SceneObject.ActiveSelf : face.PlaceText!.SceneObject.ActiveInHierarchy, "the won item's card does not say where it went");
            Assert.Matches("^(Equipped|In bag [1-4]|In the skills bag|For the (archer|thrower|wizard|gunner)|Sent to the mail)$", face.PlaceText.Value);
        }
    }

    /// <summary>Finishes the card pick and waits for the win screen to list every won card.</summary>
    public static List<BossLoot.Items> FinishToTheWinScreen(CampaignHost game, CardsController cards)
    {
        if (CardsController.IsActive)
        {
            game.TapUntil(cards.FinishButton!.Transform, () => !CardsController.IsActive, "Finish never closed the card pick");
        }
        var win = LevelCompleteController.Instance!;
        Assert.True(game.Host.StepUntil(() => win.Content!.ActiveInHierarchy, 600), "the win screen never came after the card pick");
        var won = SceneManager.FindFirstOfType<BossLootController>()!.ItemsWon;
        var row = win.RewardItemsController!;
        // Item cards stay in the row; currency cards are counted into the screen's counters.
        Assert.True(game.Host.StepUntil(() => won.TrueForAll(e => e.IsCurrencyReward || row.Items.Exists(c => c.IsAlive() && c.CachedItem == e)), 900),
            "the win screen did not list the won cards");
        return won;
    }

    /// <summary>The free card only, then the win screen.</summary>
    public static List<BossLoot.Items> TakeTheFreeCard(CampaignHost game, int level)
    {
        var cards = OpenTheChest(game, level);
        PickACard(game, cards);
        return FinishToTheWinScreen(game, cards);
    }
}
