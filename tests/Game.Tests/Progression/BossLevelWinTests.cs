using System.Globalization;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A player who has won every level before a boss level, and wears the archer's gear of that season brought up to
/// the level's enemies, plays the boss level by aimed shots to its level-complete screen.
/// </summary>
public sealed class BossLevelWinTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    private static CharacterShooter? Hero() =>
        SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    // The save as the level-complete screen leaves it after each won level, then a restart of the app; a new
    // season's content is fetched on the way back to the menu.
    private void ComeBackHavingWonUpTo(int won)
    {
        _game.Start();
        for (var level = 1; level <= won; level++)
        {
            LevelsManager.Level = level;
            LevelsManager.SetStars(level, 3);
            LevelsManager.EndLevel();
            _game.Host.Step();
        }
        CampaignHost.Quit();
        _game.Start();
        Assert.Equal(won + 1, LevelsManager.FinalLevel);
        if (won >= SeasonsManager.LEVELS_PER_SEASON)
        {
            Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.AssetLoad_SceneIndex, 120), "the season's content was never fetched");
            Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex && !ScenesLoader.IsLoading, 1200), "the menu never came back after the fetch");
        }
        _game.Host.Step(30);
    }

    // The season's own store items for the archer (season 1's where a season has none), crafted up to the level's
    // enemies as far as items go, and worn: the record the inventory screen stores and saves.
    private static void WearGearFor(int level)
    {
        var season = SeasonsManager.SeasonOfLevel(level);
        var itemLevel = LevelsManager.GetLevelInfo(level)!.EnemyLevel;
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        record.Slot1 = Crafted("BowSniper", season, itemLevel);
        record.Slot2 = Crafted("ArrowFireHeavy", season, itemLevel);
        record.Armor = Crafted("ArmorArcherRanger", season, itemLevel);
        record.Helmet = Crafted("HelmetArcherRanger", season, itemLevel);
        record.Second = Crafted("QuiverLeather", season, itemLevel);
        OutfitsManager.SetInventory(record);
    }

    private static Outfit Crafted(string id, int season, int level)
    {
        var authored = (season > 1 ? OutfitsManager.GetOutfitByID(id + "_S" + season) : null) ?? OutfitsManager.GetOutfitByID(id);
        Assert.NotNull(authored);
        var item = Outfit.Instantiate(authored);
        item.SetItemLevel(Math.Max(level, authored.ItemLevel));
        item.RarityLevel = ItemRarity.Epic;
        item.GenerateParameters();
        item.IsNew = false;
        return item;
    }

    // Campaign, "To the current level", its node, then Play; the food it costs as the store sells it.
    private void PlayTheCurrentLevel(int level)
    {
        _game.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        _game.Host.Step(30);
        var map = LevelMapController.Instance!;
        _game.TapUntil(map.ButtonScrollToCurrent!.Transform, () => map.CurrentItem?.Level == level, "the map never moved to level " + level);
        _game.Host.Step(60);
        _game.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the level window never opened");
        var cost = map.InfoWindow!.CurrentLevelInfo!.FoodCost;
        if (Currency.Food.Value < cost)
        {
            Currency.Food.Add(cost - Currency.Food.Value);
        }
        _game.TapUntil(map.InfoWindow.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
        Assert.Equal(level, LevelsManager.Level);
        Assert.True(_game.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came on level " + level);
    }

    [Theory]
    // Season five is left out: its waves' enemies (levels 84 to 100) outgrow the strongest items (level 45).
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(70)]
    [InlineData(80)]
    [InlineData(100)]
    [InlineData(120)]
    [InlineData(130)]
    [InlineData(140)]
    [InlineData(160)]
    [InlineData(170)]
    [InlineData(180)]
    [InlineData(190)]
    [InlineData(200)]
    public void A_boss_level_is_won_by_shooting_its_enemies(int level)
    {
        ComeBackHavingWonUpTo(level - 1);
        WearGearFor(level);
        LevelEntry.ChooseTheDottedAimingHint(_game);
        PlayTheCurrentLevel(level);
        WinByShooting(level);
        var won = BossLootPick.TakeTheFreeCard(_game, level);
        // Nobody has won boss loot before: the first pick of the game is an expensive card.
        Assert.True(BossLoot.IsExpensiveItem(Assert.Single(won)));
        Assert.True(_game.Host.StepUntil(() => LevelsManager.FinalLevel == level + 1, 600), "the win of level " + level + " opened no next level");
    }

    [Fact]
    public void The_card_pick_after_a_boss_prices_each_further_pick_higher_and_closes_after_the_fifth()
    {
        const int level = 30;
        ComeBackHavingWonUpTo(level - 1);
        WearGearFor(level);
        LevelEntry.ChooseTheDottedAimingHint(_game);
        PlayTheCurrentLevel(level);
        WinByShooting(level);
        var cards = BossLootPick.OpenTheChest(_game, level);
        BossLootPick.PickACard(_game, cards);
        // The won card lies at half size at the start of the won row, under its caption.
        Assert.Equal(0.5f, cards.LastPickedCard!.Transform.LocalScale.X, 2);
        Assert.Equal(System.Numerics.Vector2.Zero, cards.LastPickedCard.RectTransform.AnchoredPosition);
        Assert.True(cards.PrizesText!.ActiveInHierarchy);
        // Short of gems, the paid pick takes nothing and deals nothing.
        var gems = Currency.Gems.Value;
        Assert.True(gems < cards.GemsCosts[0], "a new player already holds " + gems + " gems");
        MapFixture.Tap(_game.Host, cards.GemsPickButton!.Transform);
        _game.Host.Step(60);
        Assert.Equal(gems, Currency.Gems.Value);
        Assert.False(CardsController.CanPick);
        Assert.Equal(1, cards.PickedCards);
        Assert.True(PopupsManager.HasOpenedPopup, "no not-enough-gems dialog opened");
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        Assert.True(_game.Host.StepUntil(() => !PopupsManager.HasOpenedPopup, 120), "the back key left the dialog open");
        Assert.True(CardsController.IsActive);
        // The dialog fades out before the buttons under it take taps again.
        _game.Host.Step(60);
        for (var pick = 2; pick <= cards.TotalCards; pick++)
        {
            Assert.Equal(cards.GemsCosts[pick - 2].ToString(CultureInfo.InvariantCulture), cards.GemsCostText!.Value);
            // A rewarded video comes in from the ad network; the player watches it for the next pick.
            Start_Admob.RewardVideoLoaded();
            Assert.True(_game.Host.StepUntil(() => cards.WatchAdButton!.SceneObject.ActiveInHierarchy, 300), "the ad button never came for pick " + pick);
            _game.TapUntil(cards.WatchAdButton!.Transform, () => CardsController.CanPick, "the ad never dealt pick " + pick);
            Assert.Equal(cards.TotalCards - pick + 1, cards.CardsList.Count);
            BossLootPick.PickACard(_game, cards);
        }
        Assert.False(cards.FinishButton!.SceneObject.ActiveInHierarchy);
        var won = BossLootPick.FinishToTheWinScreen(_game, cards);
        Assert.Equal(cards.TotalCards, won.Count);
        Assert.Equal(won.Count, new HashSet<BossLoot.Items>(won).Count);
        Assert.True(_game.Host.StepUntil(() => LevelsManager.FinalLevel == level + 1, 600), "the win of level " + level + " opened no next level");

        // A rewarded video comes in and the player doubles the win: each won stack's card counts up to twice its amount.
        var screen = LevelCompleteController.Instance!;
        var stacks = won.FindAll(e => !e.IsCurrencyReward && e.Outfit is { } o && BossLoot.Items.IsStacked(o));
        Assert.NotEmpty(stacks);
        Start_Admob.RewardVideoLoaded();
        Assert.True(_game.Host.StepUntil(() => screen.WatchAdButton!.SceneObject.ActiveInHierarchy && screen.WatchAdButton.Transform.LocalScale.X > 0.9f, 900), "the win screen offered no doubling");
        var row = screen.RewardItemsController!;
        _game.TapUntil(screen.WatchAdButton!.Transform, () => stacks.TrueForAll(e => row.Items.Exists(c => c.IsAlive() && c.CachedItem == e
            && c.CurrencyAmountText!.Value == (2 * e.Quantity).ToString(CultureInfo.InvariantCulture))), "the doubling did not double the won stacks");

        // Back on the map, the boss level's window shows its expensive cards with the won ones marked.
        Assert.True(_game.Host.StepUntil(() => screen.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came");
        _game.Host.Step(600);
        _game.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Map never led back to the map");
        _game.Host.Step(60);
        var map = LevelMapController.Instance!;
        var node = map.CurrentSeasonMap!.Levels.Find(n => n.Level == level)!;
        _game.TapUntil(node.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the boss level's window never opened");
        var table = BossLootManager.GetBossLoot(level)!;
        var preview = map.InfoWindow!.BossLoot!;
        Assert.Equal(table.ExpensiveItems.Length, preview.Items.Count);
        for (var i = 0; i < preview.Items.Count; i++)
        {
            Assert.Equal(table.ExpensiveItems[i].IsRewardPicked, preview.Items[i].LootedGO!.ActiveSelf);
            Assert.Equal(won.Contains(table.ExpensiveItems[i]), table.ExpensiveItems[i].IsRewardPicked);
        }
        // Boss nodes show their chest while an expensive card is left: the next boss's always, this one's by what is left.
        Assert.True(map.CurrentSeasonMap.Levels.Find(n => n.Level == level + 10)!.BossChest!.Enabled);
        Assert.Equal(Array.Exists(table.ExpensiveItems, e => !e.IsRewardPicked), node.BossChest!.Enabled);
    }

    private void WinByShooting(int level)
    {
        // A player this far on draws again as soon as the arrow lands.
        var shots = new PlayerShots(_game.Host) { WatchFrames = 40, Choose = static hero => (LivingTotem() ?? PlayerShots.NearestEnemy(hero)) is { } t ? (t, null) : null };
        var hurtBy = new Dictionary<string, float>();
        void OnHurt(Character? c, DamageInfo info, float amount, float before, float after)
        {
            var by = info.Owner?.Name ?? info.Projectile?.Name ?? "?";
            hurtBy[by] = hurtBy.GetValueOrDefault(by) + amount;
        }
        var hero = Hero()!;
        hero.Events!.OnDamaged += OnHurt;
        var frames = 0;
        for (; frames < 60 * 300 && !LevelCompleteController.LevelCompletePanelShowed && !GameOverController.GameOverPanelShowed && !Beaten(); frames++)
        {
            shots.Frame(Hero());
        }
        shots.Lift();
        hero.Events.OnDamaged -= OnHurt;
        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "level " + level + " was not won after " + frames + " frames (hero " + hero.HP.Value + "/" + hero.HP.Full
            + ", hurt by " + Sum(hurtBy) + "; left: " + Living() + "); last shots: " + string.Join("; ", shots.Log.TakeLast(12)));
    }

    private static string Sum(Dictionary<string, float> hurtBy)
    {
        var parts = new List<string>();
        foreach (var (by, amount) in hurtBy)
        {
            parts.Add(by + " " + amount.ToString("F0", CultureInfo.InvariantCulture));
        }
        return string.Join(", ", parts);
    }

    // Lightning from the totems feeds the fat wizard's shield: a player breaks them first.
    private static Character? LivingTotem()
    {
        foreach (var totem in SceneManager.FindAllOfType<TotemShield>())
        {
            if (!totem.IsDead)
            {
                return totem;
            }
        }
        return null;
    }

    private static string Living()
    {
        var living = new List<string>();
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (!c.IsDead && c.Type is not CharacterType.Player1 and not CharacterType.Player2)
            {
                var p = c.Transform.Position;
                living.Add(string.Create(CultureInfo.InvariantCulture, $"{c.Name} {c.HP.Value:F0} at {p.X:F1},{p.Y:F1}"));
            }
        }
        return string.Join(", ", living);
    }

    private static bool Beaten() => SceneManager.FindFirstOfType<ContinueGameOnDeath>() is { ContinueWindow.ActiveInHierarchy: true };
}
