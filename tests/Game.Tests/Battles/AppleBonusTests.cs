/*
 * Covers what a bonus pays, who earns it from a shot apple, and that a pickup can't be collected
 * twice. Heroes and enemies come from Hero, which spawns them from a template with a base health
 * of 200, the figure the healing sums rest on. Coins and food are compared with amounts read
 * beforehand, because the wallet is shared static state.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Inventory;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battles;

public class AppleBonusTests
{
    /// <summary>
    /// Only Player1 gets the player hub; with another type the same helper makes an opponent.
    /// </summary>
    private static Character Hero(CharacterType type = CharacterType.Player1)
    {
        var hero = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer, type, playerHub: type == CharacterType.Player1));
        hero.HP.Base = 200f;
        return hero;
    }

    [Fact]
    public void A_bonus_heals_by_percent_pays_the_full_health_coins_only_at_full_health_and_gives_its_food_and_item()
    {
        using var fx = new CharacterFixture();
        var hero = Hero();
        fx.Step(0.04f);
        var item = new Outfit { ID = "BonusArrows", Name = "Arrows", Type = OutfitType.Arrow, MainParameters = [ParameterType.Quantity] };
        var bonus = new BonusSO { GoldReward = 5, GoldRewardOnMaxHP = 20, FoodReward = 3, Health = 25f, HealthValueType = SkillOutfit.ValueType.Percentage, Outfit = item };
        var coins = Currency.Coins.Value;
        var food = Currency.Food.Value;

        bonus.GiveBonusRewards(hero);
        // Health is full, so both amounts are paid: 5 + 20 = 25.
        Assert.Equal(coins + 25, Currency.Coins.Value);
        Assert.Equal(food + 3, Currency.Food.Value);
        var arrows = OutfitsManager.GetInventory(hero.AsOwner).Slot2!;
        Assert.Equal(("BonusArrows", 5f), (arrows.ID, arrows.GetQuantity()));
        // The hero gets an object of its own, so changes to the carried arrows don't reach the
        // bonus definition.
        Assert.NotSame(item, arrows);

        hero.HP.Damage(120f);
        bonus.GiveBonusRewards(hero);
        // Damage of 120 leaves 80 of 200, so only the plain 5 coins are added, 30 in total. The
        // heal is 25 percent of 200, not of what is left: 80 + 50 = 130.
        Assert.Equal(coins + 30, Currency.Coins.Value);
        Assert.Equal(130f, hero.HP.Value);
    }

    [Fact]
    public void An_apple_shot_by_anyone_but_player_one_bursts_without_a_bonus_and_still_counts()
    {
        using var fx = new CharacterFixture();
        Varnhold.Core.Scenes.ScenesLoader.IsStatisticableScene = true;
        var enemy = Hero(CharacterType.EnemyAI);
        var apple = new SceneObject("Apple").AddComponent<AppleBonus>();
        // The bonus is set so that a wrong payment would show as 50 extra coins.
        apple.defaultBonus = new BonusSO { GoldReward = 50 };
        fx.Step(0.04f);
        var coins = Currency.Coins.Value;

        // The hit is accepted even though its owner earns nothing; the apple is then dead and
        // counted.
        Assert.True(apple.TakeDamage(new DamageInfo { Owner = enemy }));
        fx.Step(0.04f);

        Assert.Equal(coins, Currency.Coins.Value);
        Assert.False(apple.IsAlive());
        Assert.Equal(1, StatisticsManager.ApplesLevel.Value);
    }

    [Fact]
    public void A_pickup_is_collected_once()
    {
        using var fx = new CharacterFixture();
        var pickup = new SceneObject("Pickup").AddComponent<Collectable>();
        var heard = 0;
        pickup.OnCollected += () => heard++;
        pickup.Collect();
        // The second call must neither raise OnCollected again nor undo the collected state.
        pickup.Collect();
        Assert.Equal(1, heard);
        Assert.True(pickup.IsCollected);
    }
}
