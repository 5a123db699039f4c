using System.Globalization;
using Varnhold.Battle.Endscreens;
using Varnhold.Bosses.Goblins;
using Varnhold.Bosses.Mummies;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Game.Tests.Support;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Popups;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A player who has won every level before a boss level, and wears the archer's gear of that season brought up to
/// the level's enemies, plays the boss level by aimed shots to its level-complete screen.
/// </summary>
public sealed class BossLevelWinTests(ITestOutputHelper output) : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(70)]
    [InlineData(80)]
    [InlineData(90)]
    [InlineData(100)]
    [InlineData(110)]
    [InlineData(120)]
    [InlineData(130)]
    [InlineData(140)]
    [InlineData(150)]
    [InlineData(160)]
    [InlineData(170)]
    [InlineData(180)]
    [InlineData(190)]
    [InlineData(200)]
    [InlineData(210)]
    [InlineData(220)]
    [InlineData(230)]
    [InlineData(240)]
    [InlineData(250)]
    [InlineData(260)]
    [InlineData(270)]
    [InlineData(280)]
    [InlineData(290)]
    [InlineData(300)]
    public void A_boss_level_is_won_by_shooting_its_enemies(int level)
    {
        var play = new BossLevelPlay(_game, output);
        play.Enter(level);
        // A player who falls in a boss fight plays it again.
        play.ShootToTheWin(level, Shots(), tries: 2);
    }

    [Fact]
    public void The_card_pick_after_a_boss_prices_each_further_pick_higher_and_closes_after_the_fifth()
    {
        const int level = 30;
        var play = new BossLevelPlay(_game, output);
        play.Enter(level);
        play.ShootUntilWon(level, Shots());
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
            MapFixture.Tap(_game.Host, cards.WatchAdButton!.Transform);
            AdViewer.WatchAndClose(_game.Host);
            Assert.True(_game.Host.StepUntil(() => CardsController.CanPick, 600), "the ad never dealt pick " + pick);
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
        MapFixture.Tap(_game.Host, screen.WatchAdButton!.Transform);
        AdViewer.WatchAndClose(_game.Host);
        Assert.True(_game.Host.StepUntil(() => stacks.TrueForAll(e => row.Items.Exists(c => c.IsAlive() && c.CachedItem == e
            && c.CurrencyAmountText!.Value == (2 * e.Quantity).ToString(CultureInfo.InvariantCulture))), 600), "the doubling did not double the won stacks");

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

    // A player this far on draws again as soon as the arrow lands.
    private PlayerShots Shots() =>
        new(_game.Host)
        {
            WatchFrames = 40,
            TrueFlight = true,
            ShootsDown = true,
            Choose = static hero => (GrabbingKing() ?? LandedCoffin() ?? LivingTotem() ?? ArcherFlyingIn(hero) ?? CurserInView(hero) ?? PlayerShots.NearestEnemy(hero)) is { } t
                ? (t, null) : null,
        };

    // Steeper than this over the bow the archer cannot draw.
    private const float MAX_ELEVATION = 55f * MathF.PI / 180f;

    // Within this many units an enemy is at the hero's feet: nothing else comes first.
    private const float AT_THE_FEET = 6f;

    // A curser sends its skulls from wherever it was put for as long as it lives: a player shoots it before the nearer
    // ones that only walk up, unless something is already at the hero's feet. One put at the edge of the view stands
    // out of it by its point and in it by its figure.
    private static Character? CurserInView(Character hero)
    {
        if (PlayerShots.NearestEnemy(hero) is { } near
            && System.Numerics.Vector3.Distance(near.Transform.Position, hero.Transform.Position) < AT_THE_FEET)
        {
            return null;
        }
        foreach (var curser in SceneManager.FindAllOfType<Varnhold.Enemies.ZombieMages.ZombieWizardCurser>())
        {
            if (!curser.IsDead && curser.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body
                && !Varnhold.Core.Cameras.CameraController.IsPointOutsideView(body.Transform.Position, true))
            {
                return curser;
            }
        }
        return null;
    }

    // An archer on its flying platform stops high over the hero, beyond the bow's draw: a player takes it on its way
    // in, unless something is already at the hero's feet.
    private static Character? ArcherFlyingIn(Character hero)
    {
        if (PlayerShots.NearestEnemy(hero) is not { } near
            || System.Numerics.Vector3.Distance(near.Transform.Position, hero.Transform.Position) < AT_THE_FEET)
        {
            return null;
        }
        return PlayerShots.NearestEnemy(hero, c =>
        {
            var d = c.Transform.Position - hero.Transform.Position;
            return c.ID != Varnhold.Content.Templates.Enemies.EnemyTemplates.ARCHER || d.Y <= 0f || MathF.Atan2(d.Y, MathF.Abs(d.X)) > MAX_ELEVATION;
        });
    }

    // The king of the last stage grabs the hero once its wait is over: a player brings it down first.
    private static Character? GrabbingKing()
    {
        foreach (var king in Scan.All<PhantomSkeletonKing>())
        {
            if (!king.IsDead && king.CurrentStage == 3)
            {
                return king;
            }
        }
        return null;
    }

    // Lightning from the totems feeds the fat wizard's shield: a player breaks them first.
    private static Character? LivingTotem()
    {
        foreach (var totem in Scan.All<TotemShield>())
        {
            if (!totem.IsDead)
            {
                return totem;
            }
        }
        return null;
    }

    // Each coffin lets a mummy out every few seconds for as long as it stands: a player breaks the coffins first.
    private static Character? LandedCoffin()
    {
        foreach (var coffin in Scan.All<MummyCoffin>())
        {
            if (!coffin.IsDead && coffin.IsLanded)
            {
                return coffin;
            }
        }
        return null;
    }
}
