using Varnhold.Characters;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Battle;

/// <summary>What shooting an apple gives the hero: coins, food, a heal, mana, lives or an item.</summary>
public class BonusSO : DataAsset
{
    public string ID = "";
    public int GoldReward;
    public int FoodReward;
    public Outfit? Outfit;
    public int GoldRewardOnMaxHP;
    public SkillOutfit.ValueType ExpValueType;
    public SkillOutfit.ValueType HealthValueType;
    public SkillOutfit.ValueType ManaValueType;
    public int Experience;
    public float Health;
    public float Mana;
    public float Lives;
    public SceneObject? OnCharacterHPParticles;

    /// <summary>Gives the bonus to player 1's hero; anyone else gets nothing.</summary>
    public void GiveBonusRewards(Character? character)
    {
        if (character is not { Type: CharacterType.Player1 })
        {
            return;
        }
        GiveGold(character);
        GiveFood();
        GetBonusStats(character);
        GetOutfit(character);
    }

    public void GiveGold(Character character)
    {
        var coins = GoldReward + (character.HP.Value >= character.HP.Full ? GoldRewardOnMaxHP : 0);
        if (coins > 0)
        {
            EventsPlayer.AddGold(coins);
        }
    }

    /// <summary>The bonus's food: an authored food reward is given, not dropped.</summary>
    public void GiveFood()
    {
        if (FoodReward > 0)
        {
            EventsPlayer.AddFood(FoodReward);
        }
    }

    public void GetBonusStats(Character character)
    {
        if (character.IsDead)
        {
            return;
        }
        if (Health > 0f)
        {
            if (OnCharacterHPParticles is not null)
            {
                SceneObject.Instantiate(OnCharacterHPParticles, character.Transform);
            }
            character.HP.Restore(GetStatBonus(character.HP.Full, Health, HealthValueType == SkillOutfit.ValueType.Percentage));
        }
        if (Mana > 0f)
        {
            character.MP.Restore(GetStatBonus(character.MP.Full, Mana, ManaValueType == SkillOutfit.ValueType.Percentage));
        }
        if (Lives > 0f)
        {
            character.Lives.Add(Lives);
        }
    }

    public void GetOutfit(Character character)
    {
        if (Outfit is not null && OutfitsManager.GetInventoryOwnerIndex(character.AsOwner) >= 0)
        {
            // A copy: the bonus's own item is authored and shared by every apple.
            OutfitsManager.AddOutfit(character.AsOwner, Varnhold.Inventory.Outfit.CloneWithParameters(Outfit), 1, 5);
        }
    }

    /// <summary>A percentage of <paramref name="fromValue"/> when <paramref name="numericValue"/> is set (the flag reads "as a percentage"), else the stat itself.</summary>
    public static float GetStatBonus(float fromValue, float bonusStat, bool numericValue) => numericValue ? fromValue / 100f * bonusStat : bonusStat;
}
